namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// Fuel glugging into the tank: bubbles whose pitch chirps upward as each one bursts, over the
/// low rush of the flow; the bubbles rise in pitch as the tank fills.
/// </summary>
public static class RefuelGurgle
{
    private const float Seconds = 1.3f;

    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(Seconds)];
        var bubbles = 0;
        for (var start = 0.02f; start < Seconds - 0.1f; start += noise.Range(0.025f, 0.07f))
        {
            var fill = start / Seconds;
            var pitch = noise.Range(220f, 420f) * (1f + 1.2f * fill);
            var level = (bubbles++ % 3 == 0 ? 1f : 0.55f) * Envelope.Swell(start + 0.05f, 0.15f, Seconds);
            Bubble(mix, SoundFormat.Samples(start), pitch, level);
        }
        Flow(mix, noise);
        return Pcm.Normalize(Pcm.FadeEdges(mix, 0.01f, 0.05f));
    }

    private static void Bubble(float[] mix, int start, float pitch, float level)
    {
        var count = Math.Min(SoundFormat.Samples(0.06f), mix.Length - start);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            phase += pitch * (1f + 9f * t) / SoundFormat.SampleRate;
            mix[start + i] += level * Wave.Sine(phase) * Envelope.Strike(t, 0.002f, 0.018f);
        }
    }

    private static void Flow(float[] mix, Noise noise)
    {
        var rush = Biquad.LowPass(500f, 1.2f);
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            var wobble = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 7f * t);
            mix[i] += rush.Process(noise.Next()) * wobble * 0.35f * Envelope.Swell(t, 0.1f, Seconds);
        }
    }
}
