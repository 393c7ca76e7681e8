namespace Velota.Game.Content.Sound.Effects;

/// <summary>A two-tone car horn: a pair of reedy pulses a major third apart through a honking resonance.</summary>
public static class HornSound
{
    private const float Seconds = 0.7f;

    /// <summary>Renders the clip.</summary>
    public static float[] Render()
    {
        var mix = new float[SoundFormat.Samples(Seconds)];
        var body = Biquad.BandPass(900f, 1.4f);
        var tame = Biquad.LowPass(3500f);
        ReadOnlySpan<float> tones = [392f, 494f];
        double low = 0, high = 0.3;
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            // The horn sags a little in pitch as its diaphragm gets going.
            var sag = 1f - 0.03f * MathF.Exp(-t / 0.03f);
            low += tones[0] * sag / SoundFormat.SampleRate;
            high += tones[1] * sag / SoundFormat.SampleRate;
            var reed = Wave.Pulse(low, 0.4f, Wave.Increment(tones[0])) + Wave.Pulse(high, 0.4f, Wave.Increment(tones[1]));
            var tone = tame.Process(body.Process(reed) * 2f + reed * 0.3f);
            mix[i] = tone * Envelope.Adsr(t, 0.012f, 0.05f, 0.85f, 0.06f, Seconds - 0.07f);
        }
        return Pcm.Normalize(Pcm.Saturate(mix, 1.3f));
    }
}
