using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Physics.Geometry;

/// <summary>A box in world space: centre, three orthonormal axes and the half-size along each.</summary>
internal struct OrientedBox
{
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    /// <summary>
    /// The box <paramref name="size"/> around <paramref name="center"/> in a transform's local space.
    /// The matrix rows are the world images of the local axes, so their lengths are the scale along
    /// each axis, mirroring and parents included; a sheared frame is squared up to keep it a box.
    /// </summary>
    public static OrientedBox FromLocal(in Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var rowX = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var rowY = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var rowZ = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var half = Vector3.Abs(size) * 0.5f;
        var box = new OrientedBox
        {
            Center = Vector3.Transform(center, localToWorld),
            Half = new Vector3(half.X * rowX.Length(), half.Y * rowY.Length(), half.Z * rowZ.Length()),
        };
        box.AxisX = UnitOr(rowX, Vector3.UnitX);
        var squaredY = rowY - box.AxisX * Vector3.Dot(rowY, box.AxisX);
        var lengthY = squaredY.Length();
        box.AxisY = lengthY > 1e-12f ? squaredY / lengthY : Perpendicular(box.AxisX);
        box.AxisZ = Vector3.Cross(box.AxisX, box.AxisY);
        return box;
    }

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public readonly float HalfAlong(int index) => index switch
    {
        0 => Half.X,
        1 => Half.Y,
        _ => Half.Z,
    };

    /// <summary>Half the length of the box's shadow on the unit axis <paramref name="n"/>.</summary>
    public readonly float Radius(Vector3 n) =>
        MathF.Abs(Vector3.Dot(n, AxisX)) * Half.X + MathF.Abs(Vector3.Dot(n, AxisY)) * Half.Y + MathF.Abs(Vector3.Dot(n, AxisZ)) * Half.Z;

    public readonly Bounds Bounds => new(Center, Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z);

    public readonly Vector3 ToLocal(Vector3 worldVector) => new(Vector3.Dot(worldVector, AxisX), Vector3.Dot(worldVector, AxisY), Vector3.Dot(worldVector, AxisZ));

    /// <summary>Writes, in order round the rim, the corners of the face whose outward normal is nearest <paramref name="direction"/>.</summary>
    public readonly void Face(Vector3 direction, Span<Vector3> corners)
    {
        var local = ToLocal(direction);
        var axis = MostAligned(local);
        var normal = Axis(axis) * (Component(local, axis) >= 0f ? 1f : -1f);
        var faceCenter = Center + normal * HalfAlong(axis);
        var u = Axis((axis + 1) % 3) * HalfAlong((axis + 1) % 3);
        var v = Axis((axis + 2) % 3) * HalfAlong((axis + 2) % 3);
        corners[0] = faceCenter + u + v;
        corners[1] = faceCenter - u + v;
        corners[2] = faceCenter - u - v;
        corners[3] = faceCenter + u - v;
    }

    /// <summary>The edge parallel to axis <paramref name="axis"/> that reaches furthest along <paramref name="direction"/>.</summary>
    public readonly void SupportEdge(int axis, Vector3 direction, out Vector3 start, out Vector3 end)
    {
        var middle = Center;
        for (var k = 0; k < 3; k++)
        {
            if (k == axis)
                continue;
            var along = Axis(k);
            middle += along * (HalfAlong(k) * (Vector3.Dot(along, direction) >= 0f ? 1f : -1f));
        }
        var half = Axis(axis) * HalfAlong(axis);
        start = middle - half;
        end = middle + half;
    }

    /// <summary>
    /// Where a ray from outside first enters the box, or false when it misses, starts inside or
    /// would reach it beyond <paramref name="maxDistance"/>.
    /// </summary>
    public readonly bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var start = ToLocal(origin - Center);
        var along = ToLocal(direction);
        distance = 0f;
        normal = default;
        var inside = MathF.Abs(start.X) <= Half.X && MathF.Abs(start.Y) <= Half.Y && MathF.Abs(start.Z) <= Half.Z;
        if (inside)
            return false;
        var enter = 0f;
        var exit = maxDistance;
        var enterAxis = -1;
        for (var k = 0; k < 3; k++)
        {
            float s = Component(start, k), d = Component(along, k), h = HalfAlong(k);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(s) > h)
                    return false;
                continue;
            }
            var near = (-MathF.Sign(d) * h - s) / d;
            var far = (MathF.Sign(d) * h - s) / d;
            if (near > enter)
            {
                enter = near;
                enterAxis = k;
            }
            exit = MathF.Min(exit, far);
            if (enter > exit)
                return false;
        }
        if (enterAxis < 0)
            return false;
        distance = enter;
        normal = Axis(enterAxis) * -MathF.Sign(Component(along, enterAxis));
        return true;
    }

    private static float Component(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static int MostAligned(Vector3 v)
    {
        var a = Vector3.Abs(v);
        if (a.X >= a.Y && a.X >= a.Z)
            return 0;
        return a.Y >= a.Z ? 1 : 2;
    }

    private static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }

    private static Vector3 Perpendicular(Vector3 unit) =>
        Vector3.Normalize(MathF.Abs(unit.X) < 0.9f ? Vector3.Cross(unit, Vector3.UnitX) : Vector3.Cross(unit, Vector3.UnitY));
}
