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
    // The characters live in a reused buffer so a label that changes every frame (a counter) can
    // be given them without a new string; the string form is made only when someone asks for it.
    private char[] characters = new char[16];
    private int length;
    private string? content = "";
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
        get => content ??= new string(characters, 0, length);
        set
        {
            value ??= "";
            if (ReferenceEquals(content, value) || !Store(value))
                return;
            content = value;
        }
    }

    /// <summary>The characters, markup included, without making a string of them.</summary>
    public ReadOnlySpan<char> ContentSpan => characters.AsSpan(0, length);

    /// <summary>
    /// Sets the characters from <paramref name="value"/>, copied into the label's own buffer, so a
    /// label that changes often costs no string; reading <see cref="Content"/> afterwards makes one.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> value)
    {
        if (Store(value))
            content = null;
    }

    // Copies the characters in when they differ; true when they did.
    private bool Store(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(ContentSpan))
            return false;
        if (value.Length > characters.Length)
            characters = new char[Math.Max(value.Length, characters.Length * 2)];
        value.CopyTo(characters);
        length = value.Length;
        runsDirty = true;
        return true;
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

    /// <summary>What the text does when it does not fit its rectangle; the renderer applies it.</summary>
    public TextFit Fit { get; set; } = TextFit.Overflow;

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
    public ReadOnlySpan<char> GetRunText(in TextRun run) => characters.AsSpan(run.Start, run.Length);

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
        lineCount = RichTextParser.ForThisThread.Parse(ContentSpan, richText, fontSize, bold, italic, runs);
    }

    private string BuildDisplayText()
    {
        var builder = new StringBuilder(length);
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
