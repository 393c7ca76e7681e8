using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// The key-value store kept in the game database. Every set is committed before it returns, so
/// it survives a crash or power cut; gets are served from a copy loaded at open and never touch
/// the disk. Meant for one thread (the game's); another process writing the same database is
/// safe, but its later changes are not seen until the store is opened again. A write the database
/// refuses (disk full, say) is logged and kept for this session rather than thrown into the game.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private readonly MemoryKeyValueStore cache = new();
    private readonly KeyValueTable table;
    private readonly ILog log;
    private int batchDepth;
    private bool batchOpen;

    /// <summary>Opens the store in <paramref name="database"/> and loads its values.</summary>
    public SqliteKeyValueStore(GameDatabase database, ILog log)
    {
        ArgumentNullException.ThrowIfNull(database);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        table = new KeyValueTable(database.Connection);
        var unreadable = table.LoadInto(cache);
        if (unreadable > 0)
            log.Error($"{unreadable} saved value(s) in {database.Path} were unreadable and count as absent.");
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
        try
        {
            table.Delete(key);
        }
        catch (SqliteException exception)
        {
            log.Error($"Deleting saved value '{key}' failed: {exception.Message}");
        }
        cache.DeleteKey(key);
    }

    /// <inheritdoc />
    public void BeginBatch()
    {
        if (batchDepth++ > 0)
            return;
        try
        {
            table.Begin();
        }
        catch (SqliteException exception)
        {
            // Without a transaction each set still commits on its own, as outside a batch.
            log.Error($"Starting a batch of saved values failed: {exception.Message}");
            batchOpen = false;
            return;
        }
        batchOpen = true;
    }

    /// <inheritdoc />
    public void EndBatch()
    {
        if (batchDepth == 0)
            throw new InvalidOperationException("EndBatch without a matching BeginBatch.");
        if (--batchDepth > 0 || !batchOpen)
            return;
        batchOpen = false;
        try
        {
            table.Commit();
        }
        catch (SqliteException exception)
        {
            log.Error($"Saving a batch of values failed: {exception.Message}");
            table.TryRollback();
        }
    }

    /// <summary>Releases the prepared statements; the database stays open.</summary>
    public void Dispose() => table.Dispose();

    private void Set(string key, KeyValueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            table.Write(key, entry);
        }
        catch (SqliteException exception)
        {
            log.Error($"Saving value '{key}' failed: {exception.Message}");
        }
        cache.Put(key, entry);
    }
}
