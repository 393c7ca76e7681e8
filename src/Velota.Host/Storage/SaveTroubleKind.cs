namespace Velota.Host.Storage;

/// <summary>Why the saved state cannot be used or written, when the file itself is not to blame.</summary>
public enum SaveTroubleKind
{
    /// <summary>The disk holding the data folder has no room left.</summary>
    DiskFull,

    /// <summary>The file or its folder may not be written: permissions, or a read-only file or disk.</summary>
    NotWritable,

    /// <summary>The disk reported an error reading or writing.</summary>
    DiskError,

    /// <summary>Another program holds the database locked beyond the wait.</summary>
    Busy,

    /// <summary>Another copy of the game already uses the data folder.</summary>
    FolderInUse,

    /// <summary>The data folder's path is longer than SQLite opens.</summary>
    PathTooLong,
}
