/*
 * Follows a score picture from the button click to the shared folder. ShareImage has the host's
 * screen capture write a picture into the data folder, waits half a game second and passes it on
 * to FolderShareSheet. The sheet puts the picture and a text file in the shared folder, copies the
 * message to the clipboard and opens the folder. ShareButton wires this up with recording doubles,
 * while the missing-picture test calls the sheet directly.
 */
using Velota.Game.Hud;
using Velota.Game.Services;
using Velota.Host.Platform;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class ShareImageTests
{
    [Fact]
    public void Sharing_twice_overwrites_the_same_picture_and_shares_the_latest_with_the_brag_text()
    {
        using var game = new ServicesFixture();
        var (capture, desktop, share) = ShareButton(game);

        share.OnShareButtonClick();
        // Forty frames of 1/60 s are about 0.67 s, longer than the half-second wait, so the first
        // share has finished before the second click.
        game.Frame(40);
        share.OnShareButtonClick();
        game.Frame(40);

        var picture = Path.Combine(game.DataFolder, "velota_highscore.png");
        Assert.Equal([picture, picture], capture.Paths);
        var shared = Path.Combine(game.DataFolder, "shared");
        Assert.Equal(["velota_highscore.png", "velota_highscore.txt"], Directory.GetFiles(shared).Select(f => Path.GetFileName(f)!).Order().ToArray());
        // FileWritingCapture writes its running count into the file, so "picture 2" proves the
        // second picture replaced the first in the shared folder.
        Assert.Equal("picture 2", File.ReadAllText(Path.Combine(shared, "velota_highscore.png")));
        const string message = "This is my best score in #VELOTA! #GoFurther \n" + ServiceSettings.ShortLink;
        Assert.Equal("Beat my high score in #VELOTA\n\n" + message + "\n", File.ReadAllText(Path.Combine(shared, "velota_highscore.txt")));
        Assert.Equal([message, message], desktop.Clipboard);
        Assert.Equal([shared, shared], desktop.OpenedFolders);
    }

    [Fact]
    public void The_end_screen_finds_the_sharing_and_shows_its_button_only_where_there_is_a_screen_to_capture()
    {
        using var game = new ServicesFixture();
        var sharing = game.Host.FindObjectOfType<IScoreSharing>();
        Assert.IsType<ShareImage>(sharing);
        // The fixture assigns no ScreenCapture. CanShare turns true below on the same object, so
        // it follows the host's current state and is not fixed at start.
        Assert.False(sharing.CanShare);

        game.Host.Rendering.ScreenCapture = new FileWritingCapture();

        Assert.True(sharing.CanShare);
    }

    [Fact]
    public void The_picture_is_shared_half_a_game_second_after_the_frame_it_captures()
    {
        using var game = new ServicesFixture();
        var (capture, desktop, share) = ShareButton(game);

        share.OnShareButtonClick();
        Assert.Empty(capture.Paths);
        game.Frame();
        Assert.Single(capture.Paths);
        // 25 frames are about 0.42 s, short of the half second; the ten that follow bring it to
        // about 0.58 s, just past it.
        game.Frame(25);
        Assert.Empty(desktop.OpenedFolders);
        game.Frame(10);
        Assert.Single(desktop.OpenedFolders);
    }

    [Fact]
    public void A_picture_that_was_never_written_still_shares_the_text_and_says_why()
    {
        using var game = new ServicesFixture();
        var desktop = new RecordingDesktop();
        var sheet = new FolderShareSheet(game.DataFolder, game.Log, desktop, desktop);

        // Written is true although the picture is missing, so it must not be read as proof that a
        // picture was shared.
        Assert.True(sheet.Share(new SharedPost(Path.Combine(game.DataFolder, "missing.png"), "Subject", "Text")).Written);

        Assert.False(File.Exists(Path.Combine(sheet.Folder, "missing.png")));
        Assert.True(File.Exists(Path.Combine(sheet.Folder, "missing.txt")));
        Assert.Contains(game.Log.Errors, line => line.Contains("was not there to share", StringComparison.Ordinal));
    }

    private static (FileWritingCapture Capture, RecordingDesktop Desktop, ShareImage Share) ShareButton(ServicesFixture game)
    {
        var capture = new FileWritingCapture();
        var desktop = new RecordingDesktop();
        game.Host.Rendering.ScreenCapture = capture;
        game.Host.Sharing = new FolderShareSheet(game.DataFolder, game.Log, desktop, desktop);
        return (capture, desktop, game.Host.CreateObject("ShareButton").AddComponent(new ShareImage()));
    }
}
