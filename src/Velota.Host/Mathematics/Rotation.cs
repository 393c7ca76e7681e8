using System.Numerics;

namespace Velota.Host.Mathematics;

/// <summary>
/// Rotation helpers in the host's convention: y up, z forward, x right, angles in degrees.
/// Euler angles (x, y, z) apply z first, then x, then y (the matrix Ry·Rx·Rz), so a positive
/// yaw turns +z toward +x, a positive pitch turns the nose down and a positive roll lifts the
/// right side.
/// </summary>
public static class Rotation
{
    // Pitch this close to ±90° (as the cosine of the pitch) leaves yaw and roll sharing one axis.
    private const double GimbalCosine = 1e-5;

    /// <summary>The rotation for Euler angles in degrees: roll about z, then pitch about x, then yaw about y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathX.Deg2Rad, x * MathX.Deg2Rad, z * MathX.Deg2Rad);

    /// <summary>The rotation for Euler angles (pitch, yaw, roll) in degrees; see <see cref="Euler(float, float, float)"/>.</summary>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>
    /// Reads Euler angles back, each in [0, 360). At a pitch of ±90° yaw and roll turn about the
    /// same axis, so the whole turn is reported as yaw and roll is 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Double precision so that nearly vertical forwards still give well-defined yaw and roll.
        double length = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (length == 0.0)
            return Vector3.Zero;
        double x = q.X / length, y = q.Y / length, z = q.Z / length, w = q.W / length;

        // Entries of the column-vector rotation matrix Ry·Rx·Rz that the angles are read from.
        double m00 = 1.0 - 2.0 * (y * y + z * z);
        double m02 = 2.0 * (x * z + y * w);
        double m10 = 2.0 * (x * y + z * w);
        double m11 = 1.0 - 2.0 * (x * x + z * z);
        double m12 = 2.0 * (y * z - x * w);
        double m20 = 2.0 * (x * z - y * w);
        double m22 = 1.0 - 2.0 * (x * x + y * y);

        double pitchCosine = Math.Sqrt(m02 * m02 + m22 * m22);
        double pitch, yaw, roll;
        if (pitchCosine < GimbalCosine)
        {
            pitch = m12 < 0.0 ? Math.PI / 2.0 : -Math.PI / 2.0;
            yaw = Math.Atan2(-m20, m00);
            roll = 0.0;
        }
        else
        {
            pitch = Math.Atan2(-m12, pitchCosine);
            yaw = Math.Atan2(m02, m22);
            roll = Math.Atan2(m10, m11);
        }
        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>The rotated +z axis.</summary>
    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    /// <summary>The rotated +x axis.</summary>
    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    /// <summary>The rotated +y axis.</summary>
    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    /// <summary>The rotation whose forward is <paramref name="forward"/>, kept upright (up as close to +y as possible).</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// The rotation whose forward is <paramref name="forward"/> and whose up is as close to
    /// <paramref name="up"/> as possible; the identity for a zero forward. When forward and up are
    /// parallel no roll is preferred, so it is the shortest turn from +z onto forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = VectorX.Normalized(forward);
        if (f == Vector3.Zero)
            return Quaternion.Identity;

        Vector3 right = VectorX.Normalized(Vector3.Cross(up, f));
        if (right == Vector3.Zero)
            return FromToRotation(Vector3.UnitZ, f);
        Vector3 trueUp = Vector3.Cross(f, right);

        // System.Numerics matrices act on row vectors, so each row is the image of a basis axis.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The angle in degrees, 0–180, of the turn that takes <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion relative = Quaternion.Conjugate(a) * b;
        // atan2 of the parts keeps small angles exact and ignores the quaternions' lengths.
        float sine = new Vector3(relative.X, relative.Y, relative.Z).Length();
        return 2f * MathF.Atan2(sine, MathF.Abs(relative.W)) * MathX.Rad2Deg;
    }

    /// <summary>Turns from <paramref name="a"/> to <paramref name="b"/> at constant speed the short way, <paramref name="t"/> clamped.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Like <see cref="Slerp"/>, but <paramref name="t"/> outside [0, 1] keeps turning past the ends.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Quaternion.Normalize(a);
        Quaternion relative = Quaternion.Conjugate(a) * Quaternion.Normalize(b);
        if (relative.W < 0f)
            relative = Quaternion.Negate(relative);

        var axis = new Vector3(relative.X, relative.Y, relative.Z);
        float sine = axis.Length();
        if (sine < 1e-7f)
            return a;
        float halfAngle = MathF.Atan2(sine, relative.W) * t;
        Vector3 turnAxis = axis / sine;
        var step = new Quaternion(turnAxis * MathF.Sin(halfAngle), MathF.Cos(halfAngle));
        return Quaternion.Normalize(a * step);
    }

    /// <summary>Normalised linear interpolation the short way, <paramref name="t"/> clamped: cheaper than <see cref="Slerp"/>, uneven in speed.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Lerp(a, b, MathX.Clamp01(t));

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle == 0f)
            return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/> (any length); the identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 unitAxis = VectorX.Normalized(axis);
        if (unitAxis == Vector3.Zero)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(unitAxis, degrees * MathX.Deg2Rad);
    }

    /// <summary>
    /// The shortest turn that carries the direction of <paramref name="from"/> onto that of
    /// <paramref name="to"/>; the identity when either has no length.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 f = VectorX.Normalized(from);
        Vector3 t = VectorX.Normalized(to);
        if (f == Vector3.Zero || t == Vector3.Zero)
            return Quaternion.Identity;

        float cos = Vector3.Dot(f, t);
        if (cos < -0.999999f)
            return new Quaternion(VectorX.AnyPerpendicular(f), 0f);
        // Half-angle form: (sinθ·n, 1 + cosθ) is the wanted quaternion scaled by 2cos(θ/2).
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(f, t), 1f + cos));
    }

    /// <summary>The opposite turn.</summary>
    public static Quaternion Inverse(Quaternion q) => Quaternion.Inverse(q);

    private static float WrapDegrees(double radians)
    {
        float degrees = (float)(radians * (180.0 / Math.PI) % 360.0);
        if (degrees < 0f)
            degrees += 360f;
        // A tiny negative angle plus 360 rounds up to 360 in float, and −0 should read as 0.
        return degrees >= 360f || degrees == 0f ? 0f : degrees;
    }
}
