using System.Numerics;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Charts;

/// <summary>
/// Draws into a chart's rectangle. Areas are given as fractions of it (0 at the lower left, 1 at the
/// upper right) and values mapped into an area by its <see cref="PlotArea"/>; widths and sizes are
/// in canvas units, so lines keep their weight on a chart of any size.
/// </summary>
public readonly ref struct PlotPen(UiMeshBuilder builder, Rect rect)
{
    /// <summary>The chart's rectangle in canvas units.</summary>
    public Rect Rect => rect;

    /// <summary>The part of the chart between the fractions given, for values in the ranges given.</summary>
    public PlotArea Area(float left, float bottom, float right, float top, float xMin, float xMax, float yMin, float yMax) =>
        new(new Rect(rect.X + rect.Width * left, rect.Y + rect.Height * bottom, rect.Width * (right - left), rect.Height * (top - bottom)), xMin, xMax, yMin, yMax);

    /// <summary>A stroke between two points in canvas units.</summary>
    public void Segment(Vector2 from, Vector2 to, float width, Color color) => ShapePainter.Line(builder, from, to, width, color);

    /// <summary>A stroke between two values of <paramref name="area"/>.</summary>
    public void Segment(in PlotArea area, float x0, float y0, float x1, float y1, float width, Color color) =>
        ShapePainter.Line(builder, area.Point(x0, y0), area.Point(x1, y1), width, color);

    /// <summary>A level line across <paramref name="area"/> at value <paramref name="y"/>.</summary>
    public void Level(in PlotArea area, float y, float width, Color color) =>
        Segment(new Vector2(area.Frame.XMin, area.Y(y)), new Vector2(area.Frame.XMax, area.Y(y)), width, color);

    /// <summary>An upright line through <paramref name="area"/> at value <paramref name="x"/>.</summary>
    public void Upright(in PlotArea area, float x, float width, Color color) =>
        Segment(new Vector2(area.X(x), area.Frame.YMin), new Vector2(area.X(x), area.Frame.YMax), width, color);

    /// <summary>A filled rectangle between two values on each axis.</summary>
    public void Bar(in PlotArea area, float x0, float x1, float y0, float y1, Color color)
    {
        var a = area.Point(x0, y0);
        var b = area.Point(x1, y1);
        var box = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        if (box.Width > 0f && box.Height > 0f)
            ShapePainter.Box(builder, box, color);
    }

    /// <summary>A filled rectangle in canvas units.</summary>
    public void Box(Rect box, Color color) => ShapePainter.Box(builder, box, color);

    /// <summary>A round dot of <paramref name="size"/> across at a point in canvas units.</summary>
    public void Dot(Vector2 at, float size, Color color) => ShapePainter.Disc(builder, at, size * 0.5f, color, 8);

    /// <summary>A diamond of <paramref name="size"/> across: cheaper than a dot where there are many.</summary>
    public void Diamond(Vector2 at, float size, Color color)
    {
        var r = size * 0.5f;
        ShapePainter.Quad(builder, at + new Vector2(0f, -r), at + new Vector2(-r, 0f), at + new Vector2(0f, r), at + new Vector2(r, 0f), color);
    }

    /// <summary>A triangle pointing up, <paramref name="size"/> across.</summary>
    public void Rocket(Vector2 at, float size, Color color)
    {
        var r = size * 0.5f;
        ShapePainter.Triangle(builder, at + new Vector2(-r, -r), at + new Vector2(0f, r), at + new Vector2(r, -r), color);
    }

    /// <summary>A rectangle with round corners in canvas units.</summary>
    public void Panel(Rect box, float radius, Color color) => ShapePainter.RoundedBox(builder, box, radius, color);
}
