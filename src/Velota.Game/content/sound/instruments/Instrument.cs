namespace Velota.Game.Content.Sound.Instruments;

/// <summary>
/// Something that plays a note into a mix: a drum ignores the pitch, a synth uses it. Notes may
/// ring on past their length by <see cref="Tail"/> seconds; the mix must have room or the ring is cut.
/// </summary>
public abstract class Instrument
{
    /// <summary>Seconds the sound rings on after the note's length.</summary>
    protected abstract float Tail { get; }

    /// <summary>Adds one note starting at <paramref name="startSeconds"/> into <paramref name="mix"/>.</summary>
    public void Play(float[] mix, float startSeconds, float seconds, float frequency, float velocity)
    {
        var start = SoundFormat.Samples(startSeconds);
        var count = Math.Min(SoundFormat.Samples(seconds + Tail), mix.Length - start);
        if (count > 0)
            Render(mix.AsSpan(start, count), seconds, frequency, velocity);
    }

    /// <summary>Adds the note's samples into <paramref name="output"/>, which begins at the note's start.</summary>
    protected abstract void Render(Span<float> output, float seconds, float frequency, float velocity);

    /// <summary>The time in seconds of sample <paramref name="index"/>.</summary>
    protected static float TimeOf(int index) => index / (float)SoundFormat.SampleRate;
}
