using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Desktop.Rendering;

/// <summary>The six planes of a view-projection, for skipping objects that cannot show.</summary>
internal struct Frustum
{
    private Plane left, right, bottom, top, near, far;

    /// <summary>Takes the planes from a row-vector view-projection (OpenGL depth −1…1).</summary>
    public static Frustum From(in Matrix4x4 m)
    {
        // Gribb and Hartmann: each plane is a sum or difference of the matrix's columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Normalised(c4 + c1),
            right = Normalised(c4 - c1),
            bottom = Normalised(c4 + c2),
            top = Normalised(c4 - c2),
            near = Normalised(c4 + c3),
            far = Normalised(c4 - c3),
        };
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public readonly bool MayContain(in Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    private static bool Inside(in Plane plane, in Bounds box)
    {
        var n = plane.Normal;
        var e = box.Extents;
        var reach = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
        return Vector3.Dot(n, box.Center) + plane.D >= -reach;
    }

    private static Plane Normalised(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
