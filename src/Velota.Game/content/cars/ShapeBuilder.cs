using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Cars;

/// <summary>
/// Gathers flat-shaded, vertex-coloured convex pieces into one mesh. Faces are turned to face
/// away from their piece's middle, so pieces are given by their corners alone; texture
/// coordinates project the sides onto the car's length and height, where liveries are drawn.
/// </summary>
internal sealed class ShapeBuilder(float length, float height, float groundY = 0f)
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    /// <summary>A box from its centre and size.</summary>
    public ShapeBuilder Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        return Hull(center - h, center + h, Vector2.One, Vector2.One, Vector2.Zero, color);
    }

    /// <summary>
    /// A tapered block from <paramref name="min"/> to <paramref name="max"/> whose top face is
    /// scaled by <paramref name="topScale"/> (x, z) and moved by <paramref name="topShift"/> along z
    /// and x; <paramref name="bottomScale"/> does the same below. Cabins, wedges and noses.
    /// </summary>
    public ShapeBuilder Hull(Vector3 min, Vector3 max, Vector2 topScale, Vector2 bottomScale, Vector2 topShift, Color color)
    {
        var c = (min + max) * 0.5f;
        var h = (max - min) * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var top = (i & 4) != 0;
            var sx = (i & 1) != 0 ? 1f : -1f;
            var sz = (i & 2) != 0 ? 1f : -1f;
            var scale = top ? topScale : bottomScale;
            var shift = top ? topShift : Vector2.Zero;
            corners[i] = new Vector3(c.X + sx * h.X * scale.X + shift.X, top ? max.Y : min.Y, c.Z + sz * h.Z * scale.Y + shift.Y);
        }
        Quad(corners[0], corners[1], corners[3], corners[2], c, color); // bottom
        Quad(corners[4], corners[5], corners[7], corners[6], c, color); // top
        Quad(corners[0], corners[2], corners[6], corners[4], c, color); // left
        Quad(corners[1], corners[3], corners[7], corners[5], c, color); // right
        Quad(corners[0], corners[1], corners[5], corners[4], c, color); // back
        Quad(corners[2], corners[3], corners[7], corners[6], c, color); // front
        return this;
    }

    /// <summary>A wheel: an octagonal disc turning about x, with a lighter hub on both faces.</summary>
    public ShapeBuilder Wheel(Vector3 center, float radius, float width, Color tyre, Color hub)
    {
        const int sides = 8;
        Span<Vector3> ring = stackalloc Vector3[sides];
        var half = width * 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / sides;
            ring[i] = new Vector3(0f, MathF.Sin(a) * radius, MathF.Cos(a) * radius);
        }
        var outer = new Vector3(half, 0f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a = center + ring[i];
            var b = center + ring[(i + 1) % sides];
            Quad(a - outer, b - outer, b + outer, a + outer, center, tyre);
            Triangle(center + outer, a + outer, b + outer, center, i % 2 == 0 ? hub : tyre);
            Triangle(center - outer, a - outer, b - outer, center, i % 2 == 0 ? hub : tyre);
        }
        return this;
    }

    /// <summary>The gathered pieces as a mesh.</summary>
    public Mesh Build(string name) => new(name)
    {
        Vertices = [.. vertices],
        Colors = [.. colors],
        Uvs = [.. uvs],
        Triangles = [.. triangles],
    };

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        Triangle(a, b, c, inside, color);
        Triangle(a, c, d, inside, color);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-10f)
            return;
        if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0f)
            (b, c) = (c, b);
        var start = vertices.Count;
        Add(a, color);
        Add(b, color);
        Add(c, color);
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
    }

    private void Add(Vector3 p, Color color)
    {
        vertices.Add(p);
        colors.Add(color);
        // Kept inside the picture, so a roof at full height does not wrap round to the sills' grime.
        uvs.Add(new Vector2(Math.Clamp(p.Z / length + 0.5f, 0.01f, 0.99f), Math.Clamp((p.Y - groundY) / height, 0.01f, 0.97f)));
    }
}
