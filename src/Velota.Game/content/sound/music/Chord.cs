namespace Velota.Game.Content.Sound.Music;

/// <summary>A triad by its root's pitch class and whether it is minor, as written "Am", "F", "C#m".</summary>
public readonly record struct Chord(int RootClass, bool Minor)
{
    /// <summary>Reads a chord symbol such as "Am", "F" or "Bb".</summary>
    public static Chord Parse(string symbol)
    {
        var root = NoteName.PitchClass(symbol[0]);
        var rest = symbol.AsSpan(1);
        if (rest.Length > 0 && rest[0] == '#')
        {
            root++;
            rest = rest[1..];
        }
        else if (rest.Length > 0 && rest[0] == 'b')
        {
            root--;
            rest = rest[1..];
        }
        return new Chord((root + 12) % 12, rest.SequenceEqual("m"));
    }

    /// <summary>Reads a space-separated progression, one chord per bar.</summary>
    public static Chord[] ParseProgression(string symbols)
    {
        var parts = symbols.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var chords = new Chord[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            chords[i] = Parse(parts[i]);
        return chords;
    }

    /// <summary>
    /// The MIDI note of chord tone <paramref name="degree"/> (0 root, 1 third, 2 fifth, 3 octave,
    /// and on up) with the root in <paramref name="octave"/>.
    /// </summary>
    public int Tone(int degree, int octave)
    {
        var third = Minor ? 3 : 4;
        ReadOnlySpan<int> steps = [0, third, 7];
        var octaves = degree / 3;
        return (octave + 1 + octaves) * 12 + RootClass + steps[degree % 3];
    }
}
