/*
 * Checks how the engine sound responds to car speed, pause, cut-out and low fuel in a headless
 * audio scene. A test sets the fake car's velocity or calls the engine directly, runs frames so
 * the mix is recomputed, then reads the volume, pitch and playing state of the three engine loops
 * and the fuel loop. TunedScene supplies the game's own curves and gear speeds where the mix
 * matters; the other tests use the scene's untuned engine.
 */
using Velota.Game.Audio;
using Velota.Game.Content;
using Velota.Game.Content.Sound.Engine;

namespace Velota.Game.Tests.Audio;

public sealed class CarSoundManagerTests
{
    // Speeds the real cars showed in autopilot runs of the desert: the run's start, the starter and
    // the fastest car on the straight at level 0, the cap of level 2, and the most each reached
    // (drifting at level 2).
    private const int Starter = 0, Fastest = 19;

    /// <summary>
    /// Gear speeds are taken from the chosen car's setup, so the same velocity gives different
    /// engine values for different cars; the curves are common to all.
    /// </summary>
    private static AudioScene TunedScene(int car) => AudioScene.Create(tuneEngine: engine =>
    {
        engine.lowVolCurve = EngineTuning.LowVolume();
        engine.medVolCurve = EngineTuning.MediumVolume();
        engine.highVolCurve = EngineTuning.HighVolume();
        engine.lowPitchCurve = EngineTuning.GearedPitch();
        engine.medPitchCurve = EngineTuning.GearedPitch();
        engine.highPitchCurve = EngineTuning.GearedPitch();
        engine.gearSpeeds = EngineTuning.GearSpeedsFor(CarCatalog.Setups[car]);
        engine.volumeMultiplier = EngineTuning.VolumeMultiplier;
    });

    /// <summary>
    /// The expected engine values fit (velocity - 10) / (cap - 10), where the cap is the velocity
    /// listed with value 1. For the starter, 11.96 gives 1.96 / 3.53 = 0.555 and standing still
    /// gives -10 / 3.53 = -2.833, so the value is not clamped to 0..1.
    /// </summary>
    [Theory]
    [InlineData(Starter, 0f, -2.833f)] // standing before the start: below 0, the curves hold an idle
    [InlineData(Starter, 10f, 0f)] // the run's start
    [InlineData(Starter, 11.96f, 0.555f)] // level 0 on the straight
    [InlineData(Starter, 13.53f, 1f)] // the cap of level 2
    [InlineData(Starter, 14.70f, 1.331f)] // drifting at level 2: past 1, the curves carry on
    [InlineData(Fastest, 20.26f, 0.790f)]
    [InlineData(Fastest, 22.99f, 1f)]
    [InlineData(Fastest, 27.20f, 1.324f)]
    public void The_engine_mix_follows_the_car_velocity(int car, float velocity, float engineValue)
    {
        var scene = TunedScene(car);
        var engine = scene.Engine;
        scene.Car.CarVelocity = velocity;

        scene.RunFrames(1);

        Assert.Equal(velocity, engine.speed);
        Assert.Equal(engineValue, engine.rpmValue, 2);
        // The expected volume and pitch of a loop are its curve at the engine value times a fixed
        // factor of that loop. The factors are written out here, so a change of balance in the
        // engine has to be repeated in these six lines.
        Assert.Equal(engine.lowVolCurve.Evaluate(engine.rpmValue) * 0.35f, engine.carEngineLoop1.Volume, 5);
        Assert.Equal(engine.medVolCurve.Evaluate(engine.rpmValue) * 0.3f, engine.carEngineLoop2.Volume, 5);
        Assert.Equal(engine.highVolCurve.Evaluate(engine.rpmValue) * 0.28f, engine.carEngineLoop3.Volume, 5);
        Assert.Equal(engine.lowPitchCurve.Evaluate(engine.rpmValue) * 0.9f, engine.carEngineLoop1.Pitch, 5);
        Assert.Equal(engine.medPitchCurve.Evaluate(engine.rpmValue) * 0.65f, engine.carEngineLoop2.Pitch, 5);
        Assert.Equal(engine.highPitchCurve.Evaluate(engine.rpmValue) * 0.7f, engine.carEngineLoop3.Pitch, 5);
    }

