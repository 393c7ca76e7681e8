using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>
/// Contact patches between two faces: the incident face is cut to the reference face's outline
/// and what lies behind the reference plane is kept, moved halfway onto the plane.
/// </summary>
internal static class FaceClipper
{
    /// <summary>Largest patch: a quad cut by four side planes.</summary>
    public const int MaxPoints = 8;

    private const float DepthTolerance = 1e-4f;

    /// <param name="reference">The reference face's corners in order round the rim.</param>
    /// <param name="referenceNormal">The reference face's outward unit normal, toward the incident shape.</param>
    /// <param name="incident">The incident face's corners in order round the rim.</param>
    /// <param name="points">Receives the patch points.</param>
    /// <param name="depths">Receives how deep each point was behind the reference plane.</param>
    /// <returns>The number of points; at least one.</returns>
    public static int Clip(ReadOnlySpan<Vector3> reference, Vector3 referenceNormal, ReadOnlySpan<Vector3> incident, Span<Vector3> points, Span<float> depths)
    {
        Span<Vector3> current = stackalloc Vector3[MaxPoints];
        Span<Vector3> next = stackalloc Vector3[MaxPoints];
        incident.CopyTo(current);
        var count = incident.Length;

        var centroid = Vector3.Zero;
        foreach (var corner in reference)
            centroid += corner;
        centroid /= reference.Length;

        var from = reference[^1];
        for (var edge = 0; edge < reference.Length && count > 0; edge++)
        {
            var to = reference[edge];
            var side = Vector3.Cross(to - from, referenceNormal);
            if (Vector3.Dot(centroid - from, side) > 0f)
                side = -side;
            count = ClipAgainstPlane(current[..count], from, side, next);
            var swap = current;
            current = next;
            next = swap;
            from = to;
        }

        var plane = reference[0];
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var depth = Vector3.Dot(plane - current[i], referenceNormal);
            if (depth < -DepthTolerance)
                continue;
            points[kept] = current[i] + referenceNormal * (depth * 0.5f);
            depths[kept] = depth;
            kept++;
        }
        if (kept > 0)
            return kept;
        return DeepestCorner(plane, referenceNormal, incident, points, depths);
    }

    // Keeps the part of the polygon on the inner side (side · (p − origin) ≤ 0) of one plane.
    private static int ClipAgainstPlane(ReadOnlySpan<Vector3> polygon, Vector3 origin, Vector3 side, Span<Vector3> output)
    {
        var written = 0;
        var a = polygon[^1];
        var da = Vector3.Dot(a - origin, side);
        foreach (var b in polygon)
        {
            var db = Vector3.Dot(b - origin, side);
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                if (written < output.Length)
                    output[written++] = a + (b - a) * (da / (da - db));
            }
            if (db <= 0f && written < output.Length)
                output[written++] = b;
            a = b;
            da = db;
        }
        return written;
    }

    // The shapes overlap but the faces' outlines do not meet (a glancing corner): use the deepest corner.
    private static int DeepestCorner(Vector3 plane, Vector3 referenceNormal, ReadOnlySpan<Vector3> incident, Span<Vector3> points, Span<float> depths)
    {
        var best = 0;
        var bestDepth = float.NegativeInfinity;
        for (var i = 0; i < incident.Length; i++)
        {
            var depth = Vector3.Dot(plane - incident[i], referenceNormal);
            if (depth > bestDepth)
            {
                bestDepth = depth;
                best = i;
            }
        }
        var kept = MathF.Max(bestDepth, 0f);
        points[0] = incident[best] + referenceNormal * (kept * 0.5f);
        depths[0] = kept;
        return 1;
    }
}
