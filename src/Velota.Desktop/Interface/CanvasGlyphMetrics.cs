using Velota.Desktop.Fonts;

namespace Velota.Desktop.Interface;

/// <summary>
/// Character widths in canvas units for text drawn at a given screen scale: measured on the face
/// rasterised at the pixel size the text will be drawn at, so layout and drawing agree.
/// </summary>
internal sealed class CanvasGlyphMetrics(FontLibrary fonts) : IGlyphMetrics
{
    /// <summary>Screen pixels per canvas unit of the text being laid out.</summary>
    public float PixelScale { get; set; } = 1f;

    public float Advance(char character, int fontSize, bool bold)
    {
        var face = fonts.Get(PixelSize(fontSize, PixelScale), bold, character);
        return face.Glyph(character).Advance * face.Scale / PixelScale;
    }

    /// <summary>The pixel size a font size in canvas units is drawn at.</summary>
    public static int PixelSize(int fontSize, float pixelScale) => Math.Max(1, (int)MathF.Round(fontSize * pixelScale));
}
