/*
 * Checks how the engine sound turns car velocity into the volume and pitch of three looping
 * layers, and how it reacts to low fuel, pause, cut-out and stall. Each test builds its own
 * AudioScene, sets the velocity on the test car, runs frames and reads the sources. Tests that
 * need the real curves and gear speeds go through TunedScene; the others use the component's own
 * defaults.
 */
using Velota.Game.Audio;
using Velota.Game.Content.Sound.Engine;

namespace Velota.Game.Tests.Audio;

public sealed class CarSoundManagerTests
{
    /// <summary>
    /// The curves and gear speeds are set through the tuning callback, so they are in place before
    /// the component is added to the scene.
    /// </summary>
    private static AudioScene TunedScene() => AudioScene.Create(tuneEngine: engine =>
    {
        engine.lowVolCurve = EngineTuning.LowVolume();
        engine.medVolCurve = EngineTuning.MediumVolume();
        engine.highVolCurve = EngineTuning.HighVolume();
        engine.lowPitchCurve = EngineTuning.GearedPitch();
        engine.medPitchCurve = EngineTuning.GearedPitch();
        engine.highPitchCurve = EngineTuning.GearedPitch();
        engine.gearSpeeds = EngineTuning.GearSpeeds;
        engine.volumeMultiplier = EngineTuning.VolumeMultiplier;
    });

    /// <summary>
    /// The expected values fit (velocity - 4) / 76, which maps 4 to 80 onto 0 to 1: 42 gives 38 /
    /// 76 = 0.5, 0 gives -4 / 76 = -0.0526 and 100 gives 96 / 76 = 1.263. Nothing clamps the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(42f, 0.5f)]
    [InlineData(80f, 1f)]
    [InlineData(0f, -0.0526316f)] // below the first gear speed the value goes negative; the curves hold it
    [InlineData(100f, 1.2631578f)]
    public void The_engine_mix_follows_the_car_velocity(float velocity, float engineValue)
    {
        var scene = TunedScene();
        var engine = scene.Engine;
        scene.Car.CarVelocity = velocity;

        // A single frame must be enough, so the mix has to follow the velocity directly, without
        // smoothing over time.
        scene.RunFrames(1);

        Assert.Equal(velocity, engine.speed);
        Assert.Equal(engineValue, engine.rpmValue, 4);
        // Each layer scales its curve by its own factor, for volume here and for pitch below. The
        // factors are written out so that a change in the mix balance fails the test.
        Assert.Equal(engine.lowVolCurve.Evaluate(engineValue) * 0.35f, engine.carEngineLoop1.Volume, 5);
        Assert.Equal(engine.medVolCurve.Evaluate(engineValue) * 0.3f, engine.carEngineLoop2.Volume, 5);
        Assert.Equal(engine.highVolCurve.Evaluate(engineValue) * 0.28f, engine.carEngineLoop3.Volume, 5);
        Assert.Equal(engine.lowPitchCurve.Evaluate(engineValue) * 0.9f, engine.carEngineLoop1.Pitch, 5);
        Assert.Equal(engine.medPitchCurve.Evaluate(engineValue) * 0.65f, engine.carEngineLoop2.Pitch, 5);
        Assert.Equal(engine.highPitchCurve.Evaluate(engineValue) * 0.7f, engine.carEngineLoop3.Pitch, 5);
    }

    [Fact]
    public void Speeding_up_hands_the_sound_from_the_low_layer_to_the_high_and_revs_through_the_gears()
    {
        var scene = TunedScene();
        var engine = scene.Engine;
        var pitches = new List<float>();
        // Steps of 0.5 are exact in a float, so the sweep hits 4 and 80 precisely and the equality
        // test on 4 below is sound.
        for (var velocity = 4f; velocity <= 80f; velocity += 0.5f)
        {
            scene.Car.CarVelocity = velocity;
            scene.RunFrames(1);
            pitches.Add(engine.carEngineLoop2.Pitch);
            if (velocity == 4f)
                Assert.True(engine.carEngineLoop1.Volume > engine.carEngineLoop3.Volume, "the crawl is not carried by the low layer");
        }
        Assert.True(engine.carEngineLoop3.Volume > engine.carEngineLoop1.Volume, "top speed is not carried by the high layer");

        var shifts = 0;
        for (var i = 1; i < pitches.Count; i++)
        {
            // A shift drops the pitch over a few frames; count each run of falling pitch once.
            var falling = pitches[i] < pitches[i - 1] - 0.001f;
            // The check on i keeps the look-back from reading index -1. With pitches 1.0, 1.5,
            // 1.3, 1.1, 1.2 the drops at 1.3 and 1.1 form one run and count as one shift.
            var wasFalling = i > 1 && pitches[i - 1] < pitches[i - 2] - 0.001f;
            if (falling && !wasFalling)
                shifts++;
        }
        Assert.Equal(4, shifts);
        Assert.True(pitches[^1] > pitches[0] * 2f, "the revs barely rise from a crawl to top speed");
    }

