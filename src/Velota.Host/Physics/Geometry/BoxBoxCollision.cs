/*
 * Tests two oriented boxes for touching by comparing their shadows on candidate axes, and returns
 * false at the first axis that shows a gap. Collide tries the face axes of both boxes, then the
 * crosses of their edges, while Keep records the winning overlap, axis and kind together. That
 * kind then decides whether the contacts come from clipping two faces or from one pair of edges.
 * No state is held between calls, and contacts are added to the manifold without clearing it
 * first.
 */
using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>Oriented box against oriented box: the fifteen separating axes, then the contact patch.</summary>
internal static class BoxBoxCollision
{
    /// <summary>True when the boxes touch; fills <paramref name="manifold"/> (normals from a toward b) when given.</summary>
    public static bool Collide(in OrientedBox a, in OrientedBox b, ContactManifold? manifold)
    {
        var offset = b.Center - a.Center;
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        // Kinds 0 to 2 are a's face axes, 3 to 5 b's, and 6 + i * 3 + j the edge pairs; -1 makes
        // the first axis win unconditionally.
        var bestKind = -1;

        for (var i = 0; i < 3; i++)
        {
            var axis = a.Axis(i);
            var overlap = Overlap(a, b, offset, axis);
            if (overlap < 0f)
                return false;
            if (bestKind < 0 || SeparatingAxis.FaceBeatsFace(overlap, best))
                Keep(overlap, axis, i, ref best, ref bestAxis, ref bestKind);
        }
        for (var j = 0; j < 3; j++)
        {
            var axis = b.Axis(j);
            var overlap = Overlap(a, b, offset, axis);
            if (overlap < 0f)
                return false;
            if (SeparatingAxis.FaceBeatsFace(overlap, best))
                Keep(overlap, axis, 3 + j, ref best, ref bestAxis, ref bestKind);
        }
        // Frozen here so each edge axis is weighed against the best face, even after another edge
        // has lowered best.
        var bestFace = best;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var length = axis.Length();
                // Nearly parallel edges give a cross too short to normalise reliably.
                if (length < SeparatingAxis.MinimumCrossLength)
                    continue;
                axis /= length;
                var overlap = Overlap(a, b, offset, axis);
                if (overlap < 0f)
                    return false;
                if (overlap < best && SeparatingAxis.EdgeBeatsFace(overlap, bestFace))
                    Keep(overlap, axis, 6 + i * 3 + j, ref best, ref bestAxis, ref bestKind);
            }
        }

        if (manifold is null)
            return true;
        // An axis has no preferred sign, so it is flipped where needed to point from a toward b.
        var normal = Vector3.Dot(offset, bestAxis) >= 0f ? bestAxis : -bestAxis;
        if (bestKind < 6)
            AddFacePatch(a, b, normal, bestKind < 3, manifold);
        else
            AddEdgeContact(a, b, normal, best, bestKind - 6, manifold);
        return true;
    }

    /// <summary>
    /// Positive is overlap, negative a gap: radii 1 and 1 with centres 1.5 apart along the axis
    /// give 0.5. The axis must be unit length for overlaps to be comparable.
    /// </summary>
    private static float Overlap(in OrientedBox a, in OrientedBox b, Vector3 offset, Vector3 axis) =>
        a.Radius(axis) + b.Radius(axis) - MathF.Abs(Vector3.Dot(offset, axis));

    private static void Keep(float overlap, Vector3 axis, int kind, ref float best, ref Vector3 bestAxis, ref int bestKind)
    {
        best = overlap;
        bestAxis = axis;
        bestKind = kind;
    }

    private static void AddFacePatch(in OrientedBox a, in OrientedBox b, Vector3 normal, bool referenceIsA, ContactManifold manifold)
    {
        Span<Vector3> reference = stackalloc Vector3[4];
        Span<Vector3> incident = stackalloc Vector3[4];
        Span<Vector3> patch = stackalloc Vector3[FaceClipper.MaxPoints];
        Span<float> depths = stackalloc float[FaceClipper.MaxPoints];
        // The reference face looks at the other box; the incident face is the other box's face turned most against it.
        var referenceNormal = referenceIsA ? normal : -normal;
        if (referenceIsA)
        {
            a.Face(referenceNormal, reference);
            b.Face(-referenceNormal, incident);
        }
        else
        {
            b.Face(referenceNormal, reference);
            a.Face(-referenceNormal, incident);
        }
        var count = FaceClipper.Clip(reference, referenceNormal, incident, patch, depths);
        // The normal stays a to b even when b supplied the reference face.
        manifold.AddPatch(patch[..count], depths[..count], normal);
    }

    private static void AddEdgeContact(in OrientedBox a, in OrientedBox b, Vector3 normal, float overlap, int edgePair, ContactManifold manifold)
    {
        // Undoes the kind's packing: kind 13 arrives as 7, so a's axis 2 and b's axis 1.
        a.SupportEdge(edgePair / 3, normal, out var a0, out var a1);
        b.SupportEdge(edgePair % 3, -normal, out var b0, out var b1);
        manifold.Add(SegmentMath.ClosestMidpoint(a0, a1, b0, b1), normal, -overlap);
    }
}
