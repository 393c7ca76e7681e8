/*
 * Tests when subtitles appear, clear and are refused. Requests go to the scene's SubtitleManager,
 * and the tests step frames past its delays and read the caption through HudFixture. The rate
 * limit between requests runs in real time and is recorded in lastShow, while the delay before a
 * line appears runs in game time.
 */
using Velota.Game.Content.Hud;
using Velota.Game.Hud;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Hud;

public sealed class SubtitleTests
{
    [Fact]
    public void A_second_request_within_three_seconds_is_dropped_and_the_caption_clears_after_three()
    {
        using var scene = new HudFixture();
        var subtitles = scene.Objects.Subtitles;
        subtitles.ShowSubtitle(0, SubtitleManager.CallerDelay);
        scene.RunSeconds(0.4f);
        Assert.Equal("", scene.Caption);
        scene.RunSeconds(0.2f);
        Assert.Contains(scene.Caption, Lines(0));

        scene.RunSeconds(0.4f);
        // This request comes one second after the first, so it is dropped, and the caption must
        // still belong to set 0 a second later.
        subtitles.ShowSubtitle(1, SubtitleManager.CallerDelay);
        scene.RunSeconds(1f);
        Assert.Contains(scene.Caption, Lines(0));

        scene.RunSeconds(1.5f);
        Assert.Equal("", scene.Caption);
        // The extra two seconds show that the dropped request was not queued for later.
        scene.RunSeconds(2f);
        Assert.Equal("", scene.Caption);
    }

    [Fact]
    public void The_rate_limit_counts_real_time_and_the_line_waits_out_a_pause()
    {
        using var scene = new HudFixture();
        scene.Hud.PauseGame(true);
        scene.Objects.Subtitles.ShowSubtitle(2, SubtitleManager.CallerDelay);
        scene.RunSeconds(3.1f);
        Assert.Equal("", scene.Caption);
        scene.Objects.Subtitles.ShowSubtitle(3, SubtitleManager.CallerDelay);
        Assert.True(scene.Objects.Subtitles.lastShow > 3f, "a request 3 s of real time later was dropped");
        scene.Hud.PauseGame(false);
        scene.RunSeconds(0.6f);
        // Both requests were accepted while paused and their delays run only after resuming, so a
        // line from either set is correct.
        Assert.True(Lines(2).Contains(scene.Caption) || Lines(3).Contains(scene.Caption), $"caption was '{scene.Caption}'");
    }

    /// <summary>
    /// Only a stored 1 means on; the 2 shows that any nonzero value is not enough.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_stored_switch_other_than_one_is_off(int stored)
    {
        using var scene = new HudFixture(save => save.SetInt(SavedFlags.SubtitlesOn.Key, stored));
        Assert.False(SubtitleManager.subtitlesOn);
        scene.Objects.Subtitles.ShowSubtitle(0, SubtitleManager.CallerDelay);
        scene.Objects.Subtitles.ShowWelcome("Dusty Gulch");
        scene.RunSeconds(1.5f);
        Assert.Equal("", scene.Caption);
        // Negative infinity means that no request has been accepted, so refused ones must not
        // touch the rate limit.
        Assert.Equal(float.NegativeInfinity, scene.Objects.Subtitles.lastShow);
    }

    [Fact]
    public void The_welcome_names_the_town_a_second_later_unless_a_line_was_just_shown()
    {
        using var scene = new HudFixture();
        scene.Objects.Subtitles.ShowWelcome("Dusty Gulch");
        scene.RunSeconds(0.9f);
        Assert.Equal("", scene.Caption);
        scene.RunSeconds(0.2f);
        Assert.Equal("Welcome to \nDusty Gulch", scene.Caption);

        scene.RunSeconds(1f);
        // About 2.1 s have passed since the first welcome, which is still inside the three-second
        // limit.
        scene.Objects.Subtitles.ShowWelcome("Cactus Flats");
        scene.RunSeconds(1.5f);
        Assert.NotEqual("Welcome to \nCactus Flats", scene.Caption);
    }

    [Fact]
    public void Every_event_set_has_several_lines()
    {
        // Events pick their lines by index into this array, so adding or removing a set must be
        // matched here.
        Assert.Equal(14, SubtitleLines.Sets.Length);
        foreach (var set in SubtitleLines.Sets)
        {
            Assert.True(set.Length >= 3, "a set has fewer than three lines");
            Assert.All(set, line => Assert.False(string.IsNullOrWhiteSpace(line)));
        }
    }

    private static string[] Lines(int set) => SubtitleLines.Sets[set];
}
