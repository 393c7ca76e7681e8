using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>Opens one SQLite file the way the game needs it and decides whether a failure means the file is damaged.</summary>
internal static class DatabaseFile
{
    /// <summary>How long one process waits for another holding the file before giving up.</summary>
    public const int BusyTimeoutMilliseconds = 5000;

    /// <summary>
    /// Opens <paramref name="path"/> in WAL mode with full sync, checks it and makes sure the
    /// schema is there; the connection is closed again when any step fails.
    /// </summary>
    public static SqliteConnection OpenChecked(string path, ILog log)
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
            if (DatabaseSchema.Create(connection))
                log.Error($"The saved values in {path} had lost their primary key; the table was rebuilt keeping the last value of each key.");
            ProveWritable(connection);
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

    /// <summary>
    /// Opens a read-only connection to <paramref name="path"/>, already checked by
    /// <see cref="OpenChecked"/>, for reads off the game's thread: in WAL mode it reads beside the writer.
    /// </summary>
    public static SqliteConnection OpenReader(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Whether <paramref name="exception"/> says the file itself is damaged, as opposed to the disk full, refused or busy.</summary>
    public static bool IsDamage(Exception exception) => SaveTrouble.IsDamage(exception);

    private static string ConnectionString(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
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

    // SQLite opens a read-only file, or one whose -shm cannot be written, read-only without a
    // word, and every save of the session would then fail. One real write at open finds that
    // (and a full disk) while the player can still be told before playing.
    private static void ProveWritable(SqliteConnection connection)
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new SqliteException("the database file is read-only", raw.SQLITE_READONLY);
        using var version = connection.CreateCommand();
        version.CommandText = "PRAGMA user_version";
        var current = Convert.ToInt64(version.ExecuteScalar(), CultureInfo.InvariantCulture);
        Execute(connection, "BEGIN IMMEDIATE");
        try
        {
            Execute(connection, $"PRAGMA user_version = {current.ToString(CultureInfo.InvariantCulture)}");
            Execute(connection, "COMMIT");
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute(connection, "ROLLBACK");
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
