using System.Numerics;
using Velota.Host.Interface;
using HostColor = Velota.Host.Rendering.Color;

namespace Velota.Desktop.Interface;

/// <summary>
/// Recognises a dim: a plain rectangle in one colour, upright on the screen and covering all of it,
/// built as two triangles that meet along a diagonal (so every pixel is filled exactly once).
/// </summary>
internal static class FullScreenDim
{
    /// <summary>The colour <paramref name="item"/> lays over the whole <paramref name="width"/> × <paramref name="height"/> screen, or null when it is not a dim.</summary>
    public static HostColor? Of(in UiDrawItem item, int width, int height)
    {
        if (item.Graphic is Text || item.Graphic.MainTexture is not null)
            return null;
        var geometry = item.Graphic.Geometry;
        var vertices = geometry.Vertices;
        var indices = geometry.Indices;
        var transform = item.LocalToScreen;
        if (vertices.Length != 4 || indices.Length != 6 || transform.M12 != 0f || transform.M21 != 0f)
            return null;
        var color = vertices[0].Color;
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            if (vertices[i].Color != color)
                return null;
            screen[i] = Vector2.Transform(vertices[i].Position, transform);
        }
        var min = Vector2.Min(Vector2.Min(screen[0], screen[1]), Vector2.Min(screen[2], screen[3]));
        var max = Vector2.Max(Vector2.Max(screen[0], screen[1]), Vector2.Max(screen[2], screen[3]));
        if (min.X > 0f || min.Y > 0f || max.X < width || max.Y < height)
            return null;
        // Each vertex a different corner of the box around them.
        var corners = 0;
        for (var i = 0; i < 4; i++)
        {
            var p = screen[i];
            if ((p.X != min.X && p.X != max.X) || (p.Y != min.Y && p.Y != max.Y))
                return null;
            corners |= 1 << ((p.X == max.X ? 1 : 0) | (p.Y == max.Y ? 2 : 0));
        }
        if (corners != 0b1111)
            return null;
        var firstLeftOut = LeftOut(indices[..3]);
        var secondLeftOut = LeftOut(indices[3..]);
        if (firstLeftOut < 0 || secondLeftOut < 0)
            return null;
        // Two triangles over one rectangle fill it once only when each leaves out the corner opposite the other's.
        var a = screen[firstLeftOut];
        var b = screen[secondLeftOut];
        if (a.X == b.X || a.Y == b.Y)
            return null;
        return color * item.Tint;
    }

    // The one vertex of the four a triangle does not use, or -1 when it repeats one.
    private static int LeftOut(ReadOnlySpan<int> triangle)
    {
        var used = 0;
        foreach (var index in triangle)
            used |= 1 << index;
        return used switch
        {
            0b1110 => 0,
            0b1101 => 1,
            0b1011 => 2,
            0b0111 => 3,
            _ => -1,
        };
    }
}
