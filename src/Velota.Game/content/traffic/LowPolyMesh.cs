using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Traffic;

/// <summary>
/// Builds flat-shaded, vertex-coloured meshes out of convex pieces. Every face gets its own
/// vertices, so each keeps one colour and the renderer's face normals shade it flat; faces are
/// turned to point away from their piece's centre, so pieces can be listed corner by corner.
/// </summary>
internal sealed class LowPolyMesh
{
    private readonly List<Vector3> vertices = new(256);
    private readonly List<Color> colors = new(256);
    private readonly List<int> triangles = new(512);

    /// <summary>An axis-aligned box.</summary>
    public LowPolyMesh Box(Vector3 center, Vector3 size, Color color) => Block(center, size, size.X, size.Z, 0f, color);

    /// <summary>
    /// A box whose top face is <paramref name="topWidth"/> by <paramref name="topLength"/> and slid
    /// <paramref name="topShift"/> along z: cabins with raked screens, hoods, wedges.
    /// </summary>
    public LowPolyMesh Block(Vector3 center, Vector3 size, float topWidth, float topLength, float topShift, Color color)
    {
        var h = size / 2f;
        var tw = topWidth / 2f;
        var tl = topLength / 2f;
        Span<Vector3> c =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z), center + new Vector3(-h.X, -h.Y, h.Z),
            center + new Vector3(-tw, h.Y, topShift - tl), center + new Vector3(tw, h.Y, topShift - tl),
            center + new Vector3(tw, h.Y, topShift + tl), center + new Vector3(-tw, h.Y, topShift + tl),
        ];
        var mid = center + new Vector3(0f, 0f, topShift / 2f);
        Quad(c[0], c[1], c[2], c[3], color, mid);
        Quad(c[4], c[5], c[6], c[7], color, mid);
        Quad(c[0], c[1], c[5], c[4], color, mid);
        Quad(c[1], c[2], c[6], c[5], color, mid);
        Quad(c[2], c[3], c[7], c[6], color, mid);
        Quad(c[3], c[0], c[4], c[7], color, mid);
        return this;
    }

    /// <summary>A prism of <paramref name="sides"/> sides around the x axis (wheels, drums, logs).</summary>
    public LowPolyMesh CylinderX(Vector3 center, float radius, float width, int sides, Color side, Color cap) =>
        Cylinder(center, radius, width, sides, side, cap, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);

    /// <summary>A prism of <paramref name="sides"/> sides around the y axis (posts, tanks).</summary>
    public LowPolyMesh CylinderY(Vector3 center, float radius, float height, int sides, Color side, Color cap) =>
        Cylinder(center, radius, height, sides, side, cap, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);

    /// <summary>A prism of <paramref name="sides"/> sides around the z axis.</summary>
    public LowPolyMesh CylinderZ(Vector3 center, float radius, float length, int sides, Color side, Color cap) =>
        Cylinder(center, radius, length, sides, side, cap, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>A flat quad seen from the side <paramref name="outward"/> points to, or from both sides.</summary>
    public LowPolyMesh Panel(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward, bool twoSided = false)
    {
        var centre = (a + b + c + d) / 4f;
        Quad(a, b, c, d, color, centre - outward);
        if (twoSided)
            Quad(a, b, c, d, color, centre + outward);
        return this;
    }

    /// <summary>A triangle seen from the side <paramref name="outward"/> points to.</summary>
    public LowPolyMesh Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
            (b, c) = (c, b);
        var start = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        colors.Add(color);
        colors.Add(color);
        colors.Add(color);
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
        return this;
    }

    /// <summary>The mesh made so far.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        return mesh;
    }

    private LowPolyMesh Cylinder(Vector3 center, float radius, float length, int sides, Color side, Color cap, Vector3 u, Vector3 v, Vector3 axis)
    {
        var half = axis * (length / 2f);
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / sides;
            ring[i] = radius * (MathF.Cos(angle) * u + MathF.Sin(angle) * v);
        }
        for (var i = 0; i < sides; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % sides];
            Quad(center + a - half, center + b - half, center + b + half, center + a + half, side, center);
            Triangle(center + half, center + a + half, center + b + half, cap, axis);
            Triangle(center - half, center + b - half, center + a - half, cap, -axis);
        }
        return this;
    }

    // Adds the quad a-b-c-d, turned so that its front faces away from inside.
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
            normal = Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(normal, (a + b + c + d) / 4f - inside) < 0f)
            (b, d) = (d, b);
        var start = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        for (var i = 0; i < 4; i++)
            colors.Add(color);
        triangles.Add(start);
        triangles.Add(start + 1);
        triangles.Add(start + 2);
        triangles.Add(start);
        triangles.Add(start + 2);
        triangles.Add(start + 3);
    }
}
