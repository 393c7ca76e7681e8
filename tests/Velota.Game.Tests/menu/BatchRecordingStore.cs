using Velota.Host.Storage;

namespace Velota.Game.Tests.Menu;

/// <summary>A memory store that notes which outermost batch, if any, each write was made in.</summary>
internal sealed class BatchRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore inner = new();
    private int depth;
    private int batches;

    /// <summary>Per written key, the number of the outermost batch of its last write (0 outside any batch).</summary>
    public Dictionary<string, int> LastBatchOf { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Note(key); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Note(key); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Note(key); inner.SetString(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) { Note(key); inner.DeleteKey(key); }

    public void BeginBatch()
    {
        if (depth++ == 0)
            batches++;
        inner.BeginBatch();
    }

    public void EndBatch()
    {
        depth--;
        inner.EndBatch();
    }

    private void Note(string key) => LastBatchOf[key] = depth > 0 ? batches : 0;
}
