using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>The tables of the game database, created at open so a file that cannot hold them counts as damaged.</summary>
internal static class DatabaseSchema
{
    public const string KeyValueTable = "key_values";
    public const string AnalyticsTable = "analytics_events";
    public const string RunHistoryTable = "run_history";

    // real_value has no declared type on purpose: a REAL column stores whole numbers as integers
    // on disk, which turns -0 into 0, and the store promises floats back bit for bit.
    private const string CreateTables = $"""
        CREATE TABLE IF NOT EXISTS {KeyValueTable} (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER,
            int_value INTEGER,
            real_value,
            text_value TEXT
        );
        CREATE TABLE IF NOT EXISTS {AnalyticsTable} (
            id INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS {RunHistoryTable} (
            id INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            track TEXT NOT NULL,
            car TEXT NOT NULL,
            score INTEGER NOT NULL,
            run_seconds REAL NOT NULL
        );
        CREATE INDEX IF NOT EXISTS {RunHistoryTable}_best ON {RunHistoryTable} (track, score DESC, id);
        """;

    /// <summary>Creates whatever tables are missing; existing ones are left as they are.</summary>
    public static void Create(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = CreateTables;
        command.ExecuteNonQuery();
    }
}
