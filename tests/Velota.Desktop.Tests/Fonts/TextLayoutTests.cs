/*
 * Checks where TextLayout puts glyphs, using a fake metric instead of a real font so that expected
 * positions can be computed. Each test sends text, styled runs and a box through Lay, then reads
 * Glyphs and LineCount. Y grows upward, so the first line has the highest CellTop.
 */
using Velota.Desktop.Fonts;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Fonts;

public class TextLayoutTests
{
    // Every character is as wide as half its font size, so positions are easy to work out by hand.
    private sealed class HalfWidth : IGlyphMetrics
    {
        public float Advance(char character, int fontSize, bool bold) => fontSize * 0.5f;
    }

    private static TextLayout Lay(string text, StyledRun[] runs, TextBox box)
    {
        var layout = new TextLayout();
        layout.Layout(text, runs, box, new HalfWidth());
        return layout;
    }

    private static StyledRun Run(int start, int length, int line = 0, int size = 10) => new(start, length, line, size, false, Color.White);

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 56f)]
    [InlineData(TextAnchor.LowerRight, 70f, 12f)]
    public void One_line_sits_where_the_alignment_puts_it(TextAnchor alignment, float left, float lineTop)
    {
        var layout = Lay("abcdef", [Run(0, 6)], new TextBox(0f, 0f, 100f, 100f, alignment, 1f, Wrap: true));

        Assert.Equal(6, layout.Glyphs.Count);
        Assert.Equal(left, layout.Glyphs[0].X, 3);
        Assert.Equal(left + 25f, layout.Glyphs[5].X, 3);
        // The cell top is the line top less half of the line's extra height (1.2 × 10 − 10).
        Assert.Equal(lineTop - 1f, layout.Glyphs[0].CellTop, 3);
    }

    /// <summary>
    /// The first 11 characters need 55 units, so the line breaks before ccc. The second run starts
    /// at 12 because index 11 is the newline, which belongs to no run.
    /// </summary>
    [Fact]
    public void Long_lines_wrap_at_the_last_space_and_markup_lines_stay_apart()
    {
        // 5 units a character; 40 units hold 8 characters.
        var layout = Lay("aaa bbb ccc\ndd", [Run(0, 11), Run(12, 2, line: 1)], new TextBox(0f, 0f, 40f, 100f, TextAnchor.UpperLeft, 1f, Wrap: true));

        Assert.Equal(3, layout.LineCount);
        var c = layout.Glyphs.First(g => g.Character == 'c');
        var d = layout.Glyphs.First(g => g.Character == 'd');
        Assert.Equal(0f, c.X, 3);
        Assert.Equal(0f, d.X, 3);
        Assert.True(layout.Glyphs[0].CellTop > c.CellTop && c.CellTop > d.CellTop);
        Assert.Equal(12f, layout.Glyphs[0].CellTop - c.CellTop, 3);

        var unwrapped = Lay("aaa bbb ccc", [Run(0, 11)], new TextBox(0f, 0f, 40f, 100f, TextAnchor.UpperLeft, 1f, Wrap: false));
        Assert.Equal(1, unwrapped.LineCount);
    }

    [Fact]
    public void A_small_run_beside_a_big_one_shares_its_baseline()
    {
        var layout = Lay("12pts", [Run(0, 2, size: 40), Run(2, 3, size: 20)], new TextBox(0f, 0f, 200f, 100f, TextAnchor.UpperLeft, 1f, Wrap: true));

        var big = layout.Glyphs[0];
        var small = layout.Glyphs[2];
        Assert.Equal(40f, small.X, 3);
        // Each cell top less its run's share of the font size gives the baseline, which must agree
        // although the cell tops differ.
        Assert.Equal(big.CellTop - 40f * TextLayout.BaselineFraction, small.CellTop - 20f * TextLayout.BaselineFraction, 3);
    }
}