    /// <summary>
    /// Sweeps one run from standstill to top speed and checks the two ends of the volume blend as
    /// well as the number of gear changes heard in between.
    /// </summary>
    [Theory]
    [InlineData(Starter, 14.70f)]
    [InlineData(Fastest, 27.20f)]
    public void Speeding_up_to_a_real_top_speed_hands_the_sound_to_the_high_layer_through_every_gear(int car, float topSpeed)
    {
        var scene = TunedScene(car);
        var engine = scene.Engine;
        var pitches = new List<float>();
        // About 400 small steps, one frame each (0.037 per frame for the starter), keep the rise
        // within a gear smooth, so that a falling pitch can be read as a shift.
        for (var velocity = 0f; velocity <= topSpeed; velocity += topSpeed / 400f)
        {
            scene.Car.CarVelocity = velocity;
            scene.RunFrames(1);
            pitches.Add(engine.carEngineLoop2.Pitch);
            if (velocity == 0f)
                Assert.True(engine.carEngineLoop1.Volume > engine.carEngineLoop3.Volume, "standing still is not carried by the low layer");
        }
        Assert.True(engine.carEngineLoop3.Volume > engine.carEngineLoop1.Volume, "top speed is not carried by the high layer");
        // 0.28 is the high loop's volume factor, so its curve has to reach more than 0.9 by top
        // speed.
        Assert.True(engine.carEngineLoop3.Volume > 0.9f * 0.28f, $"the high layer only reaches {engine.carEngineLoop3.Volume}");

        var shifts = 0;
        for (var i = 1; i < pitches.Count; i++)
        {
            // A shift drops the pitch over a few frames; count each run of falling pitch once.
            var falling = pitches[i] < pitches[i - 1] - 0.001f;
            // Pitches 1.0, 1.2, 1.1, 1.0, 1.3 fall at indexes 2 and 3 but count as one shift,
            // because index 3 was already falling. The i > 1 test keeps the look-back inside the
            // list.
            var wasFalling = i > 1 && pitches[i - 1] < pitches[i - 2] - 0.001f;
            if (falling && !wasFalling)
                shifts++;
        }
        Assert.Equal(EngineTuning.ShiftPoints.Count, shifts);
        Assert.True(pitches[^1] > pitches[0] * 2f, "the revs barely rise from standing still to top speed");
    }

    [Fact]
    public void Layers_start_silent_and_the_fuel_warning_waits_to_be_asked()
    {
        var scene = AudioScene.Create();
        scene.RunFrames(1);

        // Assert.Single also requires that each loop was started exactly once.
        foreach (var clip in (string[])["engine_low", "engine_medium", "engine_high"])
            Assert.Equal(0f, Assert.Single(scene.StartsOf(clip)).Volume);
        Assert.Empty(scene.StartsOf("engine_low_fuel"));

        scene.Engine.FuelAlmostEmplty();
        Assert.True(scene.Engine.carEngineFuel.IsPlaying);
        // Two seconds' worth of frames at 60 a second, after which a loop must still be sounding.
        scene.RunFrames(120);
        Assert.True(scene.Engine.carEngineFuel.IsPlaying, "the low-fuel warning does not loop");
        scene.Engine.Refueled();
        Assert.False(scene.Engine.carEngineFuel.IsPlaying);
    }

    /// <summary>
    /// EngineDieNow(true) pauses and EngineDieNow(false) resumes. The fuel warning is switched on
    /// first so that the pause has all four loops to stop.
    /// </summary>
    [Fact]
    public void Pause_stops_the_engine_and_resume_restarts_it_on_a_quiet_idle()
    {
        var scene = TunedScene(Starter);
        var engine = scene.Engine;
        scene.Car.CarVelocity = 12f;
        scene.RunFrames(5);
        engine.FuelAlmostEmplty();

        engine.EngineDieNow(true);

        Assert.False(engine.carEngineLoop1.IsPlaying || engine.carEngineLoop2.IsPlaying || engine.carEngineLoop3.IsPlaying);
        Assert.False(engine.carEngineFuel.IsPlaying);
        Assert.Equal(0f, engine.carEngineLoop2.Volume);

        engine.EngineDieNow(false);

        Assert.True(engine.carEngineLoop1.IsPlaying && engine.carEngineLoop2.IsPlaying && engine.carEngineLoop3.IsPlaying);
        // Resuming sets these volumes directly, whatever the car's speed. They hold only until the
        // next frame, when the curves take over again, as the last assertion shows.
        Assert.Equal((0.2f, 0f, 0f), (engine.carEngineLoop1.Volume, engine.carEngineLoop2.Volume, engine.carEngineLoop3.Volume));
        scene.RunFrames(1);
        Assert.Equal(engine.medVolCurve.Evaluate(engine.rpmValue) * 0.3f, engine.carEngineLoop2.Volume, 5);
    }

    /// <summary>
    /// Both ways of losing the engine must stop the running loops, including the fuel warning, and
    /// play their own clip once.
    /// </summary>
    [Theory]
    [InlineData(true, "engine_down")]
    [InlineData(false, "engine_out_of_fuel")]
    public void Cut_out_and_stall_play_their_sound_and_silence_the_loops(bool offRoad, string clip)
    {
        var scene = AudioScene.Create();
        scene.Car.CarVelocity = 12f;
        scene.RunFrames(5);
        scene.Engine.FuelAlmostEmplty();

        if (offRoad)
            scene.Engine.EngineDown();
        else
            scene.Engine.EngineOOF();

        Assert.True(Assert.Single(scene.StartsOf(clip)).IsOneShot);
        Assert.False(scene.Engine.carEngineLoop1.IsPlaying);
        Assert.False(scene.Engine.carEngineFuel.IsPlaying);
        // Exactly one voice of the clip must be left after 60 more frames: it was neither cut
        // short nor started again by the updates.
        scene.RunFrames(60);
        Assert.Single(scene.Host.Audio.Voices, v => v.Clip.Name == clip);
    }
}
