using Velota.Host.Audio;
using Velota.Host.Mathematics;

namespace Velota.Game.Content.Menu;

/// <summary>The pickers' swipe sounds: short airy whooshes of filtered noise, a few variants so a run of moves does not repeat one.</summary>
internal static class SwipeSounds
{
    private const int SampleRate = AudioClip.DefaultSampleRate;
    private static readonly Lazy<AudioClip[]> Clips = new(Make);

    /// <summary>The variants, made once per process.</summary>
    public static AudioClip[] All => Clips.Value;

    private static AudioClip[] Make()
    {
        var clips = new AudioClip[3];
        var noise = new GameRandom(7);
        for (var v = 0; v < clips.Length; v++)
        {
            var seconds = 0.2f + 0.03f * v;
            var samples = new float[(int)(seconds * SampleRate)];
            float low = 0f, band = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                var t = (float)i / samples.Length;
                // The filter opens and closes as the whoosh passes, like air past a car.
                var cutoff = 0.02f + 0.18f * MathF.Sin(MathF.PI * t) * (0.8f + 0.1f * v);
                var white = noise.Value * 2f - 1f;
                low += cutoff * (white - low);
                band += cutoff * (low - band);
                var envelope = MathF.Min(t / 0.15f, 1f) * MathF.Pow(1f - t, 1.6f);
                samples[i] = (low - band) * envelope * 1.6f;
            }
            clips[v] = new AudioClip("swipe" + v, samples, 1, SampleRate);
        }
        return clips;
    }
}
