/*
 * Pins how FontLookup.ParseFcMatch reads a path|family line: only the first line counts, the first
 * of several comma-separated names wins, and an empty family falls back to the file name without
 * its extension.
 */
using Velota.Desktop.Fonts;

namespace Velota.Desktop.Tests.Fonts;

public class FontLookupTests
{
    [Theory]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf|DejaVu Sans\n", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "DejaVu Sans")]
    [InlineData("/fonts/Noto.otf|Noto Sans,Noto Sans Regular\nextra line\n", "/fonts/Noto.otf", "Noto Sans")]
    [InlineData("/fonts/Plain.TTF|\n", "/fonts/Plain.TTF", "Plain")]
    public void Fc_match_output_gives_the_file_and_the_first_family_name(string output, string path, string family)
    {
        Assert.Equal(new FontChoice(path, family), FontLookup.ParseFcMatch(output));
    }

    /// <summary>
    /// An empty path gives null even with a family beside it, and so does a file type that is not
    /// accepted, here .pcf.gz.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    [InlineData("|DejaVu Sans\n")]
    [InlineData("/usr/share/fonts/X11/misc/6x13.pcf.gz|Fixed\n")]
    public void Output_without_a_loadable_file_finds_nothing(string output)
    {
        Assert.Null(FontLookup.ParseFcMatch(output));
    }
}
