/*
 * Checks which font file supplies each letter, using real faces installed on the system.
 * TrueTypeFile answers whether a face has a glyph and how wide it is; FontChain is told of texts
 * through Note, then asked through FileFor and CodepointsFor where their letters went. The chain's
 * last argument is a callback that finds another face for a missing letter, and the tests make it
 * throw or keep a log to see when it is used.
 */
using Velota.Desktop.Fonts;

namespace Velota.Desktop.Tests.Fonts;

public class FontChainTests
{
    private const string HebrewName = "\u05D3\u05E0\u05D9\u05D0\u05DC \u05DB\u05D4\u05DF";
    private const string ArabicName = "\u0633\u0627\u0631\u0629";

    private static FontChoice Sans()
    {
        var (regular, _) = FontLookup.Find();
        Assert.True(regular is not null, "no interface font on this system");
        return regular.Value;
    }

    // DejaVu Sans Mono has Arabic but no Hebrew: a face that lacks a name's letters.
    private static FontChoice Mono()
    {
        // The mono face is looked for beside the interface face, so a system that keeps them in
        // different folders fails here with the path.
        var path = Path.Combine(Path.GetDirectoryName(Sans().Path)!, "DejaVuSansMono.ttf");
        Assert.True(File.Exists(path), $"{path} is missing");
        return new FontChoice(path, "DejaVu Sans Mono");
    }

    [Fact]
    public void The_interface_face_has_real_glyphs_for_hebrew_and_arabic_names()
    {
        var sans = TrueTypeFile.Read(Sans().Path)!;
        foreach (var c in HebrewName + ArabicName)
            Assert.True(c == ' ' || sans.Has(c), $"U+{(int)c:X4} has no glyph in {Sans().Path}");
        Assert.False(sans.Has('\u4E2D'));
        // Advance is per unit of font size: W must be at least twice as wide as i, which a
        // fixed-width face would fail, and at most 1.5 times the size.
        Assert.InRange(sans.Advance('W'), sans.Advance('i') * 2f, 1.5f);

        var chain = new FontChain(Sans(), null, _ => throw new InvalidOperationException("no other face is needed"));
        // Note returns true when a text brings new letters and false when they are all known
        // already.
        Assert.True(chain.Note(HebrewName));
        Assert.False(chain.Note(HebrewName), "the same letters asked for the faces again");
        foreach (var c in HebrewName.Replace(" ", "", StringComparison.Ordinal))
        {
            Assert.Equal(0, chain.FileFor(c, bold: false));
            Assert.Contains(c, chain.CodepointsFor(0));
        }
    }

    [Fact]
    public void Letters_the_face_lacks_come_from_a_face_that_has_them_and_only_those()
    {
        var asked = new List<char>();
        var chain = new FontChain(Mono(), null, c =>
        {
            asked.Add(c);
            return c == '\uE0FF' ? null : Sans();
        });
        chain.Note(HebrewName + ArabicName + "\uE0FF");

        // Asking for bold with no bold face given still yields file 0, the regular one.
        Assert.Equal(0, chain.FileFor('A', bold: true));
        Assert.Equal(0, chain.FileFor('\u0633', bold: false));
        var hebrew = chain.FileFor('\u05D3', bold: false);
        Assert.Equal(Sans().Path, chain.Files[hebrew].Path);
        Assert.Equal(hebrew, chain.FileFor('\u05DF', bold: false));
        Assert.Contains('\u05D3', chain.CodepointsFor(hebrew));
        Assert.DoesNotContain('\u05D3', chain.CodepointsFor(0));
        Assert.DoesNotContain('A', chain.CodepointsFor(hebrew));

        // A letter no face has stays with the face's own missing-glyph mark, looked for once.
        Assert.Equal(0, chain.FileFor('\uE0FF', bold: false));
        Assert.Equal(0, chain.FileFor('\uE0FF', bold: false));
        Assert.Single(asked, c => c == '\uE0FF');
        // Note has already asked for this letter, so the later FileFor calls must reuse that
        // answer.
        Assert.Single(asked, c => c == '\u05D3');
    }

    [Fact]
    public void Bytes_that_are_not_a_font_read_as_none()
    {
        Assert.Null(TrueTypeFile.Parse([]));
        Assert.Null(TrueTypeFile.Parse(new byte[64]));
        // A real header with the rest of the file missing, which gets further than the zeros
        // above.
        var cut = File.ReadAllBytes(Sans().Path).AsSpan(0, 4096).ToArray();
        Assert.Null(TrueTypeFile.Parse(cut));
    }
}
