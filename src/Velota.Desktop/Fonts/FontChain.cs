namespace Velota.Desktop.Fonts;

/// <summary>
/// The font files the interface draws with, in the order they are asked for a character: the
/// regular or bold face first, then faces found for the letters those lack (a driver's Hebrew or
/// Chinese name). Knows which characters each file has from the file itself, and which characters
/// the texts shown so far have used beyond Latin, so a face is rasterised with those alone.
/// </summary>
internal sealed class FontChain
{
    private const int Plane = 0x10000;

    private static readonly int[] BaseCodepoints = BuildBaseCodepoints();
    private static readonly bool[] IsBase = BuildIsBase();

    private readonly List<FontChoice> files = new(4);
    private readonly List<TrueTypeFile?> coverage = new(4);
    private readonly Func<char, FontChoice?> findCovering;
    // Per character: the file that draws it beyond the first two (0 not looked up yet, -1 none has it).
    private readonly int[] fallbackOf = new int[Plane];
    private readonly bool[] seen = new bool[Plane];
    private readonly List<int> extras = new();
    private readonly int boldIndex;

    /// <param name="regular">The regular face, or null for none (raylib's built-in font is used).</param>
    /// <param name="bold">The bold face, or null to draw bold text in the regular one.</param>
    /// <param name="findCovering">Finds a file that has a character, for those the faces lack.</param>
    public FontChain(FontChoice? regular, FontChoice? bold, Func<char, FontChoice?> findCovering)
    {
        this.findCovering = findCovering;
        if (regular is not { } first)
        {
            boldIndex = -1;
            return;
        }
        Add(first);
        boldIndex = bold is { } b ? Add(b) : 0;
    }

    /// <summary>The files in use so far.</summary>
    public IReadOnlyList<FontChoice> Files => files;

    /// <summary>Whether there is any file at all (false: raylib's built-in font).</summary>
    public bool HasFiles => files.Count > 0;

    /// <summary>
    /// Notes the characters of a text about to be shown; true when one of them is new beyond
    /// Latin, so the faces must be rasterised again to hold it.
    /// </summary>
    public bool Note(ReadOnlySpan<char> text)
    {
        var added = false;
        foreach (var c in text)
        {
            added |= NoteOne(c);
            // An Arabic letter is drawn in the form its place in the word asks for.
            added |= NoteRange(ArabicShaping.FormsOf(c));
            added |= NoteRange(ArabicShaping.LigaturesOf(c));
        }
        return added;
    }

    private bool NoteRange((char Start, int Count) range)
    {
        var added = false;
        for (var i = 0; i < range.Count; i++)
            added |= NoteOne((char)(range.Start + i));
        return added;
    }

    private bool NoteOne(char c)
    {
        if (c < 256 || IsBase[c] || seen[c] || char.IsSurrogate(c))
            return false;
        seen[c] = true;
        extras.Add(c);
        return true;
    }

    /// <summary>The file that draws <paramref name="c"/>, -1 for the built-in font.</summary>
    public int FileFor(char c, bool bold)
    {
        if (files.Count == 0)
            return -1;
        var face = bold ? boldIndex : 0;
        if (Covers(face, c))
            return face;
        if (face != 0 && Covers(0, c))
            return 0;
        var found = fallbackOf[c];
        if (found == 0)
            fallbackOf[c] = found = LookUp(c);
        // Nothing has it: the face's own missing-glyph mark.
        return found > 0 ? found : face;
    }

    /// <summary>The characters to rasterise <paramref name="file"/> with: the Latin set and the extra characters it draws.</summary>
    public int[] CodepointsFor(int file)
    {
        var list = new List<int>(BaseCodepoints.Length + extras.Count);
        if (file <= boldIndex)
            list.AddRange(BaseCodepoints);
        else
            list.Add('?');
        foreach (var c in extras)
        {
            if (Covers(file, (char)c))
                list.Add(c);
        }
        return [.. list];
    }

    // A file whose character map could not be read is trusted with Latin, and the regular face with everything.
    private bool Covers(int file, char c) => coverage[file] is { } map ? map.Has(c) : file == 0 || c < 256 || IsBase[c];

    private int LookUp(char c)
    {
        for (var f = boldIndex + 1; f < files.Count; f++)
        {
            if (Covers(f, c))
                return f;
        }
        if (findCovering(c) is not { } choice)
            return -1;
        for (var f = 0; f < files.Count; f++)
        {
            if (files[f].Path == choice.Path)
                return Covers(f, c) ? f : -1;
        }
        var added = Add(choice);
        return Covers(added, c) ? added : -1;
    }

    private int Add(FontChoice choice)
    {
        files.Add(choice);
        coverage.Add(TrueTypeFile.Read(choice.Path));
        return files.Count - 1;
    }

    private static int[] BuildBaseCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        // Typographic punctuation and the few symbols the interface uses.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7]);
        return [.. list];
    }

    private static bool[] BuildIsBase()
    {
        var map = new bool[Plane];
        foreach (var c in BaseCodepoints)
            map[c] = true;
        return map;
    }
}
