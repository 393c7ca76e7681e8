/*
 * Drives a booted desert track to its end and checks what the end screen shows: score, record
 * label, cause of the end, map credits and the share notice. Most tests let the run go on to some
 * point, finish it through End, then step frames until finalMenu is active before reading the HUD.
 * Tests that need several runs call RestartLevel on the same car, so the stored best carries over
 * from one run to the next. The static HUD and score managers are reached through their Instance
 * properties after boot.
 */
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Game.Tests.Content;
using Velota.Game.Tests.Services;
using Velota.Host.Platform;
using Velota.Host.Interface;

namespace Velota.Game.Tests.Hud;

/// <summary>The end screen as a real desert run reaches it: the number, the record line and the cause.</summary>
public sealed class RunEndScreenTests
{
    // Far beyond the widest ground beside any road, so neither ground probe finds anything.
    private static readonly System.Numerics.Vector3 OffTheRoad = new(5000f, 0f, 0f);

    [Fact]
    public void The_last_number_on_the_hud_is_the_score_even_when_its_tenths_round_up()
    {
        using var track = TrackScene.Boot(1);
        var car = track.Car;
        // Cutting and rounding differ only here: a shown distance whose tenths take it up a whole number.
        Assert.True(track.RunUntil(() => RunReward.ScoreOf(car.distance) != (int)RunReward.Shown(car.distance), 60f),
            "the run never reached a distance whose tenths round up");
        // The run is ended at the very distance where the two ways of making a whole number
        // disagree, so a HUD that used the wrong one would show a different score.
        car.fuel = 0f;
        Assert.True(track.RunUntil(() => IngameController.Instance!.finalMenu!.ActiveSelf, 20f), "the end screen never showed");

        var hud = IngameController.Instance!;
        // The running counter is padded to six digits while the final text is not: a score of 57
        // reads 000057 in one and 57 in the other.
        Assert.Equal(car.LastScore.ToString("D6", System.Globalization.CultureInfo.InvariantCulture), hud.distanceText!.Content);
        Assert.Equal(car.LastScore.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.distanceTextFinal!.Content);
        Assert.Equal(car.LastScore, ScoresManager.Instance!.GetRecord(car.trackName));
    }

