namespace Velota.Host.Storage;

/// <summary>
/// What a start had to do to bring back the player's progress: the save was damaged (and where it
/// went), missing, or its balances failed their check, and which backup, if any, took its place.
/// The game tells the player once.
/// </summary>
public sealed class SavedStateRecovery
{
    /// <summary>Makes the report of a damaged save moved aside.</summary>
    /// <param name="movedAsidePath">Where the damaged database was moved to.</param>
    /// <param name="restoredBackupTime">When the restored backup was made (UTC), or null when a fresh database was started.</param>
    public SavedStateRecovery(string movedAsidePath, DateTimeOffset? restoredBackupTime)
        : this(SaveRecoveryCause.Damaged, movedAsidePath, restoredBackupTime)
    {
    }

    /// <summary>Makes the report of one recovery.</summary>
    public SavedStateRecovery(SaveRecoveryCause cause, string? movedAsidePath, DateTimeOffset? restoredBackupTime)
    {
        Cause = cause;
        MovedAsidePath = movedAsidePath;
        RestoredBackupTime = restoredBackupTime;
    }

    /// <summary>What went wrong with the save that was found.</summary>
    public SaveRecoveryCause Cause { get; }

    /// <summary>Where the damaged database was moved to; it is kept, never deleted. Null when nothing was moved.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>When the backup now in use was made: what the player did after it is lost. Null when nothing could be restored.</summary>
    public DateTimeOffset? RestoredBackupTime { get; }

    /// <summary>Whether a backup replaced the damaged file, rather than a fresh start.</summary>
    public bool RestoredFromBackup => RestoredBackupTime is not null;

    /// <summary>Whether the player has been told; the notice is shown once per recovery.</summary>
    public bool PlayerTold { get; private set; }

    /// <summary>Records that the player has seen the notice.</summary>
    public void MarkTold() => PlayerTold = true;
}
