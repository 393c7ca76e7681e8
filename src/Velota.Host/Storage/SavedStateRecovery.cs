namespace Velota.Host.Storage;

/// <summary>
/// What the last open of the saved state had to do to recover from a damaged file: where the
/// damaged file went and which backup, if any, took its place. The game tells the player once.
/// </summary>
public sealed class SavedStateRecovery
{
    /// <summary>Makes the report of one recovery.</summary>
    /// <param name="movedAsidePath">Where the damaged database was moved to.</param>
    /// <param name="restoredBackupTime">When the restored backup was made (UTC), or null when a fresh database was started.</param>
    public SavedStateRecovery(string movedAsidePath, DateTimeOffset? restoredBackupTime)
    {
        MovedAsidePath = movedAsidePath;
        RestoredBackupTime = restoredBackupTime;
    }

    /// <summary>Where the damaged database was moved to; it is kept, never deleted.</summary>
    public string MovedAsidePath { get; }

    /// <summary>When the backup now in use was made: what the player did after it is lost. Null when nothing could be restored.</summary>
    public DateTimeOffset? RestoredBackupTime { get; }

    /// <summary>Whether a backup replaced the damaged file, rather than a fresh start.</summary>
    public bool RestoredFromBackup => RestoredBackupTime is not null;

    /// <summary>Whether the player has been told; the notice is shown once per recovery.</summary>
    public bool PlayerTold { get; private set; }

    /// <summary>Records that the player has seen the notice.</summary>
    public void MarkTold() => PlayerTold = true;
}
