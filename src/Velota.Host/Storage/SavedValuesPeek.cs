using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// Reads a few saved values straight from the save's file, read-only, before the save is opened
/// properly, so what needs them (the window's size and place) need not wait for the checks,
/// recovery and backup of a full open. The file is never written, and anything that goes wrong
/// (no save yet, a damaged or locked file) reads as no values: the full open, which follows,
/// still finds and reports it.
/// </summary>
public static class SavedValuesPeek
{
    /// <summary>The values in <paramref name="dataFolder"/>'s save whose keys start with <paramref name="keyPrefix"/>; empty when they cannot be read.</summary>
    public static MemoryKeyValueStore Read(string dataFolder, string keyPrefix)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(keyPrefix);
        var values = new MemoryKeyValueStore();
        var path = Path.Combine(dataFolder, GameDatabase.FileName);
        if (!File.Exists(path))
            return values;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                // Closed for real on the way out, so the full open may move or replace the file.
                Pooling = false,
                DefaultTimeout = 0,
            }.ToString());
            connection.Open();
            KeyValueTable.LoadInto(connection, values, keyPrefix);
        }
        catch (Exception unreadable) when (unreadable is SqliteException or IOException or UnauthorizedAccessException)
        {
            return new MemoryKeyValueStore();
        }
        return values;
    }
}
