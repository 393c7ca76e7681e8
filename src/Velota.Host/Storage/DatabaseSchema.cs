using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>The tables of the game database, created at open so a file that cannot hold them counts as damaged.</summary>
internal static class DatabaseSchema
{
    public const string KeyValueTable = "key_values";
    public const string AnalyticsTable = "analytics_events";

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
        """;

    /// <summary>Creates whatever tables are missing; existing ones are left as they are.</summary>
    public static void Create(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = CreateTables;
        command.ExecuteNonQuery();
    }
}
