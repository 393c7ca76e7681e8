using System.Runtime.InteropServices;
using System.Text;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>
/// A label: its characters, font size, style, alignment and line spacing, with rich-text markup
/// (<c>&lt;size=35&gt;3&lt;/size&gt;/20</c>) split into styled runs for the renderer. The runs are
/// worked out once after each change, not every frame. The glyphs are the renderer's to draw, in
/// <see cref="Graphic.Color"/> unless a run has its own.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = new(2);
    private string content = "";
    private int fontSize = 14;
    private bool bold;
    private bool italic;
    private bool richText = true;
    private bool runsDirty = true;
    private int lineCount;
    private string? displayText;

    /// <summary>The characters, markup included.</summary>
    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(content, value, StringComparison.Ordinal))
                return;
            content = value;
            runsDirty = true;
        }
    }

    /// <summary>Font size in canvas units, where no size markup says otherwise.</summary>
    public int FontSize
    {
        get => fontSize;
        set { fontSize = Math.Max(1, value); runsDirty = true; }
    }

    /// <summary>Whether the whole text is bold.</summary>
    public bool Bold
    {
        get => bold;
        set { bold = value; runsDirty = true; }
    }

    /// <summary>Whether the whole text is slanted.</summary>
    public bool Italic
    {
        get => italic;
        set { italic = value; runsDirty = true; }
    }

    /// <summary>Whether markup is read as markup (true) or shown as typed.</summary>
    public bool RichText
    {
        get => richText;
        set { richText = value; runsDirty = true; }
    }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Distance between lines as a multiple of the font's own line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether long lines wrap at the rectangle's width (true) or run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The styled runs, in reading order.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return CollectionsMarshal.AsSpan(runs);
        }
    }

    /// <summary>Lines in the text (1 for an empty text).</summary>
    public int LineCount
    {
        get
        {
            EnsureParsed();
            return lineCount;
        }
    }

    /// <summary>The characters of <paramref name="run"/>.</summary>
    public ReadOnlySpan<char> GetRunText(in TextRun run) => content.AsSpan(run.Start, run.Length);

    /// <summary>The colour to draw <paramref name="run"/> in before the draw's tint: its markup colour or the text's.</summary>
    public Color ColorOf(in TextRun run) => run.Color ?? Color;

    /// <summary>The text as read on screen, markup removed and lines joined by '\n'; made once per change.</summary>
    public string DisplayText
    {
        get
        {
            EnsureParsed();
            return displayText ??= BuildDisplayText();
        }
    }

    internal int ParseCount { get; private set; }

    /// <summary>Text builds no geometry; the renderer draws the glyphs of the runs.</summary>
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
    }

    private void EnsureParsed()
    {
        if (!runsDirty)
            return;
        runsDirty = false;
        displayText = null;
        ParseCount++;
        lineCount = RichTextParser.ForThisThread.Parse(content, richText, fontSize, bold, italic, runs);
    }

    private string BuildDisplayText()
    {
        var builder = new StringBuilder(content.Length);
        var line = 0;
        foreach (var run in runs)
        {
            for (; line < run.Line; line++)
                builder.Append('\n');
            builder.Append(GetRunText(run));
        }
        for (; line < lineCount - 1; line++)
            builder.Append('\n');
        return builder.ToString();
    }
}
