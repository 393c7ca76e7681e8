namespace Velota.Desktop.Fonts;

/// <summary>How wide characters are, in the units the text is laid out in.</summary>
internal interface IGlyphMetrics
{
    /// <summary>How far the pen moves after <paramref name="character"/> at <paramref name="fontSize"/>.</summary>
    float Advance(char character, int fontSize, bool bold);
}
