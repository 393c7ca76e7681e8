using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// Tells damage from trouble. Only a file SQLite itself calls corrupt or not a database is
/// damaged and may be moved aside; a full disk, a refused permission or a failing disk say nothing
/// about the file, and moving a healthy save aside for them would hide the player's progress.
/// </summary>
internal static class SaveTrouble
{
    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;
    // Less room than a few pages of the database and its WAL need.
    private const long NearlyFull = 64 * 1024;
    private const int AccessDenied = 13;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>Whether <paramref name="exception"/> says the file's content is broken.</summary>
    public static bool IsDamage(Exception exception) => exception switch
    {
        DatabaseDamagedException => true,
        SqliteException sqlite => Primary(sqlite) is SqliteCorrupt or SqliteNotADatabase,
        _ => false,
    };

    /// <summary>Whether <paramref name="exception"/> is a failure of the disk or the file system rather than of the file.</summary>
    public static bool IsTrouble(Exception exception) =>
        exception is SqliteException or IOException or UnauthorizedAccessException && !IsDamage(exception);

    /// <summary>The kind of trouble behind <paramref name="exception"/>.</summary>
    public static SaveTroubleKind KindOf(Exception exception) => exception switch
    {
        SqliteException sqlite => Primary(sqlite) switch
        {
            SqliteFull => SaveTroubleKind.DiskFull,
            SqlitePerm or SqliteReadOnly or SqliteCantOpen => SaveTroubleKind.NotWritable,
            SqliteBusy or SqliteLocked => SaveTroubleKind.Busy,
            _ => SaveTroubleKind.DiskError,
        },
        UnauthorizedAccessException => SaveTroubleKind.NotWritable,
        IOException io when IsDiskFull(io) => SaveTroubleKind.DiskFull,
        IOException io when (io.HResult & 0xFFFF) is ReadOnlyFileSystem or AccessDenied => SaveTroubleKind.NotWritable,
        _ => SaveTroubleKind.DiskError,
    };

    /// <summary>What the player reads after "progress is not being saved:" or "cannot be opened:".</summary>
    public static string Reason(SaveTroubleKind kind) => kind switch
    {
        SaveTroubleKind.DiskFull => "the disk is full",
        SaveTroubleKind.NotWritable => "the save folder may not be written",
        SaveTroubleKind.Busy => "another program holds the save",
        SaveTroubleKind.FolderInUse => "another copy of Velota uses the same data folder",
        SaveTroubleKind.PathTooLong => "the data folder's path is too long",
        _ => "the disk reported an error",
    };

    /// <summary>What the player can do about it.</summary>
    public static string Advice(SaveTroubleKind kind) => kind switch
    {
        SaveTroubleKind.DiskFull => "Free some space and start again.",
        SaveTroubleKind.NotWritable => "Check the permissions of the data folder and its files, and start again.",
        SaveTroubleKind.Busy => "Close the other program and start again.",
        SaveTroubleKind.PathTooLong => "Choose a folder with a shorter path (--data-dir or VELOTA_DATA_DIR).",
        _ => "Check the disk and start again.",
    };

    /// <summary>The failure as a refused open the caller can show.</summary>
    public static SaveUnavailableException Refusal(Exception exception, string folder)
    {
        var kind = KindOf(exception);
        if (kind == SaveTroubleKind.DiskError && IsOutOfRoom(folder))
            kind = SaveTroubleKind.DiskFull;
        return new(kind, folder, exception.Message, exception);
    }

    /// <summary>
    /// Whether the disk holding <paramref name="folder"/> is out of room, for an I/O error that
    /// does not say so itself: growing the -shm file on a full disk is reported only as I/O.
    /// </summary>
    public static bool IsOutOfRoom(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < NearlyFull;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Whether SQLite said the file is not a database at all, rather than a damaged one.</summary>
    public static bool IsNotADatabase(SqliteException exception) => Primary(exception) == SqliteNotADatabase;

    private static int Primary(SqliteException exception) => exception.SqliteErrorCode & 0xFF;

    // ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsDiskFull(IOException exception) => (exception.HResult & 0xFFFF) is 28 or 112 or 39;

}
