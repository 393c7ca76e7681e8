using System.Globalization;
using Velota.Host.Interface;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Menu;

/// <summary>
/// Tells the player, once, that their saved game was found damaged at start-up and what came back:
/// the backup of a given day, or nothing. The first menu after such a start shows it.
/// </summary>
public sealed class SavedStateNotice : Behaviour
{
    /// <summary>The title when a backup took the damaged save's place.</summary>
    public const string RestoredTitle = "SAVE RESTORED";

    /// <summary>The title when nothing could be restored.</summary>
    public const string FreshTitle = "SAVE DAMAGED";

    /// <summary>The message when a backup took the damaged save's place; {0} is when that backup was made.</summary>
    public const string RestoredText = "Your saved game was damaged, so the copy\nfrom {0} was brought back.\nProgress made after that is lost.";

    /// <summary>The message when nothing could be restored.</summary>
    public const string FreshText = "Your saved game was damaged and no copy\nof it could be read, so a new one was started.";

    /// <summary>The notice dialog, hidden until needed.</summary>
    public GameObject? notice;

    /// <summary>The notice's title and message.</summary>
    public Text? title, message;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Host.Services.Recovery is not { PlayerTold: false } recovery || notice is null)
            return;
        if (title is not null)
            title.Content = recovery.RestoredFromBackup ? RestoredTitle : FreshTitle;
        if (message is not null)
            message.Content = Describe(recovery);
        notice.SetActive(true);
        recovery.MarkTold();
    }

    /// <summary>The message for <paramref name="recovery"/>, with the backup's time in the player's time zone.</summary>
    public static string Describe(SavedStateRecovery recovery) =>
        recovery.RestoredBackupTime is { } made
            ? string.Format(CultureInfo.InvariantCulture, RestoredText, made.ToLocalTime().ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture))
            : FreshText;
}
