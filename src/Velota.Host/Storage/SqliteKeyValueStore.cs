using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// The key-value store kept in the game database. A set changes the in-memory copy at once and
/// hands the write to the database's background writer, which commits it (synced, so it survives a
/// crash or power cut) in the order the writes were made; <see cref="Flush"/> waits for that. Gets
/// are served from the copy loaded at open and never touch the disk. Meant for one thread (the
/// game's); another process writing the same database is safe, but its later changes are not seen
/// until the store is opened again. A write the database refuses (disk full, say) is logged and
/// kept for this session rather than thrown into the game.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private readonly MemoryKeyValueStore cache = new();
    private readonly DatabaseWriter writer;
    private readonly KeyValueCommitter committer;
    private int batchDepth;
    private bool disposed;

    /// <summary>Opens the store in <paramref name="database"/> and loads its values.</summary>
    public SqliteKeyValueStore(GameDatabase database, ILog log)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(log);
        var unreadable = KeyValueTable.LoadInto(database.Connection, cache);
        if (unreadable > 0)
            log.Error($"{unreadable} saved value(s) in {database.Path} were unreadable and count as absent.");
        writer = database.Writer;
        KeyValueTable? table = null;
        writer.Invoke(connection => table = new KeyValueTable(connection));
        committer = new KeyValueCommitter(table!, log);
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => cache.GetString(key, defaultValue);

    /// <inheritdoc />
    public bool HasKey(string key) => cache.HasKey(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, KeyValueEntry.OfInt(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, KeyValueEntry.OfFloat(value));

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, KeyValueEntry.OfString(value));
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        cache.DeleteKey(key);
        writer.Post(committer, new KeyValueWrite(KeyValueWriteKind.Delete, key, default));
    }

    /// <inheritdoc />
    public void BeginBatch()
    {
        if (batchDepth++ == 0)
            writer.Post(committer, new KeyValueWrite(KeyValueWriteKind.BeginBatch, "", default));
    }

    /// <inheritdoc />
    public void EndBatch()
    {
        if (batchDepth == 0)
            throw new InvalidOperationException("EndBatch without a matching BeginBatch.");
        if (--batchDepth == 0)
            writer.Post(committer, new KeyValueWrite(KeyValueWriteKind.EndBatch, "", default));
    }

    /// <summary>
    /// Waits until every write made so far is committed to disk, or refused and logged. A batch
    /// still open stays open: its writes land when it ends.
    /// </summary>
    public void Flush() => writer.Flush();

    /// <summary>
    /// Reads every value again from the database, after its content was replaced underneath (an
    /// imported save); writes made before are committed first, and none may be in a batch.
    /// </summary>
    /// <returns>How many rows were unreadable and count as absent.</returns>
    internal int Reload(SqliteConnection connection)
    {
        if (batchDepth != 0)
            throw new InvalidOperationException("The saved values cannot be reloaded inside a batch.");
        writer.Flush();
        cache.Clear();
        return KeyValueTable.LoadInto(connection, cache);
    }

    /// <summary>Whether a batch is open, when the save must not be replaced.</summary>
    internal bool InBatch => batchDepth != 0;

    /// <summary>Commits every write made so far and releases the prepared statements; the database stays open.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        writer.Invoke(_ => committer.Table.Dispose());
    }

    private void Set(string key, KeyValueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        cache.Put(key, entry);
        writer.Post(committer, new KeyValueWrite(KeyValueWriteKind.Set, key, entry));
    }
}
