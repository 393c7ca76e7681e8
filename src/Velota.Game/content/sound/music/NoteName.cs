namespace Velota.Game.Content.Sound.Music;

/// <summary>Reads note names such as "C5", "F#4" or "Bb3" as MIDI note numbers (C4 is 60).</summary>
public static class NoteName
{
    /// <summary>The MIDI number of <paramref name="name"/>; a malformed name is a content error and throws.</summary>
    public static int Parse(ReadOnlySpan<char> name)
    {
        if (name.Length < 2)
            throw new FormatException($"'{name}' is not a note name.");
        var pitchClass = PitchClass(name[0]);
        var rest = name[1..];
        if (rest[0] == '#')
        {
            pitchClass++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            pitchClass--;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, out var octave))
            throw new FormatException($"'{name}' has no octave number.");
        return (octave + 1) * 12 + pitchClass;
    }

    /// <summary>The pitch class (0 for C … 11 for B) of a note letter.</summary>
    public static int PitchClass(char letter) => char.ToUpperInvariant(letter) switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"'{letter}' is not a note letter."),
    };
}
