using System.Globalization;
using Velota.Host.Interface;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Menu;

/// <summary>
/// Tells the player, once, what happened to their saved game: that a start found it damaged,
/// missing, or with balances that failed their check, and what came back (the backup of a given
/// day, or nothing); or that progress is no longer being saved. The first menu after such a start,
/// or the first one after the saves stopped landing, shows it.
/// </summary>
public sealed class SavedStateNotice : Behaviour
{
    /// <summary>The title when a backup took the damaged save's place.</summary>
    public const string RestoredTitle = "SAVE RESTORED";

    /// <summary>The title when nothing could be restored.</summary>
    public const string FreshTitle = "SAVE DAMAGED";

    /// <summary>The title when writes stopped landing.</summary>
    public const string NotSavingTitle = "NOT SAVING";

    /// <summary>The message when a backup took the damaged save's place; {0} is when that backup was made.</summary>
    public const string RestoredText = "Your saved game was damaged, so the copy\nfrom {0} was brought back.\nProgress made after that is lost.";

    /// <summary>The message when a backup took the place of a missing or empty save; {0} is when it was made.</summary>
    public const string MissingText = "Your saved game was missing, so the copy\nfrom {0} was brought back.\nProgress made after that is lost.";

    /// <summary>The message when a backup's balances replaced ones that failed their check; {0} is when it was made.</summary>
    public const string BalancesText = "Your caps and postcards failed their check,\nso those saved on {0}\nwere brought back.";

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
        Show(recovery.RestoredFromBackup ? RestoredTitle : FreshTitle, Describe(recovery));
        recovery.MarkTold();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Two reads a frame; the text is made once, when the notice goes up.
        if (Host.Services.SaveHealth is not { Saving: false, PlayerTold: false } health || notice is null || notice.ActiveSelf)
            return;
        Show(NotSavingTitle, NoticeLines(health));
        health.MarkTold();
    }

    /// <summary>The message for <paramref name="recovery"/>, with the backup's time in the player's time zone.</summary>
    public static string Describe(SavedStateRecovery recovery)
    {
        if (recovery.RestoredBackupTime is not { } made)
            return FreshText;
        var text = recovery.Cause switch
        {
            SaveRecoveryCause.Missing => MissingText,
            SaveRecoveryCause.BalancesDidNotVerify => BalancesText,
            _ => RestoredText,
        };
        return string.Format(CultureInfo.InvariantCulture, text, made.ToLocalTime().ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture));
    }

    /// <summary>The health's notice on two lines, to fit the dialog.</summary>
    public static string NoticeLines(SaveHealth health) =>
        (health.Notice ?? "").Replace(": ", ":\n", StringComparison.Ordinal);

    private void Show(string heading, string text)
    {
        if (title is not null)
            title.Content = heading;
        if (message is not null)
            message.Content = text;
        notice!.SetActive(true);
    }
}
