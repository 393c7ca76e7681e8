using Raylib_cs;
using Velota.Desktop.Rendering;

namespace Velota.Desktop.Fonts;

/// <summary>
/// One face rasterised at one pixel size, with its glyphs copied out of raylib's arrays so that
/// laying out and drawing text reads managed memory only.
/// </summary>
internal sealed unsafe class LoadedFont : IFrameStamped
{
    private readonly GlyphCell[] latin = new GlyphCell[256];
    private readonly bool[] hasLatin = new bool[256];
    private readonly Dictionary<int, GlyphCell> others = new();
    private readonly bool owned;
    private readonly GlyphCell fallback;

    public LoadedFont(Font font, int pixelSize, bool owned)
    {
        Font = font;
        PixelSize = pixelSize;
        this.owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var source = font.Recs[i];
            if (owned)
                DropGlyphImage(ref font.Glyphs[i]);
            var cell = new GlyphCell(source, info.OffsetX, info.OffsetY, info.AdvanceX > 0 ? info.AdvanceX : source.Width);
            if (info.Value is >= 0 and < 256)
            {
                latin[info.Value] = cell;
                hasLatin[info.Value] = true;
            }
            else
            {
                others[info.Value] = cell;
            }
        }
        fallback = hasLatin['?'] ? latin['?'] : default;
        // Glyphs from raylib are laid out for the font's base size, which may differ from the size asked for.
        Scale = font.BaseSize > 0 ? (float)pixelSize / font.BaseSize : 1f;
    }

    public Font Font { get; }

    // raylib keeps every glyph's own picture beside the atlas; text is drawn from the atlas alone,
    // so the pictures (megabytes for the big sizes) go at once. Unloading the font later frees an
    // empty picture, which does nothing.
    private static void DropGlyphImage(ref GlyphInfo glyph)
    {
        Raylib.UnloadImage(glyph.Image);
        glyph.Image = default;
    }

    /// <summary>The size in pixels this face was asked for.</summary>
    public int PixelSize { get; }

    /// <summary>Pixels of <see cref="PixelSize"/> per pixel of the face's own glyph measures.</summary>
    public float Scale { get; }

    /// <summary>The last frame the face was used, so sizes no longer shown can be dropped.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>The glyph for <paramref name="character"/>, or '?' when the face lacks it.</summary>
    public GlyphCell Glyph(char character)
    {
        if (character < 256)
            return hasLatin[character] ? latin[character] : fallback;
        return others.TryGetValue(character, out var cell) ? cell : fallback;
    }

    public void Dispose()
    {
        if (owned)
            Raylib.UnloadFont(Font);
    }
}
