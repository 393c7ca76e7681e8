using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Menu;

/// <summary>
/// Gathers flat-shaded, vertex-coloured faces into one mesh: each face has its own corners, so
/// the renderer shades it flat. Faces are turned to face away from a given inside point, so the
/// pieces need not be wound by hand.
/// </summary>
internal sealed class MenuMeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    /// <summary>Adds a convex polygon in <paramref name="color"/>, facing away from <paramref name="inside"/>.</summary>
    public void Face(ReadOnlySpan<Vector3> corners, Color color, Vector3 inside)
    {
        var first = vertices.Count;
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var flip = Vector3.Dot(normal, corners[0] - inside) < 0f;
        foreach (var corner in corners)
        {
            vertices.Add(corner);
            colors.Add(color);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            triangles.Add(first);
            triangles.Add(first + (flip ? i + 1 : i));
            triangles.Add(first + (flip ? i : i + 1));
        }
    }

    /// <summary>Adds a box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Box(Vector3 min, Vector3 max, Color color) => Frustum(min, max, Vector2.Zero, Vector2.Zero, color);

    /// <summary>
    /// Adds a box whose top face is shrunk by <paramref name="topInset"/> (x, z) on each side and
    /// shifted by <paramref name="topShift"/> along z: cabins, mesas, wedges.
    /// </summary>
    public void Frustum(Vector3 min, Vector3 max, Vector2 topInset, Vector2 topShift, Color color, Color? topColor = null)
    {
        Span<Vector3> bottom = [new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z)];
        var tx0 = min.X + topInset.X;
        var tx1 = max.X - topInset.X;
        var tz0 = min.Z + topInset.Y + topShift.Y;
        var tz1 = max.Z - topInset.Y + topShift.Y;
        Span<Vector3> top = [new(tx0, max.Y, tz0), new(tx1, max.Y, tz0), new(tx1, max.Y, tz1), new(tx0, max.Y, tz1)];
        var inside = (min + max) * 0.5f;
        Face(bottom, color, inside);
        Face(top, topColor ?? color, inside);
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            Face([bottom[i], bottom[j], top[j], top[i]], color, inside);
        }
    }

    /// <summary>Adds a cylinder of <paramref name="sides"/> faces around an axis from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Cylinder(Vector3 a, Vector3 b, float radius, int sides, Color color, Color? capColor = null)
    {
        var axis = Vector3.Normalize(b - a);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        var inside = (a + b) * 0.5f;
        Span<Vector3> capA = stackalloc Vector3[sides];
        Span<Vector3> capB = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var offset = (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius;
            capA[i] = a + offset;
            capB[i] = b + offset;
        }
        Face(capA, capColor ?? color, inside);
        Face(capB, capColor ?? color, inside);
        for (var i = 0; i < sides; i++)
        {
            var j = (i + 1) % sides;
            Face([capA[i], capA[j], capB[j], capB[i]], color, inside);
        }
    }

    /// <summary>Adds a cone (or a pyramid for few sides) standing on <paramref name="baseCenter"/>.</summary>
    public void Cone(Vector3 baseCenter, float radius, float height, int sides, Color color)
    {
        var tip = baseCenter + new Vector3(0f, height, 0f);
        var inside = baseCenter + new Vector3(0f, height * 0.3f, 0f);
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides + 0.3f;
            ring[i] = baseCenter + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }
        Face(ring, color, inside);
        for (var i = 0; i < sides; i++)
            Face([ring[i], ring[(i + 1) % sides], tip], color, inside);
    }

    /// <summary>The faces gathered so far as a mesh.</summary>
    public Mesh Build(string name) => new(name) { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };
}
