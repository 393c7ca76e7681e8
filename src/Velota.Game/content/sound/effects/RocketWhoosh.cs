namespace Velota.Game.Content.Sound.Effects;

/// <summary>A rocket firing past: air rushing through a band that sweeps upward, over a low burner rumble.</summary>
public static class RocketWhoosh
{
    private const float Seconds = 1.5f;

    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(Seconds)];
        var air = Biquad.BandPass(400f, 1.3f);
        var rumble = Biquad.LowPass(160f, 1f);
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            if ((i & 31) == 0)
                air.SetBandPass(350f * MathF.Pow(14f, MathF.Min(t / 0.9f, 1f)), 1.3f);
            var n = noise.Next();
            var swell = Envelope.Swell(t, 0.35f, Seconds);
            mix[i] = (air.Process(n) * 1.5f + rumble.Process(n) * 1.2f) * swell * swell;
        }
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }
}
