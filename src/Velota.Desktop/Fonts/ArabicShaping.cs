namespace Velota.Desktop.Fonts;

/// <summary>
/// Arabic letters take a different shape at the start, middle or end of a word, or standing
/// alone; fonts hold those shapes as presentation forms. This picks the form of each letter from
/// its neighbours (and joins lam with alef), so a name is drawn joined up as it is written.
/// </summary>
internal static class ArabicShaping
{
    private const char First = '\u0621';
    private const char Last = '\u064A';
    private const char Lam = '\u0644';

    // Per letter from U+0621: its isolated presentation form (0 for none) and how many forms it has
    // (1 isolated only, 2 also final: joins the letter before only, 4 joins both ways).
    private static readonly (char Isolated, byte Forms)[] Letters = BuildLetters();

    /// <summary>
    /// The character to draw for <paramref name="text"/>[<paramref name="index"/>], and how many
    /// source characters it stands for (2 for a lam joined with its alef, else 1).
    /// </summary>
    public static char Shape(ReadOnlySpan<char> text, int index, out int consumed)
    {
        consumed = 1;
        var c = text[index];
        if (c < First || c > Last || Letters[c - First].Forms == 0)
            return c;
        var joinsBefore = JoinsForward(Previous(text, index));
        if (c == Lam && Next(text, index, out var nextAt) is var alef && LamAlef(alef) is var ligature && ligature != 0)
        {
            consumed = nextAt - index + 1;
            return (char)(ligature + (joinsBefore ? 1 : 0));
        }
        var (isolated, forms) = Letters[c - First];
        var joinsAfter = forms == 4 && JoinsBackward(Next(text, index, out _));
        if (forms == 1)
            return isolated;
        if (forms == 2)
            return (char)(isolated + (joinsBefore ? 1 : 0));
        return (char)(isolated + (joinsBefore, joinsAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        });
    }

    /// <summary>
    /// The presentation forms <paramref name="c"/> may be drawn as, so a face can be made ready
    /// for them: a start and a count (0 for none).
    /// </summary>
    public static (char Start, int Count) FormsOf(char c) =>
        c < First || c > Last || Letters[c - First].Forms == 0 ? ('\0', 0) : (Letters[c - First].Isolated, Letters[c - First].Forms);

    /// <summary>The joined letters <paramref name="c"/> may begin: lam's four with alef; none for the rest.</summary>
    public static (char Start, int Count) LigaturesOf(char c) => c == Lam ? ('\uFEF5', 8) : ('\0', 0);

    private static char LamAlef(char next) => next switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => '\0',
    };

    // The letter before, over vowel marks; '\0' at the start of a word.
    private static char Previous(ReadOnlySpan<char> text, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (!IsMark(text[i]))
                return text[i];
        }
        return '\0';
    }

    private static char Next(ReadOnlySpan<char> text, int index, out int at)
    {
        for (at = index + 1; at < text.Length; at++)
        {
            if (!IsMark(text[at]))
                return text[at];
        }
        return '\0';
    }

    // Whether a letter reaches out to the one after it (dual-joining letters and the tatweel).
    private static bool JoinsForward(char c) => c == '\u0640' || (c >= First && c <= Last && Letters[c - First].Forms == 4);

    // Whether a letter takes a join from the one before it.
    private static bool JoinsBackward(char c) => c == '\u0640' || (c >= First && c <= Last && Letters[c - First].Forms >= 2);

    private static bool IsMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    private static (char, byte)[] BuildLetters()
    {
        // Forms per letter from U+0621 to U+064A, in the order of the presentation forms from U+FE80.
        byte[] forms =
        [
            1, 2, 2, 2, 2, 4, 2, 4, 2, 4, 4, 4, 4, 4, 2, 2, 2, 2, 4, 4, 4, 4, 4, 4, 4, 4, // U+0621..U+063A
            0, 0, 0, 0, 0, 0, // U+063B..U+0640: no forms of their own
            4, 4, 4, 4, 4, 4, 4, 2, 2, 4, // U+0641..U+064A
        ];
        var letters = new (char, byte)[Last - First + 1];
        var next = '\uFE80';
        for (var i = 0; i < letters.Length; i++)
        {
            letters[i] = (forms[i] == 0 ? '\0' : next, forms[i]);
            next = (char)(next + forms[i]);
        }
        return letters;
    }
}
