using BenchmarkDotNet.Attributes;
using Velota.Desktop.Audio;
using Velota.Game.Content.Sound;
using Velota.Host.Audio;
using Velota.Host.Runtime;

namespace Velota.Bench;

/// <summary>
/// One chunk of the sound device's feed (2048 frames, about 46 ms) with what a run plays: the
/// three engine layers, the skid and a music tier, with and without the limiter on the way out.
/// </summary>
[MemoryDiagnoser]
public class OutputMixBenchmarks
{
    private const int ChunkFrames = 2048;

    private readonly float[] chunk = new float[ChunkFrames * 2];
    private OutputMix mix = null!;
    private VoiceMixer voicesOnly = null!;
    private IReadOnlyList<AudioVoice> voices = null!;

    [GlobalSetup]
    public void Setup()
    {
        var clips = GameSoundClips.Shared;
        var host = new GameHost(HostServices.InMemory());
        var speaker = host.CreateObject("speaker");
        foreach (var name in (string[])[SoundNames.EngineLow, SoundNames.EngineMedium, SoundNames.EngineHigh, SoundNames.Skid, SoundNames.Music2])
            speaker.AddComponent(new AudioSource { Clip = clips[name], Loop = true, Volume = 0.3f, Pitch = 1.3f }).Play();
        voices = host.Audio.Voices;
        mix = new OutputMix(AudioClip.DefaultSampleRate);
        voicesOnly = new VoiceMixer(AudioClip.DefaultSampleRate);
        foreach (var voice in voices)
        {
            mix.Voices.Start(voice);
            voicesOnly.Start(voice);
        }
    }

    [Benchmark(Baseline = true)]
    public void SumOnly() => voicesOnly.Mix(voices, chunk);

    [Benchmark]
    public void SumAndLimit() => mix.Render(voices, chunk);
}
