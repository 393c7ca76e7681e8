using System.Collections;
using Velota.Game.Hud;
using Velota.Host.Platform;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// The end screen's share button: captures the finished frame to a picture in the data folder and
/// hands it, with a short brag, to the share sheet. Pressing again while a share is under way
/// starts another that writes the same file, so the latest picture is the one shared. The end
/// screen finds it as its score sharing.
/// </summary>
public sealed class ShareImage : Behaviour, IScoreSharing
{
    /// <summary>The picture's file name in the data folder.</summary>
    public const string HighscoreName = "velota_highscore.png";

    /// <summary>The subject of every share.</summary>
    public const string HighscoreSubject = "Beat my high score in #VELOTA";

    /// <summary>The message of every share, before the line with the game's link.</summary>
    public const string HighscoreMessage = "This is my best score in #VELOTA! #GoFurther ";

    /// <summary>Game seconds given to the capture to reach the disk before the picture is shared.</summary>
    public const float WriteWait = 0.5f;

    private static readonly WaitForSeconds WaitForWrite = new(WriteWait);

    /// <summary>The picture's file name, set when the share button is pressed.</summary>
    public string screenshotName = "";

    /// <summary>The share's subject, set when the share button is pressed.</summary>
    public string shareSubject = "";

    /// <summary>The share's text, set when the share button is pressed.</summary>
    public string shareMessage = "";

    /// <summary>The game's short web link, at the end of the message.</summary>
    public string shortLink = ServiceSettings.ShortLink;

    /// <summary>Sets the share texts and shares a capture of this frame.</summary>
    public void OnShareButtonClick()
    {
        screenshotName = HighscoreName;
        shareSubject = HighscoreSubject;
        shareMessage = HighscoreMessage + "\n" + shortLink;
        ShareScreenshot();
    }

    /// <inheritdoc />
    /// <remarks>Only a run with a screen has a picture to share.</remarks>
    public bool CanShare => Host.Rendering.ScreenCapture is not null;

    /// <inheritdoc />
    public void ShareScore() => OnShareButtonClick();

    /// <summary>Shares a capture of this frame with the texts already set.</summary>
    public void ShareScreenshot() => StartRoutine(CaptureAndShare());

    private IEnumerator CaptureAndShare()
    {
        yield return Wait.EndOfFrame;
        var path = Path.Combine(Host.Platform.DataFolder, screenshotName);
        if (Host.Rendering.ScreenCapture is { } capture)
            capture.Capture(path);
        else
            Host.Log.Error($"This run has no screen to capture; {screenshotName} keeps its last picture.");
        yield return WaitForWrite;
        OpenFailureNotice.ShareDone(Host, Host.Sharing.Share(new SharedPost(path, shareSubject, shareMessage)));
    }
}
