/*
 * Turns one text at a time into glyph quads, either to measure them or to send them to raylib's
 * batch. Footprint and Draw both start with LayOut, which refills the single shared layout, then
 * pass each placed glyph through TryQuad, so the measured box and the drawn quads come from the
 * same arithmetic. A text that is measured and then drawn is laid out twice, since the layout
 * holds just the latest one. Quads stay in the element's y-up space until LocalToScreen takes them
 * to the screen.
 */
using System.Numerics;
using Raylib_cs;
using Velota.Desktop.Fonts;
using Velota.Host.Interface;
using HostColor = Velota.Host.Rendering.Color;

namespace Velota.Desktop.Interface;

/// <summary>
/// Lays texts out and draws them as glyph quads from the TTF face rasterised at the size they
/// appear on screen, or works out the box their glyphs cover (which may run out of the element).
/// </summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    private const int Quads = 0x0007;

    private readonly CanvasGlyphMetrics metrics = new(fonts);
    private readonly TextLayout layout = new();
    /// <summary>
    /// Grows but doesn't shrink, so entries past the current text's runs are left over from earlier
    /// texts; LayOut passes on just the filled part.
    /// </summary>
    private StyledRun[] runs = new StyledRun[16];

    /// <summary>The screen box around the glyphs of <paramref name="text"/> drawn as <paramref name="item"/> says; empty when none shows.</summary>
    public Rect Footprint(Text text, in UiDrawItem item)
    {
        if (!LayOut(text, item))
            return default;
        var scale = item.PixelScale;
        // Starting inside out lets the final test tell that no glyph produced a quad, as min.X
        // then still exceeds max.X.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var glyphs = layout.Glyphs;
        for (var g = 0; g < glyphs.Count; g++)
        {
            if (!TryQuad(glyphs[g], scale, out _, out _, out var quad))
                continue;
            var box = Rect.FromMinMax(new Vector2(quad.Left, quad.Bottom), new Vector2(quad.Right, quad.Top)).TransformBounds(item.LocalToScreen);
            min = Vector2.Min(min, box.Min);
            max = Vector2.Max(max, box.Max);
        }
        return min.X > max.X ? default : Rect.FromMinMax(min, max);
    }

    /// <summary>Draws <paramref name="text"/>, each glyph's colour taken toward <paramref name="dim"/> (clear for none).</summary>
    public void Draw(Text text, in UiDrawItem item, HostColor dim, int screenHeight)
    {
        if (!LayOut(text, item))
            return;
        var scale = item.PixelScale;
        var transform = item.LocalToScreen;
        var tint = item.Tint;
        var glyphs = layout.Glyphs;
        for (var g = 0; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            if (!TryQuad(glyph, scale, out var face, out var cell, out var quad))
                continue;
            var atlas = face.Font.Texture;
            // Atlas pixels become fractions of its size: a cell at X 64, 16 wide, in a 256-pixel
            // atlas runs from 0.25 to 0.3125.
            var u0 = cell.Source.X / atlas.Width;
            var v0 = cell.Source.Y / atlas.Height;
            var u1 = (cell.Source.X + cell.Source.Width) / atlas.Width;
            var v1 = (cell.Source.Y + cell.Source.Height) / atlas.Height;
            // Asked before Begin, so that a full batch is flushed between glyphs and not in the
            // middle of a quad.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(atlas.Id);
            Rlgl.Begin(Quads);
            RlglVertices.Color(StackedDims.Toward(glyph.Color * tint, dim));
            // The quad's top takes v0 because atlas rows count downward while the element's y
            // grows upward.
            RlglVertices.At(Vector2.Transform(new Vector2(quad.Left, quad.Top), transform), screenHeight, u0, v0);
            RlglVertices.At(Vector2.Transform(new Vector2(quad.Left, quad.Bottom), transform), screenHeight, u0, v1);
            RlglVertices.At(Vector2.Transform(new Vector2(quad.Right, quad.Bottom), transform), screenHeight, u1, v1);
            RlglVertices.At(Vector2.Transform(new Vector2(quad.Right, quad.Top), transform), screenHeight, u1, v0);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// On false the layout still holds the previous text's glyphs, so callers must stop there.
    /// Turning away a scale of zero or less also protects the division in TryQuad.
    /// </summary>
    private bool LayOut(Text text, in UiDrawItem item)
    {
        var scale = item.PixelScale;
        if (scale <= 0f || text.Content.Length == 0)
            return false;
        var source = text.Runs;
        if (runs.Length < source.Length)
            runs = new StyledRun[source.Length * 2];
        for (var i = 0; i < source.Length; i++)
        {
            var run = source[i];
            runs[i] = new StyledRun(run.Start, run.Length, run.Line, run.FontSize, run.Bold, text.ColorOf(run));
        }
        fonts.Prepare(text.ContentSpan);
        var rect = item.Rect;
        // The metrics object is shared by all texts, so the scale has to be set before Layout
        // measures with it.
        metrics.PixelScale = scale;
        layout.Layout(text.Content, runs.AsSpan(0, source.Length), new TextBox(rect.XMin, rect.YMin, rect.Width, rect.Height, text.Alignment, text.LineSpacing, text.Wrap, text.Fit), metrics);
        return true;
    }

    // The glyph's quad in the element's space, false for a space or a character with nothing to draw.
    private bool TryQuad(in PlacedGlyph glyph, float scale, out LoadedFont face, out GlyphCell cell, out GlyphQuad quad)
    {
        face = null!;
        cell = default;
        quad = default;
        if (glyph.Character == ' ')
            return false;
        face = fonts.Get(CanvasGlyphMetrics.PixelSize(glyph.FontSize, scale), glyph.Bold, glyph.Character);
        cell = face.Glyph(glyph.Character);
        if (cell.Source.Width <= 0f || cell.Source.Height <= 0f)
            return false;
        // Element units per atlas pixel: with a face scale of 1 and a pixel scale of 2, a 16-pixel
        // cell spans 8 units.
        var units = face.Scale / scale;
        var left = glyph.X + cell.OffsetX * units;
        // Offset and height are subtracted as y grows upward: CellTop 100, offset 4, height 20 and
        // units 0.5 give top 98, bottom 88.
        var top = glyph.CellTop - cell.OffsetY * units;
        quad = new GlyphQuad(left, top, left + cell.Source.Width * units, top - cell.Source.Height * units);
        return true;
    }

    private readonly record struct GlyphQuad(float Left, float Top, float Right, float Bottom);
}