    [Fact]
    public void Layers_start_silent_and_the_fuel_warning_waits_to_be_asked()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);

        // The layers do start, but at volume 0. Single also fails if a layer was started twice.
        foreach (var clip in (string[])["engine_low", "engine_medium", "engine_high"])
            Assert.Equal(0f, Assert.Single(scene.StartsOf(clip)).Volume);
        Assert.Empty(scene.StartsOf("engine_low_fuel"));

        scene.Engine.FuelAlmostEmplty();
        Assert.True(scene.Engine.carEngineFuel.IsPlaying);
        // 120 frames are 2 s, twice the length of the 1 s warning clip, so it can still be playing
        // only if it loops.
        scene.RunFrames(120);
        Assert.True(scene.Engine.carEngineFuel.IsPlaying, "the low-fuel warning does not loop");
        scene.Engine.Refueled();
        Assert.False(scene.Engine.carEngineFuel.IsPlaying);
    }

    [Fact]
    public void Pause_stops_the_engine_and_resume_restarts_it_on_a_quiet_idle()
    {
        var scene = TunedScene();
        var engine = scene.Engine;
        scene.Car.CarVelocity = 60f;
        scene.RunFrames(5);
        // The warning is started first so that the pause has something to stop.
        engine.FuelAlmostEmplty();

        engine.EngineDieNow(true);

        Assert.False(engine.carEngineLoop1.IsPlaying || engine.carEngineLoop2.IsPlaying || engine.carEngineLoop3.IsPlaying);
        Assert.False(engine.carEngineFuel.IsPlaying);
        Assert.Equal(0f, engine.carEngineLoop2.Volume);

        engine.EngineDieNow(false);

        Assert.True(engine.carEngineLoop1.IsPlaying && engine.carEngineLoop2.IsPlaying && engine.carEngineLoop3.IsPlaying);
        // Resume sets a fixed idle mix, with only the low layer audible, and does not look at the
        // velocity of 60. The next frame replaces it with the mix from the curves.
        Assert.Equal((0.2f, 0f, 0f), (engine.carEngineLoop1.Volume, engine.carEngineLoop2.Volume, engine.carEngineLoop3.Volume));
        scene.RunFrames(1);
        Assert.Equal(engine.medVolCurve.Evaluate(engine.rpmValue) * 0.3f, engine.carEngineLoop2.Volume, 5);
    }

    [Theory]
    [InlineData(true, "engine_down")]
    [InlineData(false, "engine_out_of_fuel")]
    public void Cut_out_and_stall_play_their_sound_and_silence_the_loops(bool offRoad, string clip)
    {
        var scene = AudioScene.Create();
        scene.Car.CarVelocity = 30f;
        scene.RunFrames(5);
        scene.Engine.FuelAlmostEmplty();

        if (offRoad)
            scene.Engine.EngineDown();
        else
            scene.Engine.EngineOOF();

        // The sound must be a one-shot, since the loops are stopped at the same moment and it has
        // to outlast them.
        Assert.True(Assert.Single(scene.StartsOf(clip)).IsOneShot);
        Assert.False(scene.Engine.carEngineLoop1.IsPlaying);
        Assert.False(scene.Engine.carEngineFuel.IsPlaying);
        // After 60 frames, 1 s has passed, less than either clip (1.5 s and 2.2 s), so exactly one
        // voice must still be sounding.
        scene.RunFrames(60);
        Assert.Single(scene.Host.Audio.Voices, v => v.Clip.Name == clip);
    }
}
