using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// The copies of the game database kept in a <c>backups</c> folder beside it, made with SQLite's
/// own online backup so a copy is always a consistent database even while the game writes.
/// Files are named <c>velota-NNNNNN-yyyyMMdd-HHmmss.db</c>: the running number orders them even
/// when the clock jumps back, the stamp tells the player how old a restored copy is.
/// </summary>
internal sealed class DatabaseBackups
{
    /// <summary>The folder's name beside the database.</summary>
    public const string FolderName = "backups";

    /// <summary>How many copies are kept; older ones are dropped after a new one is made.</summary>
    public const int Kept = 3;

    private const string Prefix = "velota-";
    private const string Extension = ".db";
    // A copy is written under this suffix and renamed when complete, so a kill mid-copy can never
    // leave a half-written file that looks like a backup.
    private const string PartialSuffix = ".partial";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    public DatabaseBackups(string databasePath)
    {
        Folder = Path.Combine(Path.GetDirectoryName(databasePath)!, FolderName);
    }

    /// <summary>The full path of the backups folder.</summary>
    public string Folder { get; }

    /// <summary>
    /// Copies the open <paramref name="source"/> into a new backup and drops the oldest beyond
    /// <see cref="Kept"/>; a save the same as the newest backup adds nothing, so starts that
    /// change nothing never push an older, different copy out.
    /// </summary>
    /// <returns>The new backup's path, or null when the newest backup already holds the same.</returns>
    public string? Create(SqliteConnection source, DateTimeOffset now)
    {
        Directory.CreateDirectory(Folder);
        foreach (var stale in Directory.GetFiles(Folder, Prefix + "*" + PartialSuffix + "*"))
            File.Delete(stale);

        var all = NewestFirst();
        var fingerprint = SaveFingerprint.Of(source);
        if (all.Count > 0 && FingerprintOf(all[0]) == fingerprint)
            return null;
        var number = all.Count == 0 ? 1 : all[0].Number + 1;
        var stamp = now.UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = Path.Combine(Folder, $"{Prefix}{number.ToString("D6", CultureInfo.InvariantCulture)}-{stamp}{Extension}");
        CopyTo(source, target);

        for (var i = Kept - 1; i < all.Count; i++)
            File.Delete(all[i].Path);
        return target;
    }

    /// <summary>
    /// Writes a consistent copy of <paramref name="source"/> to <paramref name="target"/>, first
    /// under a partial name and then renamed, so a kill mid-copy never leaves a half-written file
    /// under the real name. An existing <paramref name="target"/> is never replaced.
    /// </summary>
    /// <exception cref="IOException"><paramref name="target"/> appeared meanwhile, or the disk refused the copy.</exception>
    public static void CopyTo(SqliteConnection source, string target)
    {
        var partial = target + PartialSuffix;
        try
        {
            using (var destination = new SqliteConnection(ConnectionString(partial, SqliteOpenMode.ReadWriteCreate)))
            {
                destination.Open();
                source.BackupDatabase(destination);
                // The copy keeps the source's WAL flag, and checking it read-only later would leave
                // -wal and -shm files beside it; a plain rollback journal makes it one self-contained file.
                using var command = destination.CreateCommand();
                command.CommandText = "PRAGMA journal_mode = DELETE";
                command.ExecuteNonQuery();
            }
            File.Move(partial, target);
        }
        finally
        {
            if (File.Exists(partial))
                File.Delete(partial);
        }
    }

    private static string? FingerprintOf(DatabaseBackup backup)
    {
        try
        {
            using var connection = OpenReadOnly(backup.Path);
            return SaveFingerprint.Of(connection);
        }
        catch (Exception unreadable) when (unreadable is SqliteException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Opens <paramref name="path"/> read-only, as backups are only ever read.</summary>
    public static SqliteConnection OpenReadOnly(string path) => OpenExisting(path, SqliteOpenMode.ReadOnly);

    /// <summary>Opens the existing copy at <paramref name="path"/> for changes; it is never created.</summary>
    public static SqliteConnection OpenReadWrite(string path) => OpenExisting(path, SqliteOpenMode.ReadWrite);

    private static SqliteConnection OpenExisting(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(ConnectionString(path, mode));
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The complete backups, newest first; files that do not follow the naming are left alone.</summary>
    public IReadOnlyList<DatabaseBackup> NewestFirst()
    {
        var found = new List<DatabaseBackup>();
        if (!Directory.Exists(Folder))
            return found;
        foreach (var path in Directory.GetFiles(Folder, Prefix + "*" + Extension))
        {
            if (TryParse(path, out var backup))
                found.Add(backup);
        }
        found.Sort((a, b) => b.Number.CompareTo(a.Number));
        return found;
    }

    /// <summary>Whether <paramref name="backup"/> opens, passes SQLite's full integrity check, read-only, and holds any progress.</summary>
    public static bool Passes(DatabaseBackup backup)
    {
        try
        {
            using var connection = OpenReadOnly(backup.Path);
            DatabaseFile.IntegrityCheck(connection);
            return SaveFingerprint.HoldsProgress(connection);
        }
        catch (Exception failure) when (failure is SqliteException or DatabaseDamagedException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Puts a copy of <paramref name="backup"/> at <paramref name="databasePath"/> with one rename,
    /// replacing an empty file there: a kill before it leaves only <see cref="PartialName"/>
    /// beside the untouched backup, which the next start discards and copies again.
    /// </summary>
    public static void CopyInto(DatabaseBackup backup, string databasePath)
    {
        var partial = PartialName(databasePath);
        File.Copy(backup.Path, partial, overwrite: true);
        // On the disk before the rename, so a power cut cannot leave the name on an empty file.
        using (var written = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite))
            written.Flush(flushToDisk: true);
        File.Move(partial, databasePath, overwrite: true);
    }

    /// <summary>Where a restore writes its copy before the rename.</summary>
    public static string PartialName(string databasePath) => databasePath + PartialSuffix;

    private static bool TryParse(string path, out DatabaseBackup backup)
    {
        backup = default;
        var name = Path.GetFileNameWithoutExtension(path);
        // velota-000001-20250102-030405
        var parts = name.Split('-');
        if (parts.Length != 4
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || !DateTime.TryParseExact(parts[2] + "-" + parts[3], StampFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var made))
            return false;
        backup = new DatabaseBackup(path, number, new DateTimeOffset(made, TimeSpan.Zero));
        return true;
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        Pooling = false,
    }.ToString();
}
