/*
 * Checks the in-run gauges: distance, record bar, fuel and damage. Each test builds its own
 * HudFixture, optionally with a saved record, calls the HUD's setters as a run would and reads the
 * widths, colours and text back. The record tests also run time forward, because the subtitle
 * appears some moments after its cue.
 */
using Velota.Game.Hud;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Hud;

public sealed class GaugeTests
{
    /// <summary>
    /// Ties go to the even number, so 42.5 shows 42 while 43.5 shows 44. Negative distances show as
    /// zero, and a seventh digit widens the text.
    /// </summary>
    [Theory]
    [InlineData(0f, "000000")]
    [InlineData(42.4f, "000042")]
    [InlineData(42.9f, "000043")]
    [InlineData(42.5f, "000042")]
    [InlineData(43.5f, "000044")]
    [InlineData(999999f, "999999")]
    [InlineData(1234567f, "1234567")]
    [InlineData(-5f, "000000")]
    public void Distance_is_made_whole_as_the_score_is_and_padded_to_six_digits_never_cut(float distance, string shown)
    {
        using var scene = new HudFixture();
        scene.Hud.UpdateDistance(distance);
        Assert.Equal(shown, scene.Hud.distanceText!.Content);
    }

    [Fact]
    public void A_distance_that_rises_every_frame_is_shown_without_allocating()
    {
        using var scene = new HudFixture();
        void Drive(int from, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                scene.Hud.UpdateDistance(from + i);
                scene.Host.Frame(HudFixture.Frame);
            }
        }
        // A warm-up, so that one-time costs such as JIT compilation and first-use buffers fall
        // outside the measured stretch.
        Drive(1, 600);

        // The counter covers this thread only, so other tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(1000, 240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over 240 frames");
        // Shows that the text really changed during the measured frames: 240 steps from 1000 end
        // at 1239.
        Assert.Equal("001239", scene.Hud.distanceText!.Content);
    }

    [Fact]
    public void First_run_on_a_track_fills_the_record_bar_and_gives_no_record_cue()
    {
        using var scene = new HudFixture();
        scene.RunSeconds(3.5f);
        scene.Hud.UpdateDistance(0f);
        Assert.Equal(IngameController.RecordBarMinWidth, scene.Hud.recordBar!.SizeDelta.X);
        // With no saved record there is nothing to measure against, so half a unit is enough to
        // fill the bar.
        scene.Hud.UpdateDistance(0.5f);
        Assert.Equal(IngameController.RecordBarMaxWidth, scene.Hud.recordBar.SizeDelta.X);
        scene.Hud.UpdateDistance(5000f);
        scene.RunSeconds(1f);
        Assert.False(scene.Hud.reachedRecord);
        Assert.Equal("", scene.Caption);
    }

    [Fact]
    public void Passing_the_record_cues_the_record_line_once_per_run()
    {
        using var scene = new HudFixture(save => save.SetInt(ScoresManager.scoreName + HudFixture.Track, 100));
        scene.Hud.UpdateDistance(50f);
        Assert.Equal(100f, scene.Hud.recordBar!.SizeDelta.X);
        scene.Hud.UpdateDistance(101f);
        Assert.True(scene.Hud.reachedRecord);
        scene.RunSeconds(0.6f);
        Assert.Contains(scene.Caption, SubtitleLinesOf(IngameController.RecordSubtitleSet, scene));
        // The time of the last accepted subtitle is kept; if it is unchanged after passing 150,
        // the cue did not fire again even though the distance is still above the record.
        var acceptedAt = scene.Objects.Subtitles.lastShow;
        scene.RunSeconds(4f);
        scene.Hud.UpdateDistance(150f);
        Assert.Equal(acceptedAt, scene.Objects.Subtitles.lastShow);

        // Resetting clears the flag, without which the next run could give no cue.
        scene.Hud.ResetDistance();
        Assert.False(scene.Hud.reachedRecord);
        Assert.Equal("000000", scene.Hud.distanceText!.Content);
    }

    [Fact]
    public void Fuel_turns_to_the_low_colour_and_damage_grows_by_points()
    {
        using var scene = new HudFixture();
        var fuel = scene.Hud.fuelBar!.GetComponent<Velota.Host.Interface.Graphic>()!;
        scene.Hud.SetFuelBar(600f);
        Assert.Equal(new System.Numerics.Vector2(600f, IngameController.FuelBarHeight), scene.Hud.fuelBar.SizeDelta);
        Assert.Equal(scene.Hud.fuelColor, fuel.Color);
        scene.Hud.SetFuelBar(100f);
        Assert.Equal(scene.Hud.fuelLowColor, fuel.Color);
        // If the two colours were equal, the checks above would pass without any change of colour.
        Assert.NotEqual(scene.Hud.fuelColor, scene.Hud.fuelLowColor);

        scene.Hud.SetDamageBar(3);
        // Three points make 60, so each point is worth 20 units of width.
        Assert.Equal(60f, scene.Hud.damageBar!.SizeDelta.X);
        scene.Hud.ResetDistance();
        Assert.Equal(0f, scene.Hud.damageBar.SizeDelta.X);
    }

    /// <summary>
    /// Collects the texts of one subtitle set, since the caption may be any of its lines and the
    /// test can only ask for membership.
    /// </summary>
    private static string[] SubtitleLinesOf(int set, HudFixture scene)
    {
        var lines = scene.Objects.Subtitles.allSubs[set].subtitles;
        var texts = new string[lines.Length];
        for (var i = 0; i < lines.Length; i++)
            texts[i] = lines[i].sText;
        return texts;
    }
}
