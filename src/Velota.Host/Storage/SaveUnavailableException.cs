namespace Velota.Host.Storage;

/// <summary>
/// The saved state could not be opened for a reason that is not damage: a full disk, permissions,
/// a disk error or another copy of the game. The file was left exactly as it was; the message is
/// written for the player and says what to do.
/// </summary>
public sealed class SaveUnavailableException : Exception
{
    /// <summary>Makes the report of one refused open.</summary>
    public SaveUnavailableException(SaveTroubleKind kind, string folder, string detail, Exception? cause = null)
        : base(Describe(kind, folder, detail), cause)
    {
        Kind = kind;
        Folder = folder;
    }

    /// <summary>What kind of trouble it is.</summary>
    public SaveTroubleKind Kind { get; }

    /// <summary>The data folder that holds the save.</summary>
    public string Folder { get; }

    private static string Describe(SaveTroubleKind kind, string folder, string detail) => kind switch
    {
        SaveTroubleKind.FolderInUse =>
            $"another copy of Velota is already using the data folder {folder}. Close it, or give this one another folder with --data-dir.",
        _ => $"the saved game in {folder} cannot be opened: {SaveTrouble.Reason(kind)} ({detail.TrimEnd('.')}). {SaveTrouble.Advice(kind)} The save was left as it was.",
    };
}
