/*
 * Turns a text into styled runs in one left-to-right pass, appending them to a list the caller
 * owns. Parse cuts a run at each line break and at each tag it accepts; TryApply changes the open
 * styles, and RunOf reads the innermost ones to style the stretch being cut. Size and colour keep
 * stacks of values, while bold and italic need just a depth. All of this state lives in the
 * instance and is reset at the start of Parse, so one parser can serve many texts in turn, but not
 * two at once.
 */
using System.Globalization;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>
/// Splits text into styled runs by its markup: <c>&lt;size=N&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and
/// <c>&lt;color=#rrggbb&gt;</c> (or #rrggbbaa or a plain colour name), each closed by its own
/// closing tag, nested freely. Anything that is not a well-formed tag — an unknown name, a bad
/// value, a missing '&gt;', a closing tag with nothing open — is shown as the text it is.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// The limit holds for each kind of tag separately. An opening tag beyond it is refused and
    /// shown as text, which keeps the two arrays within bounds.
    /// </summary>
    private const int MaxDepth = 32;

    // One parser per thread: a text whose number changes every frame is parsed again without allocating.
    [ThreadStatic] private static RichTextParser? shared;

    /// <summary>
    /// Entries below the matching depth are open; those above it are leftovers, so resetting the
    /// depth is enough to empty a stack.
    /// </summary>
    private readonly int[] sizes = new int[MaxDepth];
    private readonly Color[] colors = new Color[MaxDepth];
    private int sizeDepth;
    private int colorDepth;
    private int boldDepth;
    private int italicDepth;
    private int baseSize;
    private bool baseBold;
    private bool baseItalic;

    public static RichTextParser ForThisThread => shared ??= new RichTextParser();

    /// <summary>Fills <paramref name="runs"/> and returns the number of lines.</summary>
    public int Parse(ReadOnlySpan<char> text, bool markup, int fontSize, bool bold, bool italic, List<TextRun> runs)
    {
        runs.Clear();
        sizeDepth = colorDepth = boldDepth = italicDepth = 0;
        baseSize = fontSize;
        baseBold = bold;
        baseItalic = italic;
        var line = 0;
        var segmentStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // Both characters end a run and stay out of it, but '\n' alone advances the line, so
            // "\r\n" counts as one break.
            if (c is '\n' or '\r')
            {
                Flush(runs, segmentStart, i, line);
                if (c == '\n')
                    line++;
                segmentStart = ++i;
                continue;
            }
            if (c == '<' && markup && FindTagEnd(text, i) is var close && close > 0)
            {
                // The text before a tag keeps the style it had, so its run is made before the tag applies.
                var before = RunOf(segmentStart, i, line);
                // For "a<b>c" the slice is "b", the run "a" is added and the next segment starts
                // at 4. A refused tag leaves segmentStart alone, so its characters join the
                // surrounding run.
                if (TryApply(text.Slice(i + 1, close - i - 1)))
                {
                    if (before is { } run)
                        runs.Add(run);
                    segmentStart = i = close + 1;
                    continue;
                }
            }
            i++;
        }
        Flush(runs, segmentStart, text.Length, line);
        // Line counts the breaks, so an empty text has 1 line and "a\n" has 2, the last without a
        // run.
        return line + 1;
    }

    private static int FindTagEnd(ReadOnlySpan<char> text, int open)
    {
        for (var i = open + 1; i < text.Length; i++)
        {
            if (text[i] == '>')
                return i;
            // Stopping at another '<' lets "1 < 2 <b>" show the first as text and still find the
            // tag after it.
            if (text[i] is '<' or '\n')
                return -1;
        }
        return -1;
    }

    private void Flush(List<TextRun> runs, int start, int end, int line)
    {
        if (RunOf(start, end, line) is { } run)
            runs.Add(run);
    }

    /// <summary>
    /// Null for an empty stretch, so neighbouring tags and blank lines add no run.
    /// </summary>
    private TextRun? RunOf(int start, int end, int line)
    {
        if (end <= start)
            return null;
        var size = sizeDepth > 0 ? sizes[sizeDepth - 1] : baseSize;
        Color? color = colorDepth > 0 ? colors[colorDepth - 1] : null;
        return new TextRun(start, end - start, line, size, baseBold || boldDepth > 0, baseItalic || italicDepth > 0, color);
    }

    /// <summary>
    /// Each kind closes independently, so "&lt;b&gt;&lt;i&gt;&lt;/b&gt;" leaves italic open. False
    /// means nothing changed.
    /// </summary>
    private bool TryApply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                return Push(ref boldDepth);
            case "/b":
                return Pop(ref boldDepth);
            case "i":
                return Push(ref italicDepth);
            case "/i":
                return Pop(ref italicDepth);
            case "/size":
                return Pop(ref sizeDepth);
            case "/color":
                return Pop(ref colorDepth);
        }
        if (tag.StartsWith("size=") && TryReadSize(Unquote(tag[5..]), out var size) && sizeDepth < MaxDepth)
        {
            sizes[sizeDepth++] = size;
            return true;
        }
        if (tag.StartsWith("color=") && TryReadColor(Unquote(tag[6..]), out var color) && colorDepth < MaxDepth)
        {
            colors[colorDepth++] = color;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Below the limit the comparison raises the depth and is then true; at the limit the depth
    /// stays put.
    /// </summary>
    private static bool Push(ref int depth) => depth < MaxDepth && ++depth > 0;

    private static bool Pop(ref int depth)
    {
        if (depth == 0)
            return false;
        depth--;
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    /// <summary>
    /// NumberStyles.None takes digits alone, so signs, spaces and decimals fail, as do zero and
    /// values too large for an int.
    /// </summary>
    private static bool TryReadSize(ReadOnlySpan<char> value, out int size) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out size) && size > 0;

    private static bool TryReadColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var digits = value[1..];
            if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
                return false;
            // Six digits get an opaque alpha: 112233 becomes 112233FF, so both forms unpack alike.
            if (digits.Length == 6)
                bits = (bits << 8) | 0xFF;
            color = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }
        switch (value)
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1f, 0f, 0f); return true;
            case "green": color = new Color(0f, 0.5f, 0f); return true;
            case "blue": color = new Color(0f, 0f, 1f); return true;
            case "yellow": color = new Color(1f, 0.92f, 0.016f); return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            case "grey" or "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
            default: return false;
        }
    }
}
