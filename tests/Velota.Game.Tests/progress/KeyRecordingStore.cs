/*
 * Passes each keyed call through Note, which records the key, and then on to an in-memory store
 * that does the real work. BadSavedValuesTests reads Keys after a run to know which entries to
 * spoil.
 */
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

/// <summary>A memory store that notes every key the game reads or writes, to learn which keys a save holds.</summary>
internal sealed class KeyRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore inner = new();

    /// <summary>
    /// A sorted set drops repeats and gives the keys in the same order on each run.
    /// </summary>
    public SortedSet<string> Keys { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(Note(key), defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(Note(key), defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(Note(key), defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(Note(key), value);

    public void SetFloat(string key, float value) => inner.SetFloat(Note(key), value);

    public void SetString(string key, string value) => inner.SetString(Note(key), value);

    public bool HasKey(string key) => inner.HasKey(Note(key));

    public void DeleteKey(string key) => inner.DeleteKey(Note(key));

    public void BeginBatch() => inner.BeginBatch();

    public void EndBatch() => inner.EndBatch();

    /// <summary>
    /// Returns the key unchanged so that it can wrap the argument of the forwarded call.
    /// </summary>
    private string Note(string key)
    {
        Keys.Add(key);
        return key;
    }
}
