namespace Velota.Game.Content.Sound;

/// <summary>
/// An exponential fade stepped one sample at a time: the same curve as exp(−t/τ) for a
/// multiplication per sample instead of an exponential, which is most of the cost of a struck sound.
/// </summary>
public struct Decay
{
    private readonly float factor;
    private float level;

    /// <summary>Starts at 1 and falls by 1/e every <paramref name="timeConstant"/> seconds.</summary>
    public Decay(float timeConstant)
    {
        factor = MathF.Exp(-1f / (timeConstant * SoundFormat.SampleRate));
        level = 1f;
    }

    /// <summary>The level for this sample; the next call gives the next sample's.</summary>
    public float Next()
    {
        var current = level;
        level *= factor;
        return current;
    }
}
