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

    public void Layout(ReadOnlySpan<char> text, ReadOnlySpan<StyledRun> runs, in TextBox box, IGlyphMetrics metrics)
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
            for (var i = run.Start; i < run.Start + run.Length && i < text.Length; i++)
            {
                var c = text[i];
                var advance = metrics.Advance(c, run.FontSize, run.Bold);
                if (box.Wrap && c != ' ' && x + advance > box.Width && Current.GlyphCount > 0)
                {
                    x = WrapLine(lastBreak, metrics);
                    lastBreak = -1;
                }
                if (c == ' ')
                    lastBreak = glyphs.Count;
                glyphs.Add(new PlacedGlyph(c, x, 0f, run.FontSize, run.Bold, run.Color));
                Grow(run.FontSize, x + advance, c == ' ');
                x += advance;
            }
        }
        if (lines.Count == 0)
            return;
        Place(box);
    }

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
