/*
 * Writes the closest points as p1 + d1·s and p2 + d2·t, with s and t held in 0 to 1, and returns
 * their average.
 */
using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>Closest points between line segments, for edge-against-edge contacts.</summary>
internal static class SegmentMath
{
    /// <summary>The point midway between the closest points of segments p1–q1 and p2–q2.</summary>
    public static Vector3 ClosestMidpoint(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // a and e are squared lengths; near-zero ones are treated as points, which keeps them out
        // of the divisions below.
        if (a <= 1e-12f && e <= 1e-12f)
            return (p1 + p2) * 0.5f;
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // The denominator is the squared length of Cross(d1, d2); when nearly parallel, s
                // starts at 0 and t follows from it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    // Clamping t moves the second point, so s is solved again from (b·t − c) / a,
                    // here with t = 0.
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s + p2 + d2 * t) * 0.5f;
    }
}
