/*
 * Compares floats, vectors and quaternions by absolute error against an inclusive tolerance, and
 * on failure reports the caller's label, both values and the error.
 */
using System.Numerics;

namespace Velota.Host.Tests.Mathematics;

internal static class MathAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance, string what)
    {
        float error = Vector3.Distance(expected, actual);
        // A NaN error makes the comparison false, so a NaN result fails the assertion.
        Assert.True(error <= tolerance, $"{what}: expected {expected}, got {actual} (off by {error})");
    }

    public static void Near(float expected, float actual, float tolerance, string what)
    {
        float error = MathF.Abs(expected - actual);
        Assert.True(error <= tolerance, $"{what}: expected {expected}, got {actual} (off by {error})");
    }

    /// <summary>Same rotation, whichever of the two quaternion signs each side uses.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance, string what)
    {
        // When actual is −expected, the sum has length 0 and the minimum picks it.
        float error = MathF.Min((expected - actual).Length(), (expected + actual).Length());
        Assert.True(error <= tolerance, $"{what}: expected {expected}, got {actual} (off by {error})");
    }
}
