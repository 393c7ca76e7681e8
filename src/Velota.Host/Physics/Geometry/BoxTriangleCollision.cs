using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>Oriented box against one triangle: thirteen separating axes, then one contact at the patch centre.</summary>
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
        var face = Vector3.Cross(v1 - v0, v2 - v0);
        var faceLength = face.Length();
        if (!(faceLength > 1e-12f))
            return false;
        face /= faceLength;

        var best = float.MaxValue;
        var bestDirection = face;
        var bestKind = 0;
        if (!Test(box, v0, v1, v2, face, out best, out bestDirection))
            return false;
        for (var i = 0; i < 3; i++)
        {
            if (!Test(box, v0, v1, v2, box.Axis(i), out var overlap, out var direction))
                return false;
            if (SeparatingAxis.FaceBeatsFace(overlap, best))
                Keep(overlap, direction, 1 + i, ref best, ref bestDirection, ref bestKind);
        }
        var bestFace = best;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var edge = Edge(v0, v1, v2, j, out _);
                var axis = Vector3.Cross(box.Axis(i), edge);
                var length = axis.Length();
                if (length < SeparatingAxis.MinimumCrossLength * edge.Length())
                    continue;
                if (!Test(box, v0, v1, v2, axis / length, out var overlap, out var direction))
                    return false;
                if (overlap < best && SeparatingAxis.EdgeBeatsFace(overlap, bestFace))
                    Keep(overlap, direction, 4 + i * 3 + j, ref best, ref bestDirection, ref bestKind);
            }
        }

        if (!wantContact)
            return true;
        normal = bestDirection;
        depth = best;
        point = bestKind < 4
            ? FacePatchCentre(box, v0, v1, v2, normal, bestKind == 0)
            : EdgeContact(box, v0, v1, v2, normal, bestKind - 4);
        return true;
    }

    // How far the box must move along ±axis to clear the triangle, and which way is shorter (from the triangle toward the box).
    private static bool Test(in OrientedBox box, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 axis, out float overlap, out Vector3 direction)
    {
        var centre = Vector3.Dot(box.Center, axis);
        var radius = box.Radius(axis);
        float p0 = Vector3.Dot(v0, axis), p1 = Vector3.Dot(v1, axis), p2 = Vector3.Dot(v2, axis);
        var low = MathF.Min(p0, MathF.Min(p1, p2));
        var high = MathF.Max(p0, MathF.Max(p1, p2));
        var up = high - (centre - radius);
        var down = centre + radius - low;
        overlap = MathF.Min(up, down);
        direction = up <= down ? axis : -axis;
        return up >= 0f && down >= 0f;
    }

    private static void Keep(float overlap, Vector3 direction, int kind, ref float best, ref Vector3 bestDirection, ref int bestKind)
    {
        best = overlap;
        bestDirection = direction;
        bestKind = kind;
    }

    private static Vector3 Edge(Vector3 v0, Vector3 v1, Vector3 v2, int index, out Vector3 start)
    {
        switch (index)
        {
            case 0:
                start = v0;
                return v1 - v0;
            case 1:
                start = v1;
                return v2 - v1;
            default:
                start = v2;
                return v0 - v2;
        }
    }

    private static Vector3 FacePatchCentre(in OrientedBox box, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 normal, bool referenceIsTriangle)
    {
        Span<Vector3> triangle = [v0, v1, v2];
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

    private static Vector3 EdgeContact(in OrientedBox box, Vector3 v0, Vector3 v1, Vector3 v2, Vector3 normal, int edgePair)
    {
        box.SupportEdge(edgePair / 3, -normal, out var b0, out var b1);
        var edge = Edge(v0, v1, v2, edgePair % 3, out var start);
        return SegmentMath.ClosestMidpoint(b0, b1, start, start + edge);
    }
}
