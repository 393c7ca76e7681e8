namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// A burst of noise through a low-pass that closes from <c>openCutoff</c> to <c>closedCutoff</c> Hz
/// as it decays: the crunch and rush of impacts, explosions and air.
/// </summary>
public static class NoiseBurst
{
    /// <summary>Adds a burst at sample <paramref name="start"/>.</summary>
    public static void Add(float[] mix, int start, Noise noise, float openCutoff, float closedCutoff, float decay, float level)
    {
        var count = Math.Min(SoundFormat.Samples(decay * 6f), mix.Length - start);
        var filter = Biquad.LowPass(openCutoff);
        var fade = new Decay(decay);
        for (var i = 0; i < count; i++)
        {
            var envelope = fade.Next();
            if ((i & 31) == 0)
                filter.SetLowPass(closedCutoff + (openCutoff - closedCutoff) * envelope);
            mix[start + i] += level * filter.Process(noise.Next()) * envelope * Envelope.Attack(i / (float)SoundFormat.SampleRate, 0.001f);
        }
    }

    /// <summary>Adds a burst of only the high band (glass, grit) at sample <paramref name="start"/>.</summary>
    public static void AddHigh(float[] mix, int start, Noise noise, float cutoff, float decay, float level)
    {
        var count = Math.Min(SoundFormat.Samples(decay * 6f), mix.Length - start);
        var filter = Biquad.HighPass(cutoff, 1.5f);
        var fade = new Decay(decay);
        for (var i = 0; i < count; i++)
            mix[start + i] += level * filter.Process(noise.Next()) * fade.Next() * Envelope.Attack(i / (float)SoundFormat.SampleRate, 0.0005f);
    }
}
