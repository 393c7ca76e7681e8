using Velota.Desktop.Audio;
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.Tests.Window;
using Velota.Game.Audio;
using Velota.Game.Content;
using Velota.Game.Content.Sound.Engine;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Progress;
using Velota.Host.Audio;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Xunit.Abstractions;

namespace Velota.Desktop.Tests.Audio;

/// <summary>
/// Whole autopilot runs of the desert with a real car, their sound written to a WAV file through
/// the mixer and limiter the sound device plays, and the engine followed as it is mixed.
/// </summary>
[Collection(GameScenesCollection.Name)]
public sealed class EngineRunRecordingTests(ITestOutputHelper output)
{
    private const float Seconds = 200f;

    [Theory]
    [InlineData(0, 7)] // the starter car, the slowest
    [InlineData(19, 26)] // the fastest car
    public void A_real_cars_engine_revs_through_every_gear_into_the_high_layer_and_the_mix_never_clips(int car, int seed)
    {
        using var folder = new ScratchFolder();
        var path = Path.Combine(folder.Path, $"car{car}.wav");
        var engine = new EngineWatch();
        RecordingAudioBackend? recorder = null;
        var services = WithCar(car);

        var run = HeadlessRunner.Run(GameScenes.Catalog(), services, new HeadlessRunOptions(1, Seconds, seed), host =>
        {
            Autopilot.Attach(host);
            host.AddFrameSystem(engine);
            recorder = new RecordingAudioBackend(path);
            host.Audio.Backend = recorder;
        });
        recorder!.Dispose();
        var (rate, stereo) = WavFile.Read(path);
        var peak = 0f;
        foreach (var sample in stereo)
            peak = MathF.Max(peak, MathF.Abs(sample));

        output.WriteLine($"car {car}: run {run.Stats.Number("run.seconds"):F0} s, stages {run.Stats.Number("run.stages")}, top engine value {engine.TopValue:F3}, " +
            $"top high-layer volume {engine.TopHighVolume:F3}, gears reached {engine.TopGear}, seconds per gear [{string.Join(", ", engine.SecondsInGear.Select(s => s.ToString("F1")))}], " +
            $"file {stereo.Length / 2 / (float)rate:F1} s, peak {peak:F3}, frames over full scale before the limiter {recorder.Limiter.OverFullScaleFrames} " +
            $"({100.0 * recorder.Limiter.OverFullScaleFrames / recorder.Frames:F4} %), limited {100.0 * recorder.Limiter.LimitedFrames / recorder.Frames:F3} %, lowest gain {recorder.Limiter.LowestGain:F3}");
        Assert.Equal(0, run.Errors);
        // Two stages or more: the run has driven at all three levels and heard all three tiers of music.
        Assert.True(run.Stats.Number("run.stages") >= 2, $"only {run.Stats.Number("run.stages")} stages passed");
        Assert.Equal(Seconds, stereo.Length / 2 / (float)rate, 1);
        // Near the top of the rev range: the gentle starter, which the autopilot no longer drifts (a
        // drift reads over the cap), tops out a few hundredths under its cap on the straights.
        Assert.True(engine.TopValue >= 0.95f, $"the engine value only reached {engine.TopValue}");
        Assert.True(engine.TopHighVolume >= 0.95f * EngineTuning.VolumeMultiplier[2], $"the high layer only reached volume {engine.TopHighVolume}");
        Assert.Equal(EngineTuning.ShiftPoints.Count + 1, engine.TopGear);
        Assert.All(engine.SecondsInGear, seconds => Assert.True(seconds > 0f, "a gear was skipped"));
        // Every loop the run played wraps no rougher than one step in a hundred inside it.
        Assert.Superset(new HashSet<string> { "engine_low", "engine_medium", "engine_high", "skid", "music_tier1", "music_tier2", "music_tier3" }, engine.Loops.Keys.ToHashSet());
        foreach (var (name, clip) in engine.Loops)
        {
            var (seam, typical) = SeamOf(clip);
            output.WriteLine($"{name}: wrap step {seam:F4}, one step in a hundred {typical:F4}");
            Assert.True(seam <= typical, $"{name} jumps {seam} where it wraps, against {typical}");
        }
        // The limiter's averaging may round a millionth over its ceiling, never near full scale.
        Assert.True(peak <= PeakLimiter.Ceiling + 1e-5f, $"the mix peaked at {peak}");
    }

    private static (float Seam, float Typical) SeamOf(AudioClip clip)
    {
        var data = clip.Data;
        var steps = new float[data.Length - 1];
        for (var i = 1; i < data.Length; i++)
            steps[i - 1] = MathF.Abs(data[i] - data[i - 1]);
        Array.Sort(steps);
        return (MathF.Abs(data[0] - data[^1]), steps[(int)(steps.Length * 0.99)]);
    }

    private static HostServices WithCar(int car)
    {
        var services = HostServices.InMemory(new MemoryLog());
        var menu = new GameHost(services, 1);
        menu.Boot(new SceneCatalog([new SceneDefinition("no menu", _ => { })], PersistentObjects.Build), 0);
        CarsManager.Instance!.UnlockCar(car);
        CarsManager.Instance.ChangeCar(car);
        return services;
    }

    // The engine as it was mixed, each frame after the audio settled, while its layers sound.
    private sealed class EngineWatch : IFrameSystem
    {
        public float TopValue { get; private set; } = float.MinValue;

        public float TopHighVolume { get; private set; }

        public int TopGear { get; private set; }

        public float[] SecondsInGear { get; } = new float[EngineTuning.ShiftPoints.Count + 1];

        /// <summary>Every clip heard looping, by name.</summary>
        public Dictionary<string, AudioClip> Loops { get; } = [];

        public void OnFrameStart(GameHost host)
        {
        }

        public void OnFrameLate(GameHost host)
        {
            foreach (var voice in host.Audio.Voices)
            {
                if (voice.Loop && !voice.IsPaused && voice.Volume > 0f)
                    Loops.TryAdd(voice.Clip.Name, voice.Clip);
            }
            if (CarSoundManager.Instance is not { } engine || !engine.carEngineLoop3.IsPlaying || CarMovement.Instance is not { carRunning: true })
                return;
            TopValue = MathF.Max(TopValue, engine.rpmValue);
            TopHighVolume = MathF.Max(TopHighVolume, engine.carEngineLoop3.Volume);
            var gear = 1;
            foreach (var shift in EngineTuning.ShiftPoints)
            {
                if (engine.rpmValue >= shift)
                    gear++;
            }
            TopGear = Math.Max(TopGear, gear);
            SecondsInGear[gear - 1] += host.Time.FrameDeltaTime;
        }
    }
}
