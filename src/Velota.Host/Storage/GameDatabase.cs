using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// The game's SQLite database, <c>velota.db</c> in the data folder, shared by the host's stores.
/// It runs in WAL mode with full sync, so every committed write survives a crash or power cut.
/// One process owns a data folder at a time (<see cref="DataFolderLock"/>). Each start that finds
/// the file sound, holding progress and passing the game's own checks copies it into
/// <c>backups/</c> beside it (the newest three that differ are kept), so an empty save or one
/// whose balances fail their digest never pushes a good copy out. A file SQLite calls corrupt or not a
/// database is moved aside as <c>velota.db.corrupt-yyyyMMdd-HHmmss</c> (never deleted) and the
/// newest backup that passes the check takes its place, or a fresh database when none does; a
/// missing or empty file beside a good backup brings that backup back too. A full disk, a refused
/// permission or a failing disk is not damage: the file stays as it is and the open throws
/// <see cref="SaveUnavailableException"/>, whose message the player can read. Writes are
/// committed on a background thread in the order they were made (<see cref="Flush"/> waits for
/// them); a write refused later shows in <see cref="Health"/>. Disposing waits for all.
/// </summary>
public sealed class GameDatabase : IDisposable
{
    /// <summary>The database's file name in the data folder.</summary>
    public const string FileName = "velota.db";

    /// <summary>The backups folder's name beside the database.</summary>
    public const string BackupFolderName = DatabaseBackups.FolderName;

    // SQLite's own limit on a file name with its folders, counted in bytes with the ending zero.
    private const int LongestSqlitePath = 512;

    private readonly DataFolderLock folderLock;
    private DatabaseWriter? writer;

    private GameDatabase(SqliteConnection connection, string path, DataFolderLock folderLock, DatabaseBackups backups,
        SavedStateRecovery? recovery, DatabaseBackup? restored, Func<IKeyValueStore, bool> worthKeeping)
    {
        Connection = connection;
        Path = path;
        this.folderLock = folderLock;
        BackupFiles = backups;
        WorthKeeping = worthKeeping;
        Backups = new SavedBackups(backups);
        RestoredBackupPath = restored?.Path;
        Recovery = recovery;
    }

    /// <summary>
    /// The open connection, for reads on the game's thread; writes go through the background writer
    /// and are seen here once committed. Stores must not change its pragmas.
    /// </summary>
    public SqliteConnection Connection { get; }

    /// <summary>The full path of the database file.</summary>
    public string Path { get; }

    /// <summary>Whether a damaged database was moved aside at open (and a backup or a fresh one started).</summary>
    public bool WasRecovered => Recovery is { Cause: SaveRecoveryCause.Damaged };

    /// <summary>Where the damaged database was moved to, when <see cref="WasRecovered"/>.</summary>
    public string? MovedAsidePath => Recovery?.MovedAsidePath;

    /// <summary>Whether a backup replaced the save found at open; the interface tells the player once.</summary>
    public bool RestoredFromBackup => RestoredBackupPath is not null;

    /// <summary>The backup that replaced the save found at open, when <see cref="RestoredFromBackup"/>.</summary>
    public string? RestoredBackupPath { get; }

    /// <summary>When the restored backup was made (UTC): what the player did after it is lost.</summary>
    public DateTimeOffset? RestoredBackupTime => Recovery?.RestoredBackupTime;

    /// <summary>The recovery this open made, for the game to tell the player about; null when the file was sound.</summary>
    public SavedStateRecovery? Recovery { get; }

    /// <summary>The backups beside the save, for the game's own checks of what they hold.</summary>
    public SavedBackups Backups { get; }

    /// <summary>The backup files themselves, for copies made while the game runs.</summary>
    internal DatabaseBackups BackupFiles { get; }

    /// <summary>The game's own check of a save's values, handed to <see cref="Open(string, ILog, Func{IKeyValueStore, bool})"/>.</summary>
    internal Func<IKeyValueStore, bool> WorthKeeping { get; }

    /// <summary>Where an imported save is copied and checked before it replaces this one.</summary>
    internal string ImportStagingPath => ImportStagingName(Path);

    /// <summary>Whether writes still land; the game tells the player once when they stop.</summary>
    public SaveHealth Health => Writer.Health;

