using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velota.Host.Storage;

/// <summary>The tables of the game database, created at open so a file that cannot hold them counts as damaged.</summary>
internal static class DatabaseSchema
{
    public const string KeyValueTable = "key_values";
    public const string AnalyticsTable = "analytics_events";
    public const string RunHistoryTable = "run_history";
    public const string RoadBestsTable = "road_bests";

    private const string KeyValueColumns = "key, kind, int_value, real_value, text_value";

    // real_value has no declared type on purpose: a REAL column stores whole numbers as integers
    // on disk, which turns -0 into 0, and the store promises floats back bit for bit.
    private const string KeyValueTableDefinition = """
        CREATE TABLE IF NOT EXISTS {0} (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER,
            int_value INTEGER,
            real_value,
            text_value TEXT
        )
        """;

    private static readonly string CreateTables = $"""
        {KeyValueTableDefinition.Replace("{0}", KeyValueTable, StringComparison.Ordinal)};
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
            run_seconds REAL NOT NULL,
            caps INTEGER
        );
        CREATE INDEX IF NOT EXISTS {RunHistoryTable}_best ON {RunHistoryTable} (track, score DESC, id);
        CREATE INDEX IF NOT EXISTS {RunHistoryTable}_longest ON {RunHistoryTable} (track, run_seconds DESC);
        CREATE INDEX IF NOT EXISTS {RunHistoryTable}_cars ON {RunHistoryTable} (track, car);
        CREATE INDEX IF NOT EXISTS {RunHistoryTable}_time ON {RunHistoryTable} (track, time_utc);
        CREATE TABLE IF NOT EXISTS {RoadBestsTable} (
            road TEXT NOT NULL PRIMARY KEY,
            time_utc TEXT NOT NULL,
            score INTEGER NOT NULL,
            run_seconds REAL NOT NULL,
            recording BLOB NOT NULL
        );
        """;

    /// <summary>
    /// Creates whatever tables are missing and adds the columns later versions brought; existing
    /// rows are kept as they are, except in a key-value table that lost its primary key, which is
    /// rebuilt keeping the last value written per key.
    /// </summary>
    /// <returns>Whether the key-value table had to be rebuilt.</returns>
    /// <exception cref="DatabaseDamagedException">The key-value table lacks columns the game needs.</exception>
    public static bool Create(SqliteConnection connection)
    {
        Execute(connection, CreateTables);
        AddMissingColumns(connection);
        var (columns, keyIsPrimary) = KeyValueShape(connection);
        if (columns < 5)
            throw new DatabaseDamagedException($"the {KeyValueTable} table lacks some of its columns");
        if (keyIsPrimary)
            return false;
        // Without its key every save would fail on "ON CONFLICT (key)". Rows were only ever
        // appended, so the highest row id of a key is the value it was last given.
        Execute(connection, $"""
            BEGIN IMMEDIATE;
            DROP TABLE IF EXISTS {KeyValueTable}_rebuilt;
            {KeyValueTableDefinition.Replace("{0}", KeyValueTable + "_rebuilt", StringComparison.Ordinal)};
            INSERT INTO {KeyValueTable}_rebuilt ({KeyValueColumns})
                SELECT {KeyValueColumns} FROM {KeyValueTable} AS row
                WHERE key IS NOT NULL AND rowid = (SELECT max(rowid) FROM {KeyValueTable} WHERE key = row.key);
            DROP TABLE {KeyValueTable};
            ALTER TABLE {KeyValueTable}_rebuilt RENAME TO {KeyValueTable};
            COMMIT;
            """);
        return true;
    }

    /// <summary>
    /// Whether <paramref name="connection"/> holds the game's three tables, the key-value one with
    /// every column it needs; read only, so a foreign file can be judged before anything is made in it.
    /// </summary>
    public static bool HasGameTables(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name IN ('{KeyValueTable}', '{AnalyticsTable}', '{RunHistoryTable}')
            """;
        if (Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) != 3)
            return false;
        return KeyValueShape(connection).Columns == 5;
    }

    // Runs kept before the history kept caps read back with none (NULL), which the progress screen
    // shows as not counted rather than as runs that earned nothing.
    private static void AddMissingColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM pragma_table_info('{RunHistoryTable}') WHERE name = 'caps'";
        if (Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
            Execute(connection, $"ALTER TABLE {RunHistoryTable} ADD COLUMN caps INTEGER");
    }

    private static (int Columns, bool KeyIsPrimary) KeyValueShape(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"""
            SELECT count(*), ifnull(max(name = 'key' AND pk = 1 AND (SELECT count(*) FROM pragma_table_info('{KeyValueTable}') WHERE pk > 0) = 1), 0)
            FROM pragma_table_info('{KeyValueTable}') WHERE name IN ('key', 'kind', 'int_value', 'real_value', 'text_value')
            """;
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt32(0), reader.GetInt64(1) != 0);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        try
        {
            command.ExecuteNonQuery();
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                using var rollback = connection.CreateCommand();
                rollback.CommandText = "ROLLBACK";
                rollback.ExecuteNonQuery();
            }
            throw;
        }
    }
}
