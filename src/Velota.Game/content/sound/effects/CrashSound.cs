namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// A wreck: a heavy impact, crumpling metal clanging several times as the car tumbles, and
/// glass tinkling down afterwards.
/// </summary>
public static class CrashSound
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(1.6f)];
        Thump.Add(mix, 0, 130f, 40f, 0.18f, 1f);
        NoiseBurst.Add(mix, 0, noise, 7000f, 600f, 0.25f, 1.3f);
        ReadOnlySpan<float> clangTimes = [0f, 0.09f, 0.22f, 0.38f, 0.6f];
        for (var i = 0; i < clangTimes.Length; i++)
        {
            var start = SoundFormat.Samples(clangTimes[i] + noise.Range(0f, 0.02f));
            var level = 0.7f / (1f + i * 0.6f);
            MetalRing.Add(mix, start, noise.Range(180f, 420f), 0.12f, level);
            NoiseBurst.Add(mix, start, noise, 4000f, 500f, 0.05f, level);
        }
        for (var i = 0; i < 14; i++)
        {
            var start = SoundFormat.Samples(noise.Range(0.12f, 1.2f));
            NoiseBurst.AddHigh(mix, start, noise, noise.Range(5000f, 9000f), 0.012f, noise.Range(0.1f, 0.3f));
        }
        return Pcm.Normalize(Pcm.Saturate(Pcm.FadeEdges(mix, 0.0005f, 0.1f), 1.5f));
    }
}
