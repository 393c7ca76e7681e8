using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// Tells the player when a page or a folder the game meant to open did not open: the address to
/// type in themselves, or the folder their shared picture is in. A link that opens, or a share
/// the file manager shows, needs no word. One per scene that opens things.
/// </summary>
public sealed class OpenFailureNotice : Behaviour
{
    /// <summary>The title when no browser took a page.</summary>
    public const string LinkTitle = "NO BROWSER OPENED";

    /// <summary>The message when no browser took a page; {0} is the address.</summary>
    public const string LinkText = "Open this address in your browser:\n{0}";

    /// <summary>The title when the picture was saved but no file manager showed it.</summary>
    public const string SavedTitle = "PICTURE SAVED";

    /// <summary>The message when the picture was saved but not shown; {0} is its folder.</summary>
    public const string SavedText = "No file manager opened. Your picture is in\n{0}";

    /// <summary>The title when the picture could not be saved.</summary>
    public const string FailedTitle = "NOTHING SHARED";

    /// <summary>The message when the picture could not be saved; {0} is the folder it was meant for.</summary>
    public const string FailedText = "The picture could not be saved in\n{0}";

    /// <summary>What shows the notice; hidden until needed.</summary>
    public GameObject? notice;

    /// <summary>The notice's title, if it has one apart from the message.</summary>
    public Text? title;

    /// <summary>The notice's message; without a title it carries the title too, on one line.</summary>
    public Text? message;

    /// <summary>Real seconds the notice stays up by itself; 0 leaves it to its own OK button.</summary>
    public float hideAfter;

    private double shownAt = double.NegativeInfinity;

    /// <summary>
    /// Opens <paramref name="url"/> in the browser; when none opens, the scene's notice gives the
    /// address instead. True when the browser took it.
    /// </summary>
    public static bool OpenLink(GameHost host, string url)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Platform.OpenLink(url))
            return true;
        host.FindObjectOfType<OpenFailureNotice>()?.Tell(LinkTitle, string.Format(System.Globalization.CultureInfo.InvariantCulture, LinkText, url));
        return false;
    }

    /// <summary>Says where a share's picture went when nothing showed it to the player.</summary>
    public static void ShareDone(GameHost host, ShareResult result)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (result.Shown || host.FindObjectOfType<OpenFailureNotice>() is not { } found)
            return;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (result.Written)
            found.Tell(SavedTitle, string.Format(culture, SavedText, result.Folder));
        else
            found.Tell(FailedTitle, string.Format(culture, FailedText, result.Folder));
    }

    /// <summary>Shows <paramref name="heading"/> and <paramref name="text"/>.</summary>
    public void Tell(string heading, string text)
    {
        if (title is not null)
        {
            title.Content = heading;
            SetMessage(text);
        }
        else
        {
            SetMessage(heading + ". " + text.Replace('\n', ' '));
        }
        notice?.SetActive(true);
        shownAt = Host.Time.RealtimeSinceStartup;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (hideAfter > 0f && notice is { ActiveSelf: true } && Host.Time.RealtimeSinceStartup - shownAt >= hideAfter)
            notice.SetActive(false);
    }

    private void SetMessage(string text)
    {
        if (message is not null)
            message.Content = text;
    }
}
