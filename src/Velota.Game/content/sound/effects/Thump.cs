namespace Velota.Game.Content.Sound.Effects;

/// <summary>The body of an impact: a sine that falls from <c>from</c> to <c>to</c> Hz as it dies away.</summary>
public static class Thump
{
    /// <summary>Adds a thump at sample <paramref name="start"/>.</summary>
    public static void Add(float[] mix, int start, float from, float to, float decay, float level)
    {
        var count = Math.Min(SoundFormat.Samples(decay * 6f), mix.Length - start);
        var sweep = new Decay(decay * 0.3f);
        var fade = new Decay(decay);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            phase += (to + (from - to) * sweep.Next()) / SoundFormat.SampleRate;
            mix[start + i] += level * Wave.Sine(phase) * fade.Next() * Envelope.Attack(i / (float)SoundFormat.SampleRate, 0.001f);
        }
    }
}
