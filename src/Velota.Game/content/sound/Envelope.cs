namespace Velota.Game.Content.Sound;

/// <summary>Loudness shapes over time, in seconds.</summary>
public static class Envelope
{
    /// <summary>
    /// A quick linear attack then an exponential decay with time constant <paramref name="decay"/>:
    /// the shape of anything struck or plucked.
    /// </summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f)
            return 0f;
        if (t < attack)
            return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A linear rise to 1 over <paramref name="attack"/> seconds, then 1: the click-free start of a struck sound.</summary>
    public static float Attack(float t, float attack) => t < attack ? MathF.Max(t, 0f) / attack : 1f;

    /// <summary>
    /// Attack, decay to <paramref name="sustain"/>, hold until <paramref name="length"/>, then a
    /// linear release: the shape of a held note.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float length)
    {
        if (t < 0f)
            return 0f;
        float level;
        if (t < attack)
            level = t / attack;
        else if (t < attack + decay)
            level = 1f - (1f - sustain) * (t - attack) / decay;
        else
            level = sustain;
        if (t > length)
            level *= MathF.Max(0f, 1f - (t - length) / release);
        return level;
    }

    /// <summary>Rises linearly to 1 at <paramref name="peakAt"/>, then falls linearly to 0 at <paramref name="end"/>.</summary>
    public static float Swell(float t, float peakAt, float end)
    {
        if (t <= 0f || t >= end)
            return 0f;
        return t < peakAt ? t / peakAt : (end - t) / (end - peakAt);
    }
}
