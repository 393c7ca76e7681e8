namespace Velota.Game.Content.Sound;

/// <summary>Basic periodic waveforms of a phase measured in cycles (0..1 is one period).</summary>
public static class Wave
{
    private const int TableSize = 4096;

    // One period plus a guard entry, read with linear interpolation: within 3e-7 of the true sine
    // (far below what 16-bit output can show) at a fraction of the cost of computing it.
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>A sine wave.</summary>
    public static float Sine(double phase)
    {
        // Kept in double: a float fraction can round up to 1 and step past the table.
        var position = (phase - Math.Floor(phase)) * TableSize;
        var index = (int)position;
        var between = (float)(position - index);
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * between;
    }

    /// <summary>A triangle wave, soft and flute-like.</summary>
    public static float Triangle(double phase)
    {
        var p = Fraction(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>
    /// A sawtooth with its jump smoothed over one sample step (<paramref name="increment"/> is the
    /// phase advance per sample), so high notes do not alias into a hiss.
    /// </summary>
    public static float Saw(double phase, float increment)
    {
        var p = Fraction(phase);
        return 2f * p - 1f - JumpCorrection(p, increment);
    }

    /// <summary>A pulse of duty <paramref name="width"/> (0.5 is a square), smoothed like <see cref="Saw"/>.</summary>
    public static float Pulse(double phase, float width, float increment) =>
        0.5f * (Saw(phase, increment) - Saw(phase + width, increment));

    /// <summary>The phase advance per sample of <paramref name="frequency"/>.</summary>
    public static float Increment(float frequency) => frequency / SoundFormat.SampleRate;

    /// <summary>The pitch in Hz of MIDI note <paramref name="note"/> (69 is A4 at 440 Hz).</summary>
    public static float NoteFrequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float Fraction(double phase) => (float)(phase - Math.Floor(phase));

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    // The polynomial band-limited step: subtracting it around the jump removes most aliasing.
    private static float JumpCorrection(float p, float increment)
    {
        if (increment <= 0f)
            return 0f;
        if (p < increment)
        {
            var t = p / increment;
            return t + t - t * t - 1f;
        }
        if (p > 1f - increment)
        {
            var t = (p - 1f) / increment;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