    /// <summary>Opens, or creates, the database in <paramref name="dataFolder"/>; any save with a value counts as worth a backup.</summary>
    /// <exception cref="SaveUnavailableException">Another copy holds the folder, or the disk or the system refused the open; nothing was moved.</exception>
    public static GameDatabase Open(string dataFolder, ILog log) => Open(dataFolder, log, static _ => true, TimeProvider.System);

    /// <summary>
    /// Opens the database; a start backs the save up only when <paramref name="worthKeeping"/>
    /// accepts its values, so a save whose balances fail their check never pushes a good copy out.
    /// </summary>
    /// <exception cref="SaveUnavailableException">Another copy holds the folder, or the disk or the system refused the open; nothing was moved.</exception>
    public static GameDatabase Open(string dataFolder, ILog log, Func<IKeyValueStore, bool> worthKeeping) =>
        Open(dataFolder, log, worthKeeping, TimeProvider.System);

    /// <summary>Opens the database, dating any moved-aside file and new backup by <paramref name="time"/>.</summary>
    internal static GameDatabase Open(string dataFolder, ILog log, TimeProvider time) => Open(dataFolder, log, static _ => true, time);

    internal static GameDatabase Open(string dataFolder, ILog log, Func<IKeyValueStore, bool> worthKeeping, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(worthKeeping);
        ArgumentNullException.ThrowIfNull(time);
        var folder = System.IO.Path.GetFullPath(dataFolder);
        var longest = Encoding.UTF8.GetByteCount(System.IO.Path.Combine(folder, FileName + "-wal"));
        if (longest >= LongestSqlitePath)
            throw new SaveUnavailableException(SaveTroubleKind.PathTooLong, folder, $"{longest} bytes for the database's files, SQLite opens at most {LongestSqlitePath - 1}");
        DataFolderLock? held;
        try
        {
            Directory.CreateDirectory(folder);
            held = DataFolderLock.TryTake(folder);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            throw SaveTrouble.Refusal(trouble, folder);
        }
        if (held is null)
            throw new SaveUnavailableException(SaveTroubleKind.FolderInUse, folder, "the folder is locked");
        try
        {
            return Open(new SaveOpening(System.IO.Path.Combine(folder, FileName), held, log, worthKeeping, time));
        }
        catch (Exception trouble) when (SaveTrouble.IsTrouble(trouble))
        {
            held.Dispose();
            // The disk that refused the save may refuse this line too; the refusal says it anyway.
            try
            {
                log.Error($"The saved state in {folder} could not be opened and was left as it was: {trouble.Message}");
            }
            catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
            {
            }
            throw SaveTrouble.Refusal(trouble, folder);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    /// <summary>Closes the database file and releases the data folder.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        Connection.Dispose();
        folderLock.Dispose();
    }

    /// <summary>
    /// Waits until every write the host's stores have handed over so far is committed to disk, or
    /// refused and logged; for the moments the game must know its progress is saved.
    /// </summary>
    public void Flush() => writer?.Flush();

    /// <summary>The background writer every store of this database commits through, started at first use.</summary>
    internal DatabaseWriter Writer => writer ??= new DatabaseWriter(Path);

    private static GameDatabase Open(SaveOpening opening)
    {
        var path = opening.Path;
        DiscardUnfinishedRestore(path, opening.Log);
        if (IsMissingOrEmpty(path) && RestoreNewest(opening, SaveRecoveryCause.Missing, aside: null) is { } restored)
            return restored;
        SqliteConnection connection;
        try
        {
            connection = DatabaseFile.OpenChecked(path, opening.Log);
        }
        catch (Exception damage) when (DatabaseFile.IsDamage(damage))
        {
            return Recover(opening, damage);
        }
        TryBackUp(connection, opening);
        return opening.Finish(connection, recovery: null, restored: null);
    }

    // A restore copies a backup to velota.db.partial and renames it into place; a kill in between
    // leaves the copy, while the backup it came from is untouched, so the copy is dropped and the
    // restore, if still needed, is simply done again.
    private static void DiscardUnfinishedRestore(string path, ILog log)
    {
        // An import cut short leaves its checked copy; the save it was to replace is untouched.
        foreach (var staged in new[] { ImportStagingName(path), ImportStagingName(path) + "-journal" })
        {
            if (File.Exists(staged))
                File.Delete(staged);
        }
        var partial = DatabaseBackups.PartialName(path);
        if (!File.Exists(partial))
            return;
        File.Delete(partial);
        log.Info($"Dropped {partial}, left by a restore that was cut short; its backup is still there.");
    }

    // An empty main file with a WAL that holds frames is not empty: SQLite rebuilds it from them.
    private static bool IsMissingOrEmpty(string path) =>
        Length(path) == 0 && Length(path + "-wal") == 0;

    private static long Length(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? file.Length : 0;
    }

    private static GameDatabase Recover(SaveOpening opening, Exception damage)
    {
        var (path, log) = (opening.Path, opening.Log);
        string aside;
        try
        {
            aside = DamagedFileMover.MoveAside(path, opening.Time.GetUtcNow());
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saved state {path} is unusable ({damage.Message}) and could not be moved aside: {moveFailure.Message}");
            throw;
        }

        if (RestoreNewest(opening, SaveRecoveryCause.Damaged, aside, damage.Message) is { } restored)
            return restored;
        log.Error($"Saved state {path} was unusable ({damage.Message}); moved it aside to {aside} and, with no good backup, started a fresh one.");
        var fresh = DatabaseFile.OpenChecked(path, log);
        TryBackUp(fresh, opening);
        return opening.Finish(fresh, new SavedStateRecovery(SaveRecoveryCause.Damaged, aside, null), restored: null);
    }

    private static GameDatabase? RestoreNewest(SaveOpening opening, SaveRecoveryCause cause, string? aside, string? damage = null)
    {
        var (path, log) = (opening.Path, opening.Log);
        foreach (var backup in opening.Backups.NewestFirst())
        {
            if (!DatabaseBackups.Passes(backup))
            {
                log.Info($"Backup {backup.Path} failed its check or holds nothing, and was skipped.");
                continue;
            }
            try
            {
                DatabaseBackups.CopyInto(backup, path);
                var connection = DatabaseFile.OpenChecked(path, log);
                log.Error(cause == SaveRecoveryCause.Damaged
                    ? $"Saved state {path} was unusable ({damage}); moved it aside to {aside} and restored the backup made {Stamp(backup.MadeAt)}."
                    : $"Saved state {path} was missing or empty; restored the backup made {Stamp(backup.MadeAt)}.");
                // No new backup now: it would only repeat this one.
                return opening.Finish(connection, new SavedStateRecovery(cause, aside, backup.MadeAt), backup);
            }
            catch (Exception failure) when (DatabaseFile.IsDamage(failure))
            {
                // The file at path is only a copy of the backup, which stays where it is.
                log.Info($"Backup {backup.Path} could not be restored ({failure.Message}); trying an older one.");
                DeleteCopy(path);
            }
        }
        return null;
    }

    private static void TryBackUp(SqliteConnection connection, SaveOpening opening)
    {
        var log = opening.Log;
        try
        {
            if (!SaveFingerprint.HoldsProgress(connection))
                return;
            var values = new MemoryKeyValueStore();
            KeyValueTable.LoadInto(connection, values);
            if (!opening.WorthKeeping(values))
            {
                log.Info("This start's save was not backed up: its progress does not pass the game's checks.");
                return;
            }
            opening.Backups.Create(connection, opening.Time.GetUtcNow());
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The game plays on without a fresh copy; the older backups are still there.
            log.Error($"Could not back up the saved state into {opening.Backups.Folder}: {failure.Message}");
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

    private static string ImportStagingName(string path) => path + ".import";

    private static string Stamp(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    private sealed record SaveOpening(string Path, DataFolderLock Lock, ILog Log, Func<IKeyValueStore, bool> WorthKeeping, TimeProvider Time)
    {
        public DatabaseBackups Backups { get; } = new(Path);

        public GameDatabase Finish(SqliteConnection connection, SavedStateRecovery? recovery, DatabaseBackup? restored) =>
            new(connection, Path, Lock, Backups, recovery, restored, WorthKeeping);
    }
}
