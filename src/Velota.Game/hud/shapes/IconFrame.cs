/*
 * Maps icon coordinates from a unit grid to the element's space and hands each piece to
 * ShapePainter. The constructor fixes the square and the tint; after that, points go through At,
 * while radii and widths are only multiplied by the square's side. Pieces are appended to the one
 * builder, so the order of calls is the order of layers.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Shapes;

/// <summary>
/// A square inside an element's rectangle that icons are drawn in, on a unit grid (0, 0 lower
/// left … 1, 1 upper right), with every colour multiplied by the element's tint.
/// </summary>
internal readonly struct IconFrame
{
    private readonly UiMeshBuilder builder;
    private readonly Vector2 origin;
    private readonly float size;
    private readonly Color tint;

    public IconFrame(UiMeshBuilder builder, Color tint)
    {
        this.builder = builder;
        this.tint = tint;
        var area = builder.Rect;
        // The short side sets the square: a 200 by 100 rectangle gives a side of 100, centred with
        // 50 left free on either side.
        size = MathF.Min(area.Width, area.Height);
        origin = area.Center - new Vector2(size * 0.5f);
    }

    public Vector2 At(float x, float y) => origin + new Vector2(x, y) * size;

    /// <summary>
    /// The first corner is passed on as the minimum and the second as the maximum, so give the
    /// lower left one first.
    /// </summary>
    public void Box(float x0, float y0, float x1, float y1, Color color) =>
        ShapePainter.Box(builder, Rect.FromMinMax(At(x0, y0), At(x1, y1)), color * tint);

    /// <summary>
    /// Uses 4 segments per corner instead of the painter's default 6, which makes 21 vertices
    /// rather than 29.
    /// </summary>
    public void RoundedBox(float x0, float y0, float x1, float y1, float radius, Color color) =>
        ShapePainter.RoundedBox(builder, Rect.FromMinMax(At(x0, y0), At(x1, y1)), radius * size, color * tint, 4);

    public void Disc(float x, float y, float radius, Color color, int segments = 24) =>
        ShapePainter.Disc(builder, At(x, y), radius * size, color * tint, segments);

    /// <summary>
    /// Sweeps from 0 to π, the upper half, so the flat edge lies at y and the dome rises above it.
    /// </summary>
    public void HalfDisc(float x, float y, float radius, Color color) =>
        ShapePainter.Disc(builder, At(x, y), radius * size, color * tint, 12, 0f, MathF.PI);

    public void Ring(float x, float y, float outer, float inner, Color color) =>
        ShapePainter.Ring(builder, At(x, y), outer * size, inner * size, color * tint);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        ShapePainter.Triangle(builder, At(ax, ay), At(bx, by), At(cx, cy), color * tint);

    public void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, Color color) =>
        ShapePainter.Quad(builder, At(ax, ay), At(bx, by), At(cx, cy), At(dx, dy), color * tint);

    public void Line(float ax, float ay, float bx, float by, float width, Color color) =>
        ShapePainter.Line(builder, At(ax, ay), At(bx, by), width * size, color * tint);
}
