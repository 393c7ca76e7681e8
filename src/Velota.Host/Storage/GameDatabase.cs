using System.Globalization;
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// The game's SQLite database, <c>velota.db</c> in the data folder, shared by the host's stores.
/// It runs in WAL mode with full sync, so every committed write survives a crash or power cut,
/// and waits up to five seconds for another process using the same folder. Each start that finds
/// the file sound copies it into <c>backups/</c> beside it (the newest three are kept). A file that
/// cannot be opened or fails its check is moved aside as <c>velota.db.corrupt-yyyyMMdd-HHmmss</c>
/// (never deleted) and the newest backup that passes the check takes its place, or a fresh
/// database when none does, with one error line in the log. Writes are committed on a background
/// thread in the order they were made (<see cref="Flush"/> waits for them); disposing waits for all.
/// </summary>
public sealed class GameDatabase : IDisposable
{
    /// <summary>The database's file name in the data folder.</summary>
    public const string FileName = "velota.db";

    private GameDatabase(SqliteConnection connection, string path, string? movedAsidePath, DatabaseBackup? restored)
    {
        Connection = connection;
        Path = path;
        RestoredBackupPath = restored?.Path;
        Recovery = movedAsidePath is null ? null : new SavedStateRecovery(movedAsidePath, restored?.MadeAt);
    }

    private DatabaseWriter? writer;

    /// <summary>
    /// The open connection, for reads on the game's thread; writes go through the background writer
    /// and are seen here once committed. Stores must not change its pragmas.
    /// </summary>
    public SqliteConnection Connection { get; }

    /// <summary>The full path of the database file.</summary>
    public string Path { get; }

    /// <summary>Whether a damaged database was moved aside at open (and a backup or a fresh one started).</summary>
    public bool WasRecovered => Recovery is not null;

    /// <summary>Where the damaged database was moved to, when <see cref="WasRecovered"/>.</summary>
    public string? MovedAsidePath => Recovery?.MovedAsidePath;

    /// <summary>Whether the damaged database was replaced by a backup rather than a fresh one; the interface tells the player once.</summary>
    public bool RestoredFromBackup => RestoredBackupPath is not null;

    /// <summary>The backup that replaced the damaged database, when <see cref="RestoredFromBackup"/>.</summary>
    public string? RestoredBackupPath { get; }

    /// <summary>When the restored backup was made (UTC): what the player did after it is lost.</summary>
    public DateTimeOffset? RestoredBackupTime => Recovery?.RestoredBackupTime;

    /// <summary>The recovery this open made, for the game to tell the player about; null when the file was sound.</summary>
    public SavedStateRecovery? Recovery { get; }

    /// <summary>Opens, or creates, the database in <paramref name="dataFolder"/>.</summary>
    /// <exception cref="SqliteException">The database is busy beyond the timeout, or even a fresh one cannot be created.</exception>
    /// <exception cref="IOException">A damaged database could not be moved aside.</exception>
    public static GameDatabase Open(string dataFolder, ILog log) => Open(dataFolder, log, TimeProvider.System);

    /// <summary>Opens the database, dating any moved-aside file and new backup by <paramref name="time"/>.</summary>
    internal static GameDatabase Open(string dataFolder, ILog log, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(time);
        Directory.CreateDirectory(dataFolder);
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(dataFolder), FileName);
        var backups = new DatabaseBackups(path);
        SqliteConnection connection;
        try
        {
            connection = DatabaseFile.OpenChecked(path);
        }
        catch (Exception damage) when (DatabaseFile.IsDamage(damage))
        {
            return Recover(path, backups, damage, log, time);
        }
        TryBackUp(connection, backups, log, time);
        return new GameDatabase(connection, path, movedAsidePath: null, restored: null);
    }

    /// <summary>Closes the database file.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        Connection.Dispose();
    }

    /// <summary>
    /// Waits until every write the host's stores have handed over so far is committed to disk, or
    /// refused and logged; for the moments the game must know its progress is saved.
    /// </summary>
    public void Flush() => writer?.Flush();

    /// <summary>The background writer every store of this database commits through, started at first use.</summary>
    internal DatabaseWriter Writer => writer ??= new DatabaseWriter(Path);

    private static GameDatabase Recover(string path, DatabaseBackups backups, Exception damage, ILog log, TimeProvider time)
    {
        string aside;
        try
        {
            aside = DamagedFileMover.MoveAside(path, time.GetUtcNow());
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saved state {path} is unusable ({damage.Message}) and could not be moved aside: {moveFailure.Message}");
            throw;
        }

        foreach (var backup in backups.NewestFirst())
        {
            if (!DatabaseBackups.Passes(backup))
            {
                log.Info($"Backup {backup.Path} failed its check as well and was skipped.");
                continue;
            }
            try
            {
                DatabaseBackups.CopyInto(backup, path);
                var connection = DatabaseFile.OpenChecked(path);
                log.Error($"Saved state {path} was unusable ({damage.Message}); moved it aside to {aside} and restored the backup made {Stamp(backup.MadeAt)}.");
                // No new backup now: it would only repeat this one and push out an older good copy.
                return new GameDatabase(connection, path, aside, backup);
            }
            catch (Exception failure) when (DatabaseFile.IsDamage(failure) || failure is IOException or UnauthorizedAccessException)
            {
                // The file at path is only a copy of the backup, which stays where it is.
                log.Info($"Backup {backup.Path} could not be restored ({failure.Message}); trying an older one.");
                DeleteCopy(path);
            }
        }

        log.Error($"Saved state {path} was unusable ({damage.Message}); moved it aside to {aside} and, with no good backup, started a fresh one.");
        var fresh = DatabaseFile.OpenChecked(path);
        TryBackUp(fresh, backups, log, time);
        return new GameDatabase(fresh, path, aside, restored: null);
    }

    private static void TryBackUp(SqliteConnection connection, DatabaseBackups backups, ILog log, TimeProvider time)
    {
        try
        {
            backups.Create(connection, time.GetUtcNow());
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The game plays on without a fresh copy; the older backups are still there.
            log.Error($"Could not back up the saved state into {backups.Folder}: {failure.Message}");
        }
    }

    private static void DeleteCopy(string path)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (File.Exists(file))
                File.Delete(file);
        }
    }

    private static string Stamp(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
}
