using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Desktop.Startup;

/// <summary>
/// Opens the player's save for a start, or says in one line why it cannot: another copy holds the
/// folder, the disk is full, the folder may not be written. The save is left as it was.
/// </summary>
public static class SaveOpening
{
    /// <summary>Exit status when the save could not be opened and nothing was played.</summary>
    public const int Unavailable = 1;

    /// <summary>
    /// Whether another copy of the game holds <paramref name="folder"/>; asked before the log is
    /// started, which would otherwise set the other copy's log aside as the previous run's.
    /// </summary>
    public static bool HeldElsewhere(string folder, out SaveUnavailableException? refusal)
    {
        refusal = null;
        try
        {
            if (!DataFolderLock.IsHeldElsewhere(folder))
                return false;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException)
        {
            // The open that follows says what is wrong with the folder.
            return false;
        }
        refusal = new SaveUnavailableException(SaveTroubleKind.FolderInUse, folder, "the folder is locked");
        return true;
    }

    /// <summary>Opens the save in <paramref name="folder"/>; null with the reason when it is refused.</summary>
    public static GameDatabase? TryOpen(string folder, ILog log, out SaveUnavailableException? refusal)
    {
        try
        {
            refusal = null;
            // A save whose balances fail their digest is never backed up over a good copy.
            return GameDatabase.Open(folder, log, ScoresManager.BalancesVerify);
        }
        catch (SaveUnavailableException refused)
        {
            refusal = refused;
            return null;
        }
    }

    /// <summary>The refusal as the program's one line on standard error.</summary>
    public static void Report(SaveUnavailableException refusal, TextWriter to) => to.WriteLine($"velota: {refusal.Message}");
}
