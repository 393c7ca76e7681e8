namespace Velota.Game.Content.Sound.Instruments;

/// <summary>
/// Something that plays a note into a mix: a drum ignores the pitch, a synth uses it. Notes may
/// ring on past their length by <see cref="Tail"/> seconds; the mix must have room or the ring is cut.
/// An instrument keeps no state between notes (noise is seeded per note from where it starts),
/// so notes can be rendered on several threads and still come out the same every time.
/// </summary>
public abstract class Instrument
{
    /// <summary>Seconds the sound rings on after the note's length.</summary>
    protected abstract float Tail { get; }

    /// <summary>Adds one note starting at <paramref name="startSeconds"/> into <paramref name="mix"/>.</summary>
    public void Play(float[] mix, float startSeconds, float seconds, float frequency, float velocity) =>
        Play(mix, startSeconds, seconds, frequency, velocity, SoundFormat.Samples(startSeconds));

    /// <summary>
    /// Adds one note into <paramref name="mix"/>, with <paramref name="noteSeed"/> choosing its
    /// noise: a piece rendered in pieces passes the note's place in the whole piece, so the noise
    /// does not depend on how the piece was cut up.
    /// </summary>
    public void Play(float[] mix, float startSeconds, float seconds, float frequency, float velocity, int noteSeed)
    {
        var start = SoundFormat.Samples(startSeconds);
        var count = Math.Min(SoundFormat.Samples(seconds + Tail), mix.Length - start);
        if (count > 0)
            Render(mix.AsSpan(start, count), seconds, frequency, velocity, noteSeed);
    }

    /// <summary>Adds the note's samples into <paramref name="output"/>, which begins at the note's start.</summary>
    protected abstract void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed);

    /// <summary>The noise for one note of an instrument seeded with <paramref name="seed"/>.</summary>
    protected static Noise NoteNoise(int seed, int noteSeed) => new(unchecked(seed * 7919 + noteSeed));

    /// <summary>The time in seconds of sample <paramref name="index"/>.</summary>
    protected static float TimeOf(int index) => index / (float)SoundFormat.SampleRate;

    /// <summary>
    /// A half-millisecond rise for a hit that starts at full strength (a drum's noise): still
    /// heard as instant, but without the click of a jump from silence.
    /// </summary>
    protected static float Onset(int index) => Envelope.Attack(TimeOf(index), 0.0005f);
}