    [Theory]
    [InlineData(RunEnd.Crash, "Wrecked")]
    [InlineData(RunEnd.OutOfFuel, "Out of gas")]
    [InlineData(RunEnd.OffRoad, "Off the road")]
    public void The_end_screen_says_how_the_run_ended(RunEnd cause, string opening)
    {
        using var track = TrackScene.Boot(1);
        var car = track.Car;
        // A second of play comes first, so the end strikes a run that is under way.
        track.Run(1f);
        End(car, cause);
        Assert.True(track.RunUntil(() => IngameController.Instance!.finalMenu!.ActiveSelf, 20f), "the end screen never showed");

        var hud = IngameController.Instance!;
        Assert.Equal(cause, car.EndCause);
        Assert.StartsWith(opening, hud.endCauseText!.Content, StringComparison.Ordinal);
        Assert.True(hud.endCauseText.GameObject.ActiveInHierarchy);
        Assert.True(hud.scoreLabel!.ActiveSelf, "the title went missing");

        // The next run's end says its own cause, not the last one's.
        var other = cause == RunEnd.Crash ? RunEnd.OutOfFuel : RunEnd.Crash;
        car.RestartLevel();
        Assert.True(track.RunUntil(() => !car.startDelay, 10f));
        // The two causes always differ: a crash is followed by an empty tank, and either of the
        // other ends by a crash. A text left over from the first run would therefore still begin
        // with the old opening and fail below.
        End(car, other);
        Assert.True(track.RunUntil(() => car.gameEnded, 5f));
        Assert.DoesNotContain(opening, hud.endCauseText.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void Only_a_run_past_an_earlier_best_is_called_a_record()
    {
        using var track = TrackScene.Boot(1);
        var car = track.Car;
        var hud = IngameController.Instance!;

        // The first run on the track: its score becomes the best, but there was nothing to beat.
        Assert.True(track.RunUntil(() => RunReward.ScoreOf(car.distance) > 0, 30f));
        // The score is above zero by now, so this run leaves a best that the later ones can be
        // measured against.
        End(car, RunEnd.OutOfFuel);
        Assert.True(track.RunUntil(() => hud.finalMenu!.ActiveSelf, 20f));
        var first = car.LastScore;
        Assert.Equal(first, ScoresManager.Instance!.GetRecord(car.trackName));
        Assert.False(hud.recordLabel!.ActiveSelf, "a first run was called a record");
        Assert.True(hud.scoreLabel!.ActiveSelf);

        // A run that goes further than that best is one.
        car.RestartLevel();
        // The margin makes the second run clearly longer: with a first score of 1 the wait lasts
        // until the score is at least 4.
        Assert.True(track.RunUntil(() => RunReward.ScoreOf(car.distance) > first + 2, 60f));
        End(car, RunEnd.Crash);
        track.Run(1f);
        Assert.True(car.LastScore > first);
        Assert.True(hud.recordLabel.ActiveSelf, "a run past the best was not called a record");
        Assert.False(hud.scoreLabel.ActiveSelf);

        // And one that falls short of it is not.
        car.RestartLevel();
        // Ending the third run as soon as its start delay is over keeps it far short of the second
        // run's score.
        Assert.True(track.RunUntil(() => !car.startDelay, 10f));
        End(car, RunEnd.Crash);
        track.Run(1f);
        Assert.False(hud.recordLabel.ActiveSelf);
        Assert.True(hud.scoreLabel.ActiveSelf);
    }

    [Fact]
    public void The_rising_credits_stay_clear_of_the_town_names()
    {
        using var track = TrackScene.Boot(1);
        var hud = IngameController.Instance!;
        track.Run(1f);
        End(track.Car, RunEnd.Crash);
        Assert.True(track.RunUntil(() => hud.finalMenu!.ActiveSelf, 20f));

        // The town names are siblings of the marks, so they are looked up by name under the marks'
        // parent. Names count from one: mapMarks[0] goes with "town 1 name".
        var map = hud.mapMarks[0].GameObject.Transform.Parent!;
        var names = new List<Rect>();
        for (var i = 0; i < hud.mapMarks.Length; i++)
            names.Add(map.Find($"town {i + 1} name")!.GameObject.GetComponent<RectTransform>()!.ScreenRect);
        // Counts the credit boxes actually compared, at most two a frame. Requiring more than 60
        // means credits were showing in at least 31 frames, so the test can't pass just because
        // there was nothing to overlap.
        var risen = 0;
        // The town names were measured once above, but the credits move, so their boxes are read
        // again after each frame.
        for (var t = 0f; t < 5f; t += TrackScene.Frame)
        {
            track.Host.Frame(TrackScene.Frame);
            foreach (var credit in new[] { hud.moneyTextFinal!, hud.postTextFinal! })
            {
                // A credit with no text has nothing to draw and is neither compared nor counted.
                if (credit.Content.Length == 0)
                    continue;
                risen++;
                var box = credit.RectTransform.ScreenRect;
                foreach (var name in names)
                    Assert.False(Overlap(box, name), $"the credit {credit.Content} at {box} ran into a town name at {name}");
            }
        }
        Assert.True(risen > 60, "the credits never rose");
    }

    [Fact]
    public void A_share_no_file_manager_shows_tells_the_player_where_the_picture_is()
    {
        using var track = TrackScene.Boot(1);
        var folder = Directory.CreateTempSubdirectory("velota-share-").FullName;
        try
        {
            var desktop = new RecordingDesktop();
            // One recording desktop fills both of the sheet's desktop roles, so the test can see
            // which folders were opened and can make opening fail.
            var sheet = new FolderShareSheet(folder, track.Host.Log, desktop, desktop);
            track.Host.Sharing = sheet;
            track.Host.Rendering.ScreenCapture = new FileWritingCapture();
            End(track.Car, RunEnd.Crash);
            var hud = IngameController.Instance!;
            Assert.True(track.RunUntil(() => hud.shareButton!.ActiveInHierarchy, 20f), "the share button never showed");
            var notice = hud.finalMenu!.GetComponent<OpenFailureNotice>()!;

            // The first share is the control case: the folder opens, so the notice has to stay
            // hidden.
            Assert.True(track.Host.Interface.InvokeButton("ShareButton"));
            track.Run(1f);
            Assert.Single(desktop.OpenedFolders);
            Assert.False(notice.notice!.ActiveSelf, "a share the file manager showed was reported");

            // From here the desktop refuses to open folders. The same button must now bring up the
            // notice, with the saved title first and the sheet's folder somewhere in the text.
            desktop.FolderOpens = false;
            Assert.True(track.Host.Interface.InvokeButton("ShareButton"));
            track.Run(1f);
            Assert.True(notice.notice.ActiveInHierarchy);
            Assert.Contains(sheet.Folder, notice.message!.Content, StringComparison.Ordinal);
            Assert.StartsWith(OpenFailureNotice.SavedTitle, notice.message.Content, StringComparison.Ordinal);
        }
        finally
        {
            // The delete is recursive because sharing may have left files in the folder, and it
            // sits in finally so a failed assert doesn't leave them behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes that
    /// merely touch don't count: spans 0 to 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Brings a run to the given end. Only the crash is a direct call; the other two change the
    /// car's state and leave the car to notice in later frames, so callers must step the host
    /// before they look at the result.
    /// </summary>
    private static void End(CarMovement car, RunEnd cause)
    {
        switch (cause)
        {
            case RunEnd.Crash:
                car.CarCrashed();
                break;
            case RunEnd.OutOfFuel:
                car.fuel = 0f;
                break;
            case RunEnd.OffRoad:
                // Position and lastPos move by the same offset, so the difference between them
                // stays as it was and the 5000 unit jump doesn't show up as distance between the
                // two.
                car.Transform.Position += OffTheRoad;
                car.driving.lastPos += OffTheRoad;
                break;
        }
    }
}
