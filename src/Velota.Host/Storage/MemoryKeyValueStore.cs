namespace Velota.Host.Storage;

/// <summary>A key-value store that lives only as long as the process, for tests and runs that save nothing.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, KeyValueEntry> entries = new(StringComparer.Ordinal);

    /// <summary>How many keys hold a value.</summary>
    public int Count => entries.Count;

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, KeyValueKind.Int, out var entry) ? entry.IntValue : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, KeyValueKind.Float, out var entry) ? entry.FloatValue : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, KeyValueKind.String, out var entry) ? entry.StringValue! : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Put(key, KeyValueEntry.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Put(key, KeyValueEntry.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, KeyValueEntry.OfString(value));
    }

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries.Remove(key);
    }

    /// <summary>Forgets every value, for a store about to be loaded again from a replaced save.</summary>
    internal void Clear() => entries.Clear();

    internal void Put(string key, KeyValueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = entry;
    }

    private bool TryGet(string key, KeyValueKind kind, out KeyValueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    /// <inheritdoc />
    /// <remarks>Values in memory are never half written, so a batch only has to nest correctly.</remarks>
    public void BeginBatch() => batchDepth++;

    /// <inheritdoc />
    public void EndBatch()
    {
        if (batchDepth == 0)
            throw new InvalidOperationException("EndBatch without a matching BeginBatch.");
        batchDepth--;
    }

    private int batchDepth;
}
