/*
 * Checks how a Text splits its markup into styled runs, and how often it does so. Label makes a
 * text on a fresh host, and Describe flattens its runs into one string that the expected values
 * spell out. The later tests watch ParseCount: reading the runs or drawing must reuse the last
 * parse, and setting content equal to the current content must not cause another.
 */
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

public class RichTextTests
{
    /// <summary>
    /// Writes each run as [text]size, then b, i and a colour if set, then / and the zero-based
    /// line. A bold 14-point "x" on the first line reads [x]14b/0.
    /// </summary>
    private static string Describe(Text text)
    {
        var parts = new List<string>();
        foreach (var run in text.Runs)
        {
            var style = (run.Bold ? "b" : "") + (run.Italic ? "i" : "") + (run.Color is { } c ? $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}" : "");
            parts.Add($"[{text.GetRunText(run)}]{run.FontSize}{style}/{run.Line}");
        }
        return string.Join(" ", parts);
    }

    private static Text Label(string content, bool rich = true)
    {
        var host = TestHost.Create();
        var text = host.CreateObject("label").AddComponent(new Text { FontSize = 14, RichText = rich });
        text.Content = content;
        return text;
    }

    /// <summary>
    /// Size tags nest, and closing one returns to the size outside it. Tags may close out of order:
    /// in &lt;b&gt;&lt;size=40&gt;x&lt;/b&gt;y&lt;/size&gt; the y loses bold but keeps 40. A line
    /// break ends a run and is in no run's text, with \r\n counting as one break. When an opening
    /// tag is rejected, its closing tag shows as text too.
    /// </summary>
    [Theory]
    [InlineData("<size=35>3</size>/20", "[3]35/0 [/20]14/0")]
    [InlineData("<size=20>a<size=30>b</size>c</size>d", "[a]20/0 [b]30/0 [c]20/0 [d]14/0")]
    [InlineData("<b>bold</b> plain <i>slant</i>", "[bold]14b/0 [ plain ]14/0 [slant]14i/0")]
    [InlineData("<color=#ff8000>hot</color><color=\"white\">!</color>", "[hot]14#FF8000/0 [!]14#FFFFFF/0")]
    [InlineData("<size=abc>x", "[<size=abc>x]14/0")]
    [InlineData("<size=0>x</size>", "[<size=0>x</size>]14/0")]
    [InlineData("a</size>b", "[a</size>b]14/0")]
    [InlineData("<size=35x", "[<size=35x]14/0")]
    [InlineData("<foo>bar</foo>", "[<foo>bar</foo>]14/0")]
    [InlineData("1 < 2 <b>x</b>", "[1 < 2 ]14/0 [x]14b/0")]
    [InlineData("<b><size=40>x</b>y</size>", "[x]40b/0 [y]40/0")]
    [InlineData("a\n<size=20>b\r\nc</size>", "[a]14/0 [b]20/1 [c]20/2")]
    public void Markup_is_split_into_runs_and_malformed_tags_show_as_text(string content, string expected)
    {
        Assert.Equal(expected, Describe(Label(content)));
    }

    [Fact]
    public void Without_rich_text_the_markup_is_shown_as_typed()
    {
        Assert.Equal("[<b>x</b>]14/0", Describe(Label("<b>x</b>", rich: false)));
    }

    [Fact]
    public void The_display_text_drops_the_markup_and_keeps_the_lines()
    {
        Assert.Equal("3/20", Label("<size=35>3</size>/20").DisplayText);
        var text = Label("top\n\n<b>bottom</b>\n");
        Assert.Equal("top\n\nbottom\n", text.DisplayText);
        // The empty line in the middle and the one after the final break both count: top, empty,
        // bottom, empty.
        Assert.Equal(4, text.LineCount);
    }

    [Fact]
    public void A_text_is_parsed_once_per_change_not_per_frame()
    {
        var ui = new UiFixture();
        var text = UiFixture.Centred(ui.CanvasObject, "label", default, new(200, 50)).GameObject.AddComponent<Text>();
        text.Content = "<size=35>3</size>/20";
        var visitor = new RecordingVisitor();
        for (var i = 0; i < 5; i++)
        {
            ui.Host.Frame(TestHost.Frame60);
            ui.Host.Interface.VisitDrawList(visitor);
            _ = text.Runs;
        }
        // Setting the same text again leaves the count at 1, even though the runs are read
        // afterwards.
        text.Content = "<size=35>3</size>/20";
        _ = text.Runs;
        Assert.Equal(1, text.ParseCount);

        text.Content = "<size=35>4</size>/20";
        Assert.Equal("4/20", text.DisplayText);
        Assert.Equal(2, text.ParseCount);
    }

    [Fact]
    public void Characters_from_a_reused_buffer_are_parsed_once_per_change_and_read_back_as_text()
    {
        var text = Label("");
        var buffer = "<b>12</b>".ToCharArray();
        text.SetContent(buffer);
        Assert.Equal("[12]14b/0", Describe(text));
        // Index 3 is the '1' after <b>. The array is the same object as before, so the change is
        // only noticed if characters are compared, not references.
        buffer[3] = '7';
        text.SetContent(buffer);
        text.SetContent(buffer);
        Assert.Equal("[72]14b/0", Describe(text));
        // One parse for 12 and one for 72; neither the repeated call nor the label's initial empty
        // content adds to it.
        Assert.Equal(2, text.ParseCount);
        Assert.Equal("<b>72</b>", text.Content);

        // Longer than the label's first buffer, then back to a string set as usual.
        var longer = new string('x', 40);
        text.SetContent(longer);
        Assert.Equal(longer, text.Content);
        text.Content = "short";
        Assert.Equal("short", text.DisplayText);
        // The span must follow content set as a string too, not keep the characters last given to
        // SetContent.
        Assert.Equal("short", new string(text.ContentSpan));
    }
}
