namespace Velota.Game.Content.Sound.Engine;

/// <summary>
/// A looping engine layer: one second holding a whole, even number of firings so the harmonic
/// part repeats exactly and the half-order lope lines up too; the hiss is looped by a cross-fade.
/// </summary>
public static class EngineLayerSound
{
    /// <summary>The low layer: a deep, lumpy idle rumble.</summary>
    public static readonly EngineTimbre Low = new(12, 1.1f, 1.5f, 0.4f, 0.22f, 0.1f, 300f);

    /// <summary>The medium layer: the cruising growl.</summary>
    public static readonly EngineTimbre Medium = new(18, 0.9f, 1.25f, 0.22f, 0.14f, 0.09f, 900f);

    /// <summary>The high layer: the strained, raspy top of the rev range.</summary>
    public static readonly EngineTimbre High = new(26, 0.72f, 1.1f, 0.12f, 0.1f, 0.08f, 2200f);

    private const float SeamSeconds = 0.05f;
    private const float BurstAttackSeconds = 0.0008f;

    /// <summary>Renders a one-second loop of <paramref name="timbre"/> at <paramref name="firingsPerSecond"/> (an even integer).</summary>
    public static float[] Render(int seed, EngineTimbre timbre, int firingsPerSecond)
    {
        var length = SoundFormat.SampleRate;
        var voice = new EngineVoice(seed, timbre, EngineVoice.RoughLevels(seed + 1, firingsPerSecond, timbre.Roughness));
        var hiss = Hiss(seed + 2, timbre, firingsPerSecond, length);
        var loop = new float[length];
        var voiceLevel = 0f;
        for (var i = 0; i < length; i++)
        {
            var phase = (double)firingsPerSecond * i / SoundFormat.SampleRate;
            loop[i] = voice.Sample(phase);
            voiceLevel = MathF.Max(voiceLevel, MathF.Abs(loop[i]));
        }
        for (var i = 0; i < length; i++)
            loop[i] += hiss[i] * voiceLevel;
        return Pcm.Normalize(loop);
    }

    // The hiss of one firing: a quick swell, then a fall over the rest of the firing. Swelling
    // rather than jumping keeps each firing (and the loop's wrap, where one begins) from clicking.
    private static float Burst(float within, int firingsPerSecond)
    {
        var seconds = within / firingsPerSecond;
        return Envelope.Attack(seconds, BurstAttackSeconds) * MathF.Exp(-within / 0.2f);
    }

    private static float[] Hiss(int seed, EngineTimbre timbre, int firingsPerSecond, int length)
    {
        var noise = new Noise(seed);
        var filter = Biquad.BandPass(timbre.NoiseCentre, 0.9f);
        var rendered = new float[length + SoundFormat.Samples(SeamSeconds)];
        for (var i = 0; i < rendered.Length; i++)
        {
            var within = EngineVoice.Within((double)firingsPerSecond * i / SoundFormat.SampleRate);
            rendered[i] = filter.Process(noise.Next()) * Burst(within, firingsPerSecond) * timbre.NoiseLevel * 3f;
        }
        return Pcm.CrossfadeLoop(rendered, SoundFormat.Samples(SeamSeconds));
    }
}
