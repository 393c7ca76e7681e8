namespace Velota.Game.Content.Sound.Effects;

/// <summary>A fuel-tank explosion: a deep boom, a roaring blast that darkens as it rolls away, and crackling debris.</summary>
public static class ExplosionSound
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(2.4f)];
        Thump.Add(mix, 0, 90f, 28f, 0.45f, 1.2f);
        NoiseBurst.Add(mix, 0, noise, 3500f, 140f, 0.45f, 1.6f);
        NoiseBurst.Add(mix, SoundFormat.Samples(0.05f), noise, 1200f, 90f, 0.7f, 0.8f);
        for (var i = 0; i < 40; i++)
        {
            // Crackles thin out as the debris settles.
            var t = 0.1f + 1.6f * MathF.Pow(noise.Range(0f, 1f), 1.8f);
            NoiseBurst.AddHigh(mix, SoundFormat.Samples(t), noise, 2500f, 0.006f, noise.Range(0.15f, 0.5f) * (1.4f - t * 0.6f));
        }
        return Pcm.Normalize(Pcm.Saturate(Pcm.FadeEdges(mix, 0.0005f, 0.2f), 2.2f));
    }
}
