using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Shapes;

/// <summary>
/// Flat-coloured pieces that the HUD's own graphics are built from. Points are in the element's
/// space; the pieces only append to the builder, so a graphic layers them back to front.
/// </summary>
public static class ShapePainter
{
    private static readonly Vector2 NoUv = Vector2.Zero;

    /// <summary>A triangle.</summary>
    public static void Triangle(UiMeshBuilder builder, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var first = builder.AddVertex(a, color, NoUv);
        builder.AddVertex(b, color, NoUv);
        builder.AddVertex(c, color, NoUv);
        builder.AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>A four-sided shape given corner by corner, in order around it.</summary>
    public static void Quad(UiMeshBuilder builder, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        var first = builder.AddVertex(a, color, NoUv);
        builder.AddVertex(b, color, NoUv);
        builder.AddVertex(c, color, NoUv);
        builder.AddVertex(d, color, NoUv);
        builder.AddTriangle(first, first + 1, first + 2);
        builder.AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>An upright rectangle.</summary>
    public static void Box(UiMeshBuilder builder, Rect area, Color color) =>
        Quad(builder, area.Min, new Vector2(area.XMin, area.YMax), area.Max, new Vector2(area.XMax, area.YMin), color);

    /// <summary>A filled circle, or the part of it between two angles (radians, counter-clockwise from +x).</summary>
    public static void Disc(UiMeshBuilder builder, Vector2 center, float radius, Color color, int segments = 24, float fromAngle = 0f, float toAngle = MathF.Tau)
    {
        var middle = builder.AddVertex(center, color, NoUv);
        var step = (toAngle - fromAngle) / segments;
        var previous = builder.AddVertex(center + Polar(fromAngle, radius), color, NoUv);
        for (var i = 1; i <= segments; i++)
        {
            var next = builder.AddVertex(center + Polar(fromAngle + step * i, radius), color, NoUv);
            builder.AddTriangle(middle, previous, next);
            previous = next;
        }
    }

    /// <summary>A band between two circles.</summary>
    public static void Ring(UiMeshBuilder builder, Vector2 center, float outer, float inner, Color color, int segments = 32)
    {
        var step = MathF.Tau / segments;
        builder.AddVertex(center + Polar(0f, outer), color, NoUv);
        builder.AddVertex(center + Polar(0f, inner), color, NoUv);
        for (var i = 1; i <= segments; i++)
        {
            var o = builder.AddVertex(center + Polar(step * i, outer), color, NoUv);
            var n = builder.AddVertex(center + Polar(step * i, inner), color, NoUv);
            builder.AddTriangle(o - 2, o, n);
            builder.AddTriangle(n, o - 1, o - 2);
        }
    }

    /// <summary>Vertices a <see cref="RoundedBox"/> with round corners takes.</summary>
    public static int RoundedBoxVertices(int cornerSegments = 6) => 1 + 4 * (cornerSegments + 1);

    /// <summary>Triangle indices a <see cref="RoundedBox"/> with round corners takes: a fan around its centre.</summary>
    public static int RoundedBoxIndices(int cornerSegments = 6) => 3 * 4 * (cornerSegments + 1);

    /// <summary>A rectangle with round corners; a radius larger than half the short side makes a pill.</summary>
    public static void RoundedBox(UiMeshBuilder builder, Rect area, float radius, Color color, int cornerSegments = 6)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(area.Width, area.Height) * 0.5f);
        if (radius <= 0.01f)
        {
            Box(builder, area, color);
            return;
        }
        var center = builder.AddVertex(area.Center, color, NoUv);
        var first = -1;
        var previous = -1;
        for (var corner = 0; corner < 4; corner++)
        {
            var pivot = corner switch
            {
                0 => new Vector2(area.XMax - radius, area.YMax - radius),
                1 => new Vector2(area.XMin + radius, area.YMax - radius),
                2 => new Vector2(area.XMin + radius, area.YMin + radius),
                _ => new Vector2(area.XMax - radius, area.YMin + radius),
            };
            for (var i = 0; i <= cornerSegments; i++)
            {
                var angle = (corner + (float)i / cornerSegments) * MathF.PI * 0.5f;
                var vertex = builder.AddVertex(pivot + Polar(angle, radius), color, NoUv);
                if (previous >= 0)
                    builder.AddTriangle(center, previous, vertex);
                else
                    first = vertex;
                previous = vertex;
            }
        }
        builder.AddTriangle(center, previous, first);
    }

    /// <summary>
    /// A rectangle inside the <see cref="RoundedBox"/> (of the default corner segments) of the same
    /// area and radius: the area less a little more than the corners cut away along the diagonal.
    /// </summary>
    public static Rect RoundedBoxInterior(Rect area, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(area.Width, area.Height) * 0.5f);
        // Along the diagonal a corner reaches in by radius × (1 − √½) ≈ 0.293, at its arc's middle vertex.
        var inset = radius * 0.3f;
        return new Rect(area.X + inset, area.Y + inset, area.Width - 2f * inset, area.Height - 2f * inset);
    }

    /// <summary>A straight stroke of a given width between two points.</summary>
    public static void Line(UiMeshBuilder builder, Vector2 from, Vector2 to, float width, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
            return;
        var side = new Vector2(-along.Y, along.X) / length * (width * 0.5f);
        Quad(builder, from - side, from + side, to + side, to - side, color);
    }

    /// <summary>The point at <paramref name="angle"/> radians and <paramref name="radius"/> from the origin.</summary>
    public static Vector2 Polar(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
