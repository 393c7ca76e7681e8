using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>Ray tests against axis-aligned boxes and single triangles.</summary>
internal static class RayMath
{
    /// <summary>True when the ray meets the box [min, max] between 0 and <paramref name="maxDistance"/> (a start inside counts).</summary>
    public static bool HitsBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance)
    {
        var enter = 0f;
        var exit = maxDistance;
        return Slab(origin.X, direction.X, min.X, max.X, ref enter, ref exit)
            && Slab(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit)
            && Slab(origin.Z, direction.Z, min.Z, max.Z, ref enter, ref exit);
    }

    /// <summary>
    /// Where the ray meets the front of triangle a–b–c (the side Cross(b − a, c − a) faces), if
    /// nearer than <paramref name="maxDistance"/>. Back faces are not hit, so a ray leaving a closed mesh passes.
    /// </summary>
    public static bool HitsTriangleFront(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float distance)
    {
        distance = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        var determinant = Vector3.Dot(e1, p);
        // det = −direction · Cross(e1, e2): positive exactly when the ray runs against the face normal.
        if (!(determinant > 1e-20f))
            return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
            return false;
        var t = Vector3.Dot(e2, q) * inverse;
        if (t < 0f || t > maxDistance)
            return false;
        distance = t;
        return true;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-12f)
            return origin >= min && origin <= max;
        var inverse = 1f / direction;
        var near = (min - origin) * inverse;
        var far = (max - origin) * inverse;
        if (near > far)
            (near, far) = (far, near);
        enter = MathF.Max(enter, near);
        exit = MathF.Min(exit, far);
        return enter <= exit;
    }
}
