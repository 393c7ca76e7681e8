using Velota.Desktop.Fonts;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Fonts;

/// <summary>
/// Character widths read from the system's own interface faces, as the window's layout measures
/// them, for checking where texts land without opening a window.
/// </summary>
internal sealed class FileMetrics : IGlyphMetrics
{
    private readonly TrueTypeFile regular;
    private readonly TrueTypeFile bold;

    private FileMetrics(TrueTypeFile regular, TrueTypeFile bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The faces the window would pick.</summary>
    public static FileMetrics System()
    {
        var (regularChoice, boldChoice) = FontLookup.Find();
        Assert.True(regularChoice is not null, "no interface font on this system");
        var regular = TrueTypeFile.Read(regularChoice.Value.Path)!;
        var bold = boldChoice is { } b ? TrueTypeFile.Read(b.Path) ?? regular : regular;
        return new FileMetrics(regular, bold);
    }

    public float Advance(char character, int fontSize, bool bold) => (bold ? this.bold : regular).Advance(character) * fontSize;

    /// <summary>Lays <paramref name="text"/> out in its own rectangle as the window would.</summary>
    public TextLayout Lay(Text text)
    {
        var source = text.Runs;
        var runs = new StyledRun[source.Length];
        for (var i = 0; i < source.Length; i++)
            runs[i] = new StyledRun(source[i].Start, source[i].Length, source[i].Line, source[i].FontSize, source[i].Bold, Color.White);
        var rect = text.RectTransform.Rect;
        var layout = new TextLayout();
        layout.Layout(text.Content, runs, new TextBox(rect.XMin, rect.YMin, rect.Width, rect.Height, text.Alignment, text.LineSpacing, text.Wrap, text.Fit), this);
        return layout;
    }

    /// <summary>Fails unless every glyph of <paramref name="text"/> lies inside its rectangle.</summary>
    public void AssertFits(Text text, string what)
    {
        var layout = Lay(text);
        var rect = text.RectTransform.Rect;
        const float slack = 0.5f;
        foreach (var glyph in layout.Glyphs)
        {
            var right = glyph.X + Advance(glyph.Character, glyph.FontSize, glyph.Bold);
            Assert.True(glyph.X >= rect.XMin - slack && right <= rect.XMax + slack,
                $"{what}: '{text.Content}' runs out of its {rect.Width:0}-wide box ('{glyph.Character}' spans {glyph.X:0.#}..{right:0.#} in {rect.XMin:0.#}..{rect.XMax:0.#})");
            Assert.True(glyph.CellTop <= rect.YMax + slack && glyph.CellTop - glyph.FontSize >= rect.YMin - slack,
                $"{what}: '{text.Content}' is taller than its {rect.Height:0}-high box");
        }
    }
}
