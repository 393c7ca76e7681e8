using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>
/// Oriented box against one triangle: thirteen separating axes, then one contact at the patch
/// centre. The work happens in the box's own frame, where the box is centred and axis-aligned, so
/// its axes are the unit axes and its crosses with the triangle's edges are read off directly.
/// </summary>
internal static class BoxTriangleCollision
{
    /// <summary>True when the box touches the triangle.</summary>
    /// <param name="box">The box.</param>
    /// <param name="v0">First corner.</param>
    /// <param name="v1">Second corner.</param>
    /// <param name="v2">Third corner.</param>
    /// <param name="wantContact">Whether to work out the contact; false for triggers.</param>
    /// <param name="point">The centre of the touching patch.</param>
    /// <param name="normal">Unit direction from the triangle toward the box, the way that frees the box soonest.</param>
    /// <param name="depth">How far the box reaches past the triangle along <paramref name="normal"/>.</param>
    public static bool Collide(in OrientedBox box, Vector3 v0, Vector3 v1, Vector3 v2, bool wantContact, out Vector3 point, out Vector3 normal, out float depth)
    {
        point = default;
        normal = default;
        depth = 0f;
        var half = box.Half;
        var a = box.ToLocal(v0 - box.Center);
        var b = box.ToLocal(v1 - box.Center);
        var c = box.ToLocal(v2 - box.Center);
        var e0 = b - a;
        var e1 = c - b;
        var e2 = a - c;
        var face = Vector3.Cross(e0, c - a);
        var faceLength = face.Length();
        if (!(faceLength > 1e-12f))
            return false;
        face /= faceLength;

        // The triangle's own plane first: it separates most often (a box beside or above the road).
        var planeDistance = Vector3.Dot(a, face);
        var faceRadius = Radius(face, half);
        if (!Keep(planeDistance, planeDistance, faceRadius, face, 1f, 0, out var best, out var bestAxis, out var bestKind))
            return false;

        // The box's face axes: the triangle's extent along each unit axis against the half-size.
        if (!FaceAxis(a.X, b.X, c.X, half.X, Vector3.UnitX, 1, ref best, ref bestAxis, ref bestKind)
            || !FaceAxis(a.Y, b.Y, c.Y, half.Y, Vector3.UnitY, 2, ref best, ref bestAxis, ref bestKind)
            || !FaceAxis(a.Z, b.Z, c.Z, half.Z, Vector3.UnitZ, 3, ref best, ref bestAxis, ref bestKind))
            return false;

        var bestFace = best;
        for (var j = 0; j < 3; j++)
        {
            var edge = j == 0 ? e0 : j == 1 ? e1 : e2;
            var edgeLength = edge.Length();
            for (var i = 0; i < 3; i++)
            {
                // Cross(unit axis i, edge), written out.
                var axis = i == 0 ? new Vector3(0f, -edge.Z, edge.Y)
                    : i == 1 ? new Vector3(edge.Z, 0f, -edge.X)
                    : new Vector3(-edge.Y, edge.X, 0f);
                var length = axis.Length();
                if (length < SeparatingAxis.MinimumCrossLength * edgeLength)
                    continue;
                if (!EdgeAxis(a, b, c, half, axis, length, 4 + i * 3 + j, bestFace, ref best, ref bestAxis, ref bestKind))
                    return false;
            }
        }

        if (!wantContact)
            return true;
        depth = best;
        var local = new OrientedBox { AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ, Half = half };
        var localPoint = bestKind < 4
            ? FacePatchCentre(local, a, b, c, bestAxis, bestKind == 0)
            : EdgeContact(local, a, b, c, bestAxis, bestKind - 4);
        normal = ToWorld(box, bestAxis);
        point = box.Center + ToWorld(box, localPoint);
        return true;
    }

    private static float Radius(Vector3 axis, Vector3 half) =>
        MathF.Abs(axis.X) * half.X + MathF.Abs(axis.Y) * half.Y + MathF.Abs(axis.Z) * half.Z;

    // The box sits at the origin with shadow [−radius, radius]; the triangle's shadow is [low, high].
    private static bool Keep(float low, float high, float radius, Vector3 axis, float scale, int kind, out float overlap, out Vector3 direction, out int keptKind)
    {
        var up = (high + radius) * scale;
        var down = (radius - low) * scale;
        keptKind = kind;
        if (up <= down)
        {
            overlap = up;
            direction = axis;
        }
        else
        {
            overlap = down;
            direction = -axis;
        }
        return up >= 0f && down >= 0f;
    }

    private static bool FaceAxis(float p0, float p1, float p2, float radius, Vector3 axis, int kind, ref float best, ref Vector3 bestAxis, ref int bestKind)
    {
        Span(p0, p1, p2, out var low, out var high);
        if (!Keep(low, high, radius, axis, 1f, kind, out var overlap, out var direction, out _))
            return false;
        if (SeparatingAxis.FaceBeatsFace(overlap, best))
        {
            best = overlap;
            bestAxis = direction;
            bestKind = kind;
        }
        return true;
    }

    // The axis comes unnormalised; the overlap is scaled once instead of the axis three times.
    private static bool EdgeAxis(Vector3 a, Vector3 b, Vector3 c, Vector3 half, Vector3 axis, float length, int kind, float bestFace, ref float best, ref Vector3 bestAxis, ref int bestKind)
    {
        Span(Vector3.Dot(a, axis), Vector3.Dot(b, axis), Vector3.Dot(c, axis), out var low, out var high);
        var inverseLength = 1f / length;
        if (!Keep(low, high, Radius(axis, half), axis, inverseLength, kind, out var overlap, out var direction, out _))
            return false;
        if (overlap < best && SeparatingAxis.EdgeBeatsFace(overlap, bestFace))
        {
            best = overlap;
            bestAxis = direction * inverseLength;
            bestKind = kind;
        }
        return true;
    }

    private static void Span(float p0, float p1, float p2, out float low, out float high)
    {
        low = p0 < p1 ? p0 : p1;
        high = p0 < p1 ? p1 : p0;
        if (p2 < low)
            low = p2;
        else if (p2 > high)
            high = p2;
    }

    private static Vector3 ToWorld(in OrientedBox box, Vector3 local) => box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    private static Vector3 FacePatchCentre(in OrientedBox box, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, bool referenceIsTriangle)
    {
        Span<Vector3> triangle = [a, b, c];
        Span<Vector3> boxFace = stackalloc Vector3[4];
        Span<Vector3> patch = stackalloc Vector3[FaceClipper.MaxPoints];
        Span<float> depths = stackalloc float[FaceClipper.MaxPoints];
        box.Face(-normal, boxFace);
        var count = referenceIsTriangle
            ? FaceClipper.Clip(triangle, normal, boxFace, patch, depths)
            : FaceClipper.Clip(boxFace, -normal, triangle, patch, depths);
        ContactManifold.PatchCentre(patch[..count], depths[..count], out var centre, out _);
        return centre;
    }

    private static Vector3 EdgeContact(in OrientedBox box, Vector3 a, Vector3 b, Vector3 c, Vector3 normal, int edgePair)
    {
        box.SupportEdge(edgePair / 3, -normal, out var b0, out var b1);
        var (start, end) = (edgePair % 3) switch
        {
            0 => (a, b),
            1 => (b, c),
            _ => (c, a),
        };
        return SegmentMath.ClosestMidpoint(b0, b1, start, end);
    }
}
