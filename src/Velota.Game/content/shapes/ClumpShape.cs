using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Shapes;

/// <summary>
/// A faceted clump (a crown, a bush): a six-sided double frustum whose middle ring is turned half a
/// side, convex, closed on top and open underneath, where the follow camera never looks. Clumps
/// that overlap in one crown leave out the faces buried wholly inside a neighbour: nothing can see them.
/// </summary>
internal readonly struct ClumpShape(Vector3 centre, float radius, float halfHeight)
{
    private const int Sides = 6;

    // Four side triangles per side, then the top.
    private const int Faces = Sides * 4 + 1;

    /// <summary>Lays the faces not buried in one of <paramref name="neighbours"/>.</summary>
    public void Lay(MeshBuilder b, Color color, ReadOnlySpan<ClumpShape> neighbours)
    {
        Span<Vector3> top = stackalloc Vector3[Sides];
        for (var i = 0; i < Sides; i++)
            top[i] = High(i);
        Span<Vector3> tri = stackalloc Vector3[3];
        for (var face = 0; face < Faces - 1; face++)
        {
            Side(face, out tri[0], out tri[1], out tri[2]);
            if (!BuriedIn(neighbours, tri))
                b.Face(tri, color, centre);
        }
        if (!BuriedIn(neighbours, top))
            b.Face(top, color, centre);
    }

    /// <summary>True when <paramref name="point"/> lies inside by more than <paramref name="margin"/>.</summary>
    public bool Holds(Vector3 point, float margin)
    {
        for (var face = 0; face < Faces; face++)
        {
            Vector3 a, b, c;
            if (face < Faces - 1)
                Side(face, out a, out b, out c);
            else
                (a, b, c) = (High(0), High(2), High(4));
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(normal, a - centre) < 0)
                normal = -normal;
            if (Vector3.Dot(normal, point - a) > -margin)
                return false;
        }
        // The open underside is the plane of the low ring.
        return point.Y > Low(0).Y + margin;
    }

    private static bool BuriedIn(ReadOnlySpan<ClumpShape> neighbours, ReadOnlySpan<Vector3> polygon)
    {
        const float margin = 0.01f;
        foreach (var neighbour in neighbours)
        {
            var buried = true;
            foreach (var corner in polygon)
                buried &= neighbour.Holds(corner, margin);
            if (buried)
                return true;
        }
        return false;
    }

    // The two frustums share the middle ring, so no face is drawn between them.
    private void Side(int face, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        var i = face / 4;
        var j = (i + 1) % Sides;
        var before = (i + Sides - 1) % Sides;
        switch (face % 4)
        {
            case 0: (a, b, c) = (Low(i), Low(j), Mid(i)); break;
            case 1: (a, b, c) = (High(i), High(j), Mid(i)); break;
            case 2: (a, b, c) = (Mid(i), Mid(before), Low(i)); break;
            default: (a, b, c) = (Mid(i), Mid(before), High(i)); break;
        }
    }

    private Vector3 Low(int i) => centre + Ring(i, 0) * radius * 0.55f - new Vector3(0, halfHeight, 0);

    private Vector3 Mid(int i) => centre + Ring(i, 0.5f) * radius;

    private Vector3 High(int i) => centre + Ring(i, 0) * radius * 0.5f + new Vector3(0, halfHeight, 0);

    private static Vector3 Ring(int i, float turn)
    {
        var angle = 2 * MathF.PI * (i + turn) / Sides;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }
}
