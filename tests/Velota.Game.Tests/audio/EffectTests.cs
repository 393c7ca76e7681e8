/*
 * Checks the one-shot effects and the skid sound of the audio manager. Tests call the manager
 * directly, then compare the starts recorded by the backend, the voices now sounding or the volume
 * of a source. Time moves only through RunFrames, so delays and easing can be checked to the
 * frame.
 */
using Velota.Game.Audio;

namespace Velota.Game.Tests.Audio;

public sealed class EffectTests
{
    [Fact]
    public void A_crash_explodes_after_0_15_s_of_real_time_even_with_the_game_frozen()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);
        // Game time stands still from here on, so the explosion can come only from a timer that
        // runs on real time.
        scene.Host.Time.TimeScale = 0f;

        scene.Manager.CarCrash();
        scene.RunFrames(8); // 0.133 s
        Assert.Single(scene.StartsOf("crash"));
        Assert.Empty(scene.StartsOf("explosion"));
        // Ten frames make 0.167 s, just past the 0.15 s delay that eight frames had not reached.
        scene.RunFrames(2);

        Assert.Single(scene.StartsOf("explosion"));
    }

    [Fact]
    public void One_shots_play_on_top_of_each_other_at_their_volumes()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);

        scene.Manager.CarHit(0.5f);
        scene.Manager.CarHit(0.5f);
        scene.Manager.CarCrash();

        Assert.Equal(2, scene.Host.Audio.Voices.Count(v => v.Clip.Name == "hit"));
        Assert.All(scene.StartsOf("hit"), s => Assert.Equal(0.5f, s.Volume));
        Assert.Single(scene.StartsOf("crash"));
    }

    [Fact]
    public void Coin_variants_are_all_heard_and_picking_them_leaves_the_run_random_alone()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);
        // A fresh generator with the seed used by AudioScene gives the first draw the host should
        // make. If picking coins used the host's random, the last assertion would see a later
        // draw.
        var runDraw = new Velota.Host.Mathematics.GameRandom(1).NextUInt();

        for (var i = 0; i < 30; i++)
            scene.Manager.RandomCoin();

        var heard = scene.Backend.Starts.Where(s => s.ClipName.StartsWith("coin", StringComparison.Ordinal)).ToList();
        Assert.Equal(30, heard.Count);
        Assert.Equal(3, heard.Select(s => s.ClipName).Distinct().Count());
        Assert.All(heard, s => Assert.Equal(0.3f, s.Volume));
        Assert.Equal(runDraw, scene.Host.Random.NextUInt());
    }

    [Fact]
    public void An_empty_variant_list_is_logged_and_plays_nothing()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);
        var before = scene.Backend.StartCount;

        scene.Manager.StampSound(0.3f);

        Assert.Equal(before, scene.Backend.StartCount);
        Assert.Single(scene.Errors);
    }

    [Fact]
    public void The_skid_takes_its_pitch_at_once_and_eases_to_its_volume()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);
        var skid = scene.Manager.skidAS;

        scene.Manager.CarRunning(1.2f, 0.6f);
        Assert.Equal(1.2f, skid.Pitch);
        // One call covers 20 / 60 of the way from silence: 0.6 * 20 / 60 = 0.2. No frame runs
        // between calls, so each uses the same frame time.
        Assert.Equal(0.6f * 20f / 60f, skid.Volume, 5);

        for (var i = 0; i < 30; i++)
            scene.Manager.CarRunning(1.2f, 0.6f);
        Assert.Equal(0.6f, skid.Volume, 3);

        scene.Manager.CarCrashed();
        Assert.Equal(0f, skid.Volume);
        // A crash also turns the music down to 0.2.
        Assert.Equal(0.2f, scene.Manager.music1AS.Volume);
    }
}
