using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velota.Host.Storage;

/// <summary>Opens one SQLite file the way the game needs it and decides whether a failure means the file is damaged.</summary>
internal static class DatabaseFile
{
    /// <summary>How long one process waits for another holding the file before giving up.</summary>
    public const int BusyTimeoutMilliseconds = 5000;

    // Primary result codes that blame the file itself; busy, locked, full disk or out of memory
    // are passing conditions, and moving a healthy file aside for them would lose nothing but
    // still hide the player's progress behind a fresh database.
    private const int SqliteError = 1;
    private const int SqlitePerm = 3;
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens <paramref name="path"/> in WAL mode with full sync, checks it and makes sure the
    /// schema is there; the connection is closed again when any step fails.
    /// </summary>
    public static SqliteConnection OpenChecked(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // Closing a connection normally checkpoints and removes the -wal and -shm files. A
            // file that fails the checks below is closed again before it is moved aside, and its
            // companions must go with it as they were, so that clean-up waits until it passed.
            KeepWalOnClose(connection, keep: true);
            // The busy timeout goes first so every later step waits for another process too.
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            IntegrityCheck(connection);
            DatabaseSchema.Create(connection);
            KeepWalOnClose(connection, keep: false);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a second connection to <paramref name="path"/>, already checked by
    /// <see cref="OpenChecked"/>, for the background writer: the same wait and the same full sync.
    /// </summary>
    public static SqliteConnection OpenWriter(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            Execute(connection, "PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether <paramref name="exception"/> says the file cannot be used, as opposed to being busy or the disk full.</summary>
    public static bool IsDamage(Exception exception) => exception switch
    {
        DatabaseDamagedException => true,
        SqliteException sqlite => sqlite.SqliteErrorCode is SqliteError or SqlitePerm or SqliteReadOnly
            or SqliteIoError or SqliteCorrupt or SqliteCantOpen or SqliteFormat or SqliteNotADatabase,
        _ => false,
    };

    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Without pooling, closing really closes the file, so a damaged one can be moved aside
        // and tests can delete their folders.
        Pooling = false,
        DefaultTimeout = BusyTimeoutMilliseconds / 1000,
    }.ToString();

    private static void KeepWalOnClose(SqliteConnection connection, bool keep)
    {
        var result = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    /// <summary>
    /// Runs SQLite's full integrity check, which unlike the quick check also proves every index
    /// matches its table; the game's database is small enough that this costs milliseconds at start.
    /// </summary>
    /// <exception cref="DatabaseDamagedException">The check found a fault.</exception>
    public static void IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
            throw new DatabaseDamagedException($"integrity_check reported: {verdict ?? "nothing"}");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
