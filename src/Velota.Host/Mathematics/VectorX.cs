using System.Numerics;

namespace Velota.Host.Mathematics;

/// <summary>
/// Vector helpers for game code. Angles are in degrees; interpolations named plainly clamp
/// their fraction to [0, 1].
/// </summary>
public static class VectorX
{
    // Below this squared length a vector has no usable direction.
    private const float DirectionlessSquared = 1e-15f;

    // Below this length Normalized gives up rather than amplify noise.
    private const float NormalizeThreshold = 1e-5f;

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>, <paramref name="t"/> clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>, <paramref name="t"/> clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>; <paramref name="t"/> may leave [0, 1].</summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>; <paramref name="t"/> may leave [0, 1].</summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>
    /// Turns <paramref name="a"/>'s direction toward <paramref name="b"/>'s by the fraction
    /// <paramref name="t"/> (clamped) of the angle between them, and interpolates the length
    /// linearly. With a zero vector at either end there is no direction to turn, so it lerps;
    /// opposite vectors turn through an arbitrary but fixed perpendicular.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = MathX.Clamp01(t);
        float lengthA = a.Length();
        float lengthB = b.Length();
        if (lengthA * lengthA < DirectionlessSquared || lengthB * lengthB < DirectionlessSquared)
            return LerpUnclamped(a, b, t);

        Vector3 fromDirection = a / lengthA;
        Vector3 toDirection = b / lengthB;
        float length = MathX.LerpUnclamped(lengthA, lengthB, t);

        // Turning within the plane of both directions; the in-plane perpendicular is only
        // undefined when they are opposite, and then any perpendicular is a shortest turn.
        float cos = Vector3.Dot(fromDirection, toDirection);
        Vector3 across = toDirection - fromDirection * cos;
        float acrossLength = across.Length();
        if (acrossLength < NormalizeThreshold)
        {
            if (cos > 0f)
                return fromDirection * length;
            across = AnyPerpendicular(fromDirection);
        }
        else
        {
            across /= acrossLength;
        }

        float angle = MathF.Atan2(acrossLength, cos) * t;
        return (fromDirection * MathF.Cos(angle) + across * MathF.Sin(angle)) * length;
    }

    /// <summary>The angle between two vectors in degrees, 0–180; 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < DirectionlessSquared || to.LengthSquared() < DirectionlessSquared)
            return 0f;
        // atan2 keeps small angles exact where acos of a dot product would round them to zero.
        return MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * MathX.Rad2Deg;
    }

    /// <summary>
    /// <see cref="Angle"/> signed by the turn's sense about <paramref name="axis"/>: positive when a
    /// positive rotation about <paramref name="axis"/> carries <paramref name="from"/> toward <paramref name="to"/>.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * MathX.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>Moves <paramref name="current"/> in a straight line toward <paramref name="target"/> by at most <paramref name="maxDistance"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 offset = target - current;
        float distance = offset.Length();
        if (distance == 0f || (maxDistance >= 0f && distance <= maxDistance))
            return target;
        return current + offset / distance * maxDistance;
    }

    /// <summary>Shortens <paramref name="vector"/> to <paramref name="maxLength"/> if it is longer.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength)
            return vector;
        return vector / MathF.Sqrt(lengthSquared) * maxLength;
    }

    /// <summary>The part of <paramref name="vector"/> along <paramref name="onNormal"/>; zero when the normal has no length.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float normalSquared = onNormal.LengthSquared();
        if (normalSquared < DirectionlessSquared)
            return Vector3.Zero;
        return onNormal * (Vector3.Dot(vector, onNormal) / normalSquared);
    }

    /// <summary>The part of <paramref name="vector"/> lying in the plane with normal <paramref name="planeNormal"/>.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) =>
        vector - Project(vector, planeNormal);

    /// <summary>
    /// Eases <paramref name="current"/> toward <paramref name="target"/> like a critically damped
    /// spring (see <see cref="MathX.SmoothDamp"/>); <paramref name="maxSpeed"/> limits the speed
    /// of the whole vector, not of each axis.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
            return current;

        smoothTime = MathF.Max(MathX.MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float decay = MathX.SpringDecay(omega * deltaTime);

        Vector3 goal = target;
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;

        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 result = target + (change + temp) * decay;

        // Past the goal when the step and what remains after it point opposite ways.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }

    /// <summary>The unit vector along <paramref name="vector"/>, or zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(Vector3 vector)
    {
        float length = vector.Length();
        return length > NormalizeThreshold ? vector / length : Vector3.Zero;
    }

    /// <summary>Multiplies two vectors component by component.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    /// <summary>Multiplies two vectors component by component.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => a * b;

    /// <summary>Some unit vector perpendicular to the unit vector <paramref name="direction"/>, the same for the same input.</summary>
    public static Vector3 AnyPerpendicular(Vector3 direction)
    {
        // Crossing with the axis least aligned with the direction keeps the result well conditioned.
        Vector3 helper = MathF.Abs(direction.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(direction, helper));
    }
}
