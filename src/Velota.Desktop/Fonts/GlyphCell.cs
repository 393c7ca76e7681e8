using Raylib_cs;

namespace Velota.Desktop.Fonts;

/// <summary>Where a glyph sits in a font's atlas and how it is drawn, in the font's pixels.</summary>
/// <param name="Source">Its rectangle in the atlas.</param>
/// <param name="OffsetX">From the pen to the glyph's left edge.</param>
/// <param name="OffsetY">From the line's top to the glyph's top edge.</param>
/// <param name="Advance">How far the pen moves after it.</param>
internal readonly record struct GlyphCell(Rectangle Source, float OffsetX, float OffsetY, float Advance);
