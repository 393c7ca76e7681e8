using Velota.Desktop.Fonts;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Fonts;

public class ArabicShapingTests
{
    private sealed class OneWide : IGlyphMetrics
    {
        public float Advance(char character, int fontSize, bool bold) => 1f;
    }

    [Theory]
    // Sara: seen starts the word, alef ends the join, reh and teh marbuta stand alone after it.
    [InlineData("\u0633\u0627\u0631\u0629", "\uFEB3\uFE8E\uFEAD\uFE93")]
    // Ala: ain starts, lam and alef become one joined letter, hamza stands alone.
    [InlineData("\u0639\u0644\u0627\u0621", "\uFECB\uFEFC\uFE80")]
    // Mohamed: meem, hah, meem in the middle, dal at the end.
    [InlineData("\u0645\u062D\u0645\u062F", "\uFEE3\uFEA4\uFEE4\uFEAA")]
    // A letter alone, and a mark between two letters does not break their join.
    [InlineData("\u0628", "\uFE8F")]
    [InlineData("\u0628\u064E\u0628", "\uFE91\u064E\uFE90")]
    // Latin and digits pass through.
    [InlineData("Kofi 42", "Kofi 42")]
    public void Letters_take_the_form_their_place_in_the_word_asks_for(string written, string drawn)
    {
        var runs = new[] { new StyledRun(0, written.Length, 0, 10, false, Color.White) };
        var layout = new TextLayout();
        layout.Layout(written, runs, new TextBox(0f, 0f, 1000f, 100f, TextAnchor.UpperLeft, 1f, Wrap: false), new OneWide());

        // Read back in reading order (right to left for Arabic): the layout turns the drawn glyphs around.
        var glyphs = layout.Glyphs.ToList();
        if (written.Any(TextLayout.IsRightToLeft))
            glyphs.Sort((a, b) => b.X.CompareTo(a.X));
        Assert.Equal(drawn, new string([.. glyphs.Select(g => g.Character)]));
    }

    [Fact]
    public void A_face_is_made_ready_for_every_form_a_name_may_need()
    {
        var (regular, _) = FontLookup.Find();
        var chain = new FontChain(regular, null, _ => null);
        chain.Note("\u0639\u0644\u0627\u0621 \u0633\u0627\u0631\u0629");
        var codepoints = chain.CodepointsFor(0);
        foreach (var form in "\uFEC9\uFECA\uFECB\uFECC\uFEFB\uFEFC\uFE80\uFE8D\uFE8E\uFEB3\uFE93")
            Assert.Contains(form, codepoints);
    }
}
