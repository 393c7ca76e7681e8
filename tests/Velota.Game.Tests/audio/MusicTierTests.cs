/*
 * Checks how the audio manager moves between three music tiers: waiting for a bar, cross-fading,
 * and starting again after a pause or restart. Tests ask for a tier with PlayMusic, run frames,
 * then read the three sources and the recorded starts. The music switch is a static field shared
 * by all scenes, so it is set to on before and after each test.
 */
using Velota.Game.Audio;

namespace Velota.Game.Tests.Audio;

public sealed class MusicTierTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public MusicTierTests() => AudioManager.musicOn = true;

    public void Dispose() => AudioManager.musicOn = true;

    [Fact]
    public void A_change_at_6_05_s_waits_for_the_bar_at_8_s_then_fades_in_about_half_a_second()
    {
        var scene = AudioScene.Create();
        var audio = scene.Manager;
        scene.RunFrames(1);
        // Moving the playhead leaves 1.95 s to the bar at 8 s, which is 117 frames.
        audio.music1AS.Time = 6.05f;

        audio.PlayMusic(2);
        var framesToBar = 0;
        while (scene.StartsOf("music_tier2").Count == 0)
        {
            // This bound ends the loop with a clear message if tier 2 never starts.
            Assert.True(audio.music1AS.Time < 8.1f, "tier 2 never started after tier 1 passed its bar at 8 s");
            scene.RunFrames(1);
            framesToBar++;
        }

        var start = scene.StartsOf("music_tier2")[0];
        // The range allows roughly 117 to 125 frames, because the bar can only be noticed on a
        // frame, slightly after it has passed.
        Assert.InRange(framesToBar, (int)(1.95f / AudioScene.Frame), (int)(2.05f / AudioScene.Frame) + 2);
        Assert.InRange(audio.music1AS.Time, 8f, 8f + 3 * AudioScene.Frame);
        Assert.InRange(start.Position, 0f, 2 * AudioScene.Frame);
        Assert.Equal(0f, start.Volume);

        var fadeFrames = 0;
        while (audio.music1AS.IsPlaying)
        {
            // The two volumes must add up to the maximum on every frame: what tier 1 loses, tier 2
            // gains, so the total does not dip or swell.
            Assert.InRange(audio.music1AS.Volume + audio.music2AS.Volume, audio.maxVolume - 0.001f, audio.maxVolume + 0.001f);
            scene.RunFrames(1);
            fadeFrames++;
            Assert.True(fadeFrames < 60, "the cross-fade did not end within a second");
        }
        // Half a second is 30 frames; the range accepts about 27 to 33.
        Assert.InRange(fadeFrames * AudioScene.Frame, 0.45f, 0.55f);
        Assert.Equal(audio.maxVolume, audio.music2AS.Volume);
        Assert.True(audio.music2AS.IsPlaying);
        Assert.Equal(2, audio.currentMusic);
    }

    [Theory]
    [InlineData(1, false)] // the run's first change: tier 3, before tier 1, has never played
    [InlineData(2, true)] // everything stopped, as after a pause
    public void A_change_from_a_stopped_tier_happens_at_once(int tier, bool stopAllFirst)
    {
        var scene = AudioScene.Create();
        var audio = scene.Manager;
        scene.RunFrames(30);
        if (stopAllFirst)
            audio.MusicStop(true);
        // Dropping the earlier starts matters for tier 1, which may already have been recorded and
        // would break the Single check below.
        scene.Backend.ClearStarts();

        audio.PlayMusic(tier);

        var start = Assert.Single(scene.StartsOf($"music_tier{tier}"));
        // No frame has run since PlayMusic, so an equal game time means the start was not put off
        // to a bar.
        Assert.Equal(scene.Host.Time.GameSeconds, start.GameTime, 6);
        Assert.Equal(0f, start.Position, 3);
    }

    [Fact]
    public void With_music_off_the_fade_still_runs_but_nothing_sounds()
    {
        var scene = AudioScene.Create(soundOn: 1, musicOn: 0);
        var audio = scene.Manager;
        scene.RunFrames(10);

        audio.PlayMusic(2);
        scene.RunFrames(60);

        // The volumes and the current tier still change as usual, so the manager's state is right
        // even though no music clip was ever started.
        Assert.DoesNotContain(scene.Backend.Starts, s => s.ClipName.StartsWith("music", StringComparison.Ordinal));
        Assert.False(audio.music1AS.Enabled);
        Assert.Equal(0f, audio.music1AS.Volume);
        Assert.Equal(audio.maxVolume, audio.music2AS.Volume);
        Assert.Equal(2, audio.currentMusic);
    }

    [Fact]
    public void Pause_then_resume_restarts_the_current_tier_at_full_volume()
    {
        var scene = AudioScene.Create();
        var audio = scene.Manager;
        audio.PlayMusic(3);
        scene.RunFrames(90);
        // The volume is lowered so that the full volume after resume shows a real reset and not a
        // value that never changed.
        audio.MusicVolume(0.25f);

        audio.MusicStop(true);
        scene.Host.Time.TimeScale = 0f;
        scene.RunFrames(30);
        Assert.False(audio.music1AS.IsPlaying || audio.music2AS.IsPlaying || audio.music3AS.IsPlaying, "music plays on during the pause");

        scene.Backend.ClearStarts();
        scene.Host.Time.TimeScale = 1f;
        audio.MusicStop(false);

        var start = Assert.Single(scene.Backend.Starts);
        Assert.Equal("music_tier3", start.ClipName);
        Assert.Equal(0f, start.Position);
        Assert.Equal(audio.maxVolume, start.Volume);
        // The silent tiers get the full volume back too, although only tier 3 starts.
        Assert.Equal(audio.maxVolume, audio.music1AS.Volume);
        Assert.Equal(audio.maxVolume, audio.music2AS.Volume);
    }

    [Fact]
    public void Restart_puts_tier_1_back_at_its_start_and_stops_the_others()
    {
        var scene = AudioScene.Create();
        var audio = scene.Manager;
        audio.PlayMusic(2);
        scene.RunFrames(120);
        // The crash turns tier 1 down, which gives the restart a lowered volume to restore.
        audio.CarCrashed();

        audio.RestartMusic();

        Assert.True(audio.music1AS.IsPlaying);
        Assert.Equal(0f, audio.music1AS.Time);
        Assert.False(audio.music2AS.IsPlaying);
        Assert.False(audio.music3AS.IsPlaying);
        Assert.Equal(audio.maxVolume, audio.music1AS.Volume);
    }
}
