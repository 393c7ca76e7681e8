/*
 * Pins down where TextLayout puts glyphs, using a made-up metric in which a character is half its
 * font size wide, so that expected positions are plain arithmetic. Lay runs a fresh layout for
 * each call; Run and Runs build the styled runs it needs, by hand or one for each line of a text.
 * The tests cover alignment, wrapping, mixed sizes, shrinking, the ellipsis and right-to-left
 * text. Heights grow upwards: the top of a 100-high box is at 100.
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

    /// <summary>
    /// The start counts characters in the whole text, line breaks included, and the caller gives
    /// the line number; a run does not cover the break itself.
    /// </summary>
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

    [Fact]
    public void Long_lines_wrap_at_the_last_space_and_markup_lines_stay_apart()
    {
        // 5 units a character; 40 units hold 8 characters.
        var layout = Lay("aaa bbb ccc\ndd", [Run(0, 11), Run(12, 2, line: 1)], new TextBox(0f, 0f, 40f, 100f, TextAnchor.UpperLeft, 1f, Wrap: true));

        // "aaa bbb" fills the first line, "ccc" wraps to the second, and "dd" has the third
        // because its run is on another markup line.
        Assert.Equal(3, layout.LineCount);
        var c = layout.Glyphs.First(g => g.Character == 'c');
        var d = layout.Glyphs.First(g => g.Character == 'd');
        Assert.Equal(0f, c.X, 3);
        Assert.Equal(0f, d.X, 3);
        Assert.True(layout.Glyphs[0].CellTop > c.CellTop && c.CellTop > d.CellTop);
        // One line step is the font size times 1.2, here 12.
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
        // The two big digits are 20 wide each, so the small run starts at 40.
        Assert.Equal(40f, small.X, 3);
        Assert.Equal(big.CellTop - 40f * TextLayout.BaselineFraction, small.CellTop - 20f * TextLayout.BaselineFraction, 3);
    }

    [Theory]
    [InlineData("abcdefghij", 50f, 100f)]
    [InlineData("ab\ncd\nef", 100f, 30f)]
    public void A_text_too_big_for_its_box_shrinks_until_it_fits_and_keeps_every_character(string text, float width, float height)
    {
        // At size 20 the first text is 100 wide in a box of 50, so size 10 just fits. The second
        // has three lines of 24, 72 in a height of 30; at size 8 they take 28.8.
        var runs = Runs(text, size: 20);
        var layout = Lay(text, runs, new TextBox(0f, 0f, width, height, TextAnchor.UpperLeft, 1f, Wrap: false, TextFit.Shrink));

        Assert.Equal(text.Replace("\n", "", StringComparison.Ordinal), new string([.. layout.Glyphs.Select(g => g.Character)]));
        Assert.All(layout.Glyphs, g => Assert.InRange(g.X + g.FontSize * 0.5f, 0f, width + 1e-3f));
        Assert.All(layout.Glyphs, g => Assert.InRange(g.CellTop - g.FontSize, -1e-3f, height));
        Assert.True(layout.Glyphs[0].FontSize < 20);

        // A text that may wrap still shrinks rather than split a word with no space in it.
        var wrapping = Lay(text, runs, new TextBox(0f, 0f, width, height, TextAnchor.UpperLeft, 1f, Wrap: true, TextFit.Shrink));
        // One line for the first text and three for the second, the same as without wrapping.
        Assert.Equal(text.Count(c => c == '\n') + 1, wrapping.LineCount);

        // Shrink only ever reduces: with room to spare the size stays at 20.
        var roomy = Lay(text, runs, new TextBox(0f, 0f, 1000f, 1000f, TextAnchor.UpperLeft, 1f, Wrap: false, TextFit.Shrink));
        Assert.All(roomy.Glyphs, g => Assert.Equal(20, g.FontSize));
    }

    [Fact]
    public void A_line_too_wide_is_cut_at_a_whole_character_and_ends_in_an_ellipsis()
    {
        // 5 units a character: 30 units hold five characters and the ellipsis.
        var layout = Lay("abcdefghij", [Run(0, 10)], new TextBox(0f, 0f, 30f, 100f, TextAnchor.MiddleRight, 1f, Wrap: false, TextFit.Ellipsis));
        Assert.Equal("abcde\u2026", new string([.. layout.Glyphs.Select(g => g.Character)]));
        // The six glyphs fill all 30 units, so even aligned right the line starts at 0 and the
        // ellipsis sits at 25.
        Assert.Equal(25f, layout.Glyphs[^1].X, 3);
        Assert.All(layout.Glyphs, g => Assert.Equal(10, g.FontSize));

        // A space before the cut goes too, and a line that fits is left alone.
        Assert.Equal("ab\u2026", new string([.. Lay("ab cdefgh", [Run(0, 9)], new TextBox(0f, 0f, 20f, 100f, TextAnchor.UpperLeft, 1f, Wrap: false, TextFit.Ellipsis)).Glyphs.Select(g => g.Character)]));
        Assert.Equal("abc", new string([.. Lay("abc", [Run(0, 3)], new TextBox(0f, 0f, 20f, 100f, TextAnchor.UpperLeft, 1f, Wrap: false, TextFit.Ellipsis)).Glyphs.Select(g => g.Character)]));
    }

    [Fact]
    public void Hebrew_and_Arabic_read_from_the_right_while_digits_and_latin_keep_their_order()
    {
        // "שלום 42": the word is turned around, the number after it stays as written.
        var layout = Lay("\u05E9\u05DC\u05D5\u05DD 42", [Run(0, 7)], new TextBox(0f, 0f, 200f, 100f, TextAnchor.UpperLeft, 1f, Wrap: false));
        // Keying by character works only while no character repeats in the text; a second one
        // would throw. The four letters take 0 to 20 with the first at the right end, the space
        // follows at 20, and the number starts at 25.
        var x = layout.Glyphs.ToDictionary(g => g.Character, g => g.X);
        Assert.Equal(15f, x['\u05E9'], 3);
        Assert.Equal(0f, x['\u05DD'], 3);
        Assert.True(x['4'] < x['2']);
        Assert.Equal(25f, x['4'], 3);

        var arabic = Lay("\u0633\u0627\u0631\u0629", [Run(0, 4)], new TextBox(0f, 0f, 200f, 100f, TextAnchor.UpperLeft, 1f, Wrap: false));
        // Glyphs stay in written order while their positions run leftwards. They are picked by
        // index because shaping swaps Arabic letters for their joined forms.
        Assert.Equal(15f, arabic.Glyphs[0].X, 3);
        Assert.Equal(0f, arabic.Glyphs[3].X, 3);
    }

    private static StyledRun[] Runs(string text, int size)
    {
        var lines = text.Split('\n');
        var runs = new StyledRun[lines.Length];
        var start = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            runs[i] = new StyledRun(start, lines[i].Length, i, size, false, Color.White);
            // The extra one steps over the line break: "ab\ncd\nef" gives starts 0, 3 and 6.
            start += lines[i].Length + 1;
        }
        return runs;
    }
}
