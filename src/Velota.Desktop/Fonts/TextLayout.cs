using Velota.Host.Interface;

namespace Velota.Desktop.Fonts;

/// <summary>
/// Places a text's characters in its box: lines as the markup splits them, long lines wrapped at
/// spaces when the box asks for it, each line as tall as its largest run, the block aligned in
/// the box, runs of different sizes on one baseline. Works in whatever units the metrics give, so the same code lays out canvas text and
/// can be checked with made-up metrics. Reuses its lists, so laying out allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A line's height as a multiple of its largest font size.</summary>
    public const float LineHeightFactor = 1.2f;

    /// <summary>How far below a glyph cell's top its baseline lies, as a fraction of the font size (about right for sans faces).</summary>
    public const float BaselineFraction = 0.8f;

    private readonly List<PlacedGlyph> glyphs = new(256);
    private readonly List<LineInfo> lines = new(8);

    /// <summary>The characters placed by the last <see cref="Layout"/>, in reading order.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    /// <summary>Lines in the last layout, after wrapping.</summary>
    public int LineCount => lines.Count;

    /// <summary>The character that ends a line cut short.</summary>
    public const char Ellipsis = '\u2026';

    // Each shrink aims a little under the size that would just fit, since sizes are whole numbers.
    private const int MaxShrinkSteps = 6;
    private const float ShrinkMargin = 0.98f;

    private readonly List<PlacedGlyph> cut = new(64);

    /// <summary>The font size scale the last layout settled on to fit its box (1 when it was not shrunk).</summary>
    public float FitScale { get; private set; } = 1f;

    public void Layout(ReadOnlySpan<char> text, ReadOnlySpan<StyledRun> runs, in TextBox box, IGlyphMetrics metrics)
    {
        FitScale = 1f;
        Lines(text, runs, box, metrics, 1f);
        if (lines.Count == 0)
            return;
        if (box.Fit != TextFit.Overflow)
            FitInto(text, runs, box, metrics);
        for (var l = 0; l < lines.Count; l++)
            RightToLeft(lines[l], metrics);
        Place(box);
    }

    private void FitInto(ReadOnlySpan<char> text, ReadOnlySpan<StyledRun> runs, in TextBox box, IGlyphMetrics metrics)
    {
        // A line cut short reads better than a name too small to read, as long as the lines fit in height.
        var cutLines = box.Fit == TextFit.Ellipsis && !box.Wrap;
        for (var step = 0; step < MaxShrinkSteps; step++)
        {
            var (width, height) = Extent(box.LineSpacing);
            var tooWide = width > box.Width && !cutLines;
            var tooTall = height > box.Height;
            if (!tooWide && !tooTall)
                break;
            var scale = Math.Min(tooWide ? box.Width / width : 1f, tooTall ? box.Height / height : 1f);
            FitScale *= scale * ShrinkMargin;
            Lines(text, runs, box, metrics, FitScale);
        }
        if (cutLines)
            CutLines(box.Width, metrics);
    }

    private (float Width, float Height) Extent(float spacing)
    {
        var width = 0f;
        var height = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
            height += Height(line, spacing);
        }
        return (width, height);
    }

    private void Lines(ReadOnlySpan<char> text, ReadOnlySpan<StyledRun> runs, in TextBox box, IGlyphMetrics metrics, float scale)
    {
        glyphs.Clear();
        lines.Clear();
        var markupLine = -1;
        var x = 0f;
        var lastBreak = -1;
        foreach (var run in runs)
        {
            while (markupLine < run.Line)
            {
                StartLine();
                markupLine++;
                x = 0f;
                lastBreak = -1;
            }
            var fontSize = scale >= 1f ? run.FontSize : Math.Max(1, (int)(run.FontSize * scale));
            var runEnd = Math.Min(run.Start + run.Length, text.Length);
            for (var i = run.Start; i < runEnd; i++)
            {
                var c = text[i];
                if (c is >= '\u0621' and <= '\u064A')
                {
                    c = ArabicShaping.Shape(text[..runEnd], i, out var consumed);
                    i += consumed - 1;
                }
                var advance = metrics.Advance(c, fontSize, run.Bold);
                // A text that fits by shrinking breaks only at spaces: a number or a name is never split.
                if (box.Wrap && c != ' ' && x + advance > box.Width && Current.GlyphCount > 0 && (box.Fit == TextFit.Overflow || lastBreak >= Current.FirstGlyph))
                {
                    x = WrapLine(lastBreak, metrics);
                    lastBreak = -1;
                }
                if (c == ' ')
                    lastBreak = glyphs.Count;
                glyphs.Add(new PlacedGlyph(c, x, 0f, fontSize, run.Bold, run.Color));
                Grow(fontSize, x + advance, c == ' ');
                x += advance;
            }
        }
    }

    // Lines wider than the box lose characters from their end, and a trailing space, to make room for "…".
    private void CutLines(float width, IGlyphMetrics metrics)
    {
        cut.Clear();
        var lineSpan = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lines);
        for (var l = 0; l < lineSpan.Length; l++)
        {
            ref var line = ref lineSpan[l];
            var first = line.FirstGlyph;
            var count = line.GlyphCount;
            line.FirstGlyph = cut.Count;
            if (line.Width <= width || count == 0)
            {
                for (var g = first; g < first + count; g++)
                    cut.Add(glyphs[g]);
                continue;
            }
            var last = glyphs[first + count - 1];
            var room = width - metrics.Advance(Ellipsis, last.FontSize, last.Bold);
            var keep = 0;
            while (keep < count && glyphs[first + keep].X + metrics.Advance(glyphs[first + keep].Character, glyphs[first + keep].FontSize, glyphs[first + keep].Bold) <= room)
                keep++;
            while (keep > 0 && glyphs[first + keep - 1].Character == ' ')
                keep--;
            line.Width = 0f;
            for (var g = first; g < first + keep; g++)
            {
                cut.Add(glyphs[g]);
                line.Width = glyphs[g].X + metrics.Advance(glyphs[g].Character, glyphs[g].FontSize, glyphs[g].Bold);
            }
            cut.Add(new PlacedGlyph(Ellipsis, line.Width, 0f, last.FontSize, last.Bold, last.Color));
            line.Width += metrics.Advance(Ellipsis, last.FontSize, last.Bold);
            line.GlyphCount = keep + 1;
        }
        glyphs.Clear();
        glyphs.AddRange(cut);
    }

    // Hebrew and Arabic read from the right: each stretch of their letters, with the spaces and
    // marks between them, is turned around in place, while digits and Latin keep their order.
    private void RightToLeft(in LineInfo line, IGlyphMetrics metrics)
    {
        var end = line.FirstGlyph + line.GlyphCount;
        var g = line.FirstGlyph;
        while (g < end)
        {
            if (!IsRightToLeft(glyphs[g].Character))
            {
                g++;
                continue;
            }
            var last = g;
            for (var next = g + 1; next < end; next++)
            {
                var c = glyphs[next].Character;
                if (IsRightToLeft(c))
                    last = next;
                else if (!IsNeutral(c))
                    break;
            }
            var left = glyphs[g].X;
            var right = glyphs[last].X + metrics.Advance(glyphs[last].Character, glyphs[last].FontSize, glyphs[last].Bold);
            for (var k = g; k <= last; k++)
            {
                var glyph = glyphs[k];
                glyphs[k] = glyph with { X = left + right - glyph.X - metrics.Advance(glyph.Character, glyph.FontSize, glyph.Bold) };
            }
            g = last + 1;
        }
    }

    /// <summary>Whether <paramref name="c"/> is a letter of a script written from right to left.</summary>
    public static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            and not (>= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9');

    private static bool IsNeutral(char c) => c == ' ' || char.IsPunctuation(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.NonSpacingMark;

    private ref LineInfo Current => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lines)[^1];

    private void StartLine() => lines.Add(new LineInfo(glyphs.Count));

    private void Grow(int fontSize, float right, bool isSpace)
    {
        ref var line = ref Current;
        line.GlyphCount++;
        line.MaxFontSize = Math.Max(line.MaxFontSize, fontSize);
        // Trailing spaces do not count towards the width used for alignment.
        if (!isSpace)
            line.Width = right;
    }

    // Moves the glyphs after the last space onto a new line; returns where the pen stands there.
    private float WrapLine(int lastBreak, IGlyphMetrics metrics)
    {
        ref var line = ref Current;
        var first = lastBreak >= line.FirstGlyph ? lastBreak + 1 : glyphs.Count;
        var keep = first - line.FirstGlyph;
        line.GlyphCount = keep;
        line.MaxFontSize = 0;
        line.Width = 0f;
        for (var g = line.FirstGlyph; g < first; g++)
        {
            var glyph = glyphs[g];
            line.MaxFontSize = Math.Max(line.MaxFontSize, glyph.FontSize);
            if (glyph.Character != ' ')
                line.Width = glyph.X + metrics.Advance(glyph.Character, glyph.FontSize, glyph.Bold);
        }
        StartLine();
        lines[^1] = new LineInfo(first);
        var x = 0f;
        for (var g = first; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            glyphs[g] = glyph with { X = x };
            var advance = metrics.Advance(glyph.Character, glyph.FontSize, glyph.Bold);
            Grow(glyph.FontSize, x + advance, glyph.Character == ' ');
            x += advance;
        }
        return x;
    }

    private void Place(in TextBox box)
    {
        var total = 0f;
        foreach (var line in lines)
            total += Height(line, box.LineSpacing);
        var column = (int)box.Alignment % 3;
        var row = (int)box.Alignment / 3;
        var top = row switch
        {
            0 => box.YMin + box.Height,
            1 => box.YMin + (box.Height + total) * 0.5f,
            _ => box.YMin + total,
        };
        foreach (var line in lines)
        {
            var left = column switch
            {
                0 => box.XMin,
                1 => box.XMin + (box.Width - line.Width) * 0.5f,
                _ => box.XMin + box.Width - line.Width,
            };
            // The cells sit in the middle of the taller line, and smaller runs drop to the largest one's baseline.
            var cellsTop = top - line.MaxFontSize * (LineHeightFactor - 1f) * 0.5f;
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var glyph = glyphs[g];
                glyphs[g] = glyph with { X = left + glyph.X, CellTop = cellsTop - (line.MaxFontSize - glyph.FontSize) * BaselineFraction };
            }
            top -= Height(line, box.LineSpacing);
        }
    }

    private static float Height(in LineInfo line, float spacing) => Math.Max(line.MaxFontSize, 1) * LineHeightFactor * spacing;

    private struct LineInfo(int firstGlyph)
    {
        public int FirstGlyph = firstGlyph;
        public int GlyphCount;
        public int MaxFontSize;
        public float Width;
    }
}
