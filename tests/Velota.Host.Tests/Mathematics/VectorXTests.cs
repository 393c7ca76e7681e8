/*
 * Checks the vector helpers of VectorX, mostly on Vector3, with Vector2 overloads covered for
 * lerping and scaling. Inputs are chosen so that results can be worked out by hand, often from
 * 3-4-5 triangles or vectors along the axes. Besides the ordinary cases, the tests feed in zero,
 * parallel and opposite vectors, where a plain formula would divide by zero, and state which
 * finite result is expected. Angles are in degrees.
 */
using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Tests.Mathematics;

public class VectorXTests
{
    [Fact]
    public void Lerp_clamps_its_fraction_and_the_unclamped_one_does_not()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(2f, 4f, -6f);
        Assert.Equal(b, VectorX.Lerp(a, b, 5f));
        Assert.Equal(a, VectorX.Lerp(a, b, -5f));
        Assert.Equal(new Vector3(1f, 2f, -3f), VectorX.Lerp(a, b, 0.5f));
        Assert.Equal(b * 2f, VectorX.LerpUnclamped(a, b, 2f));
        // The fraction 1.5 counts as 1 here, so the Vector2 overload clamps like the Vector3 one.
        Assert.Equal(new Vector2(2f, 4f), VectorX.Lerp(Vector2.Zero, new Vector2(2f, 4f), 1.5f));
        Assert.Equal(new Vector2(4f, 8f), VectorX.LerpUnclamped(Vector2.Zero, new Vector2(2f, 4f), 2f));
    }

    [Fact]
    public void Slerp_turns_the_direction_and_interpolates_the_length()
    {
        var a = new Vector3(2f, 0f, 0f);
        var b = new Vector3(0f, 0f, 4f);
        // Length and direction are blended apart: 2 and 4 give length 3, at half of the 90
        // degrees. A straight lerp would give (1, 0, 2), whose length is only about 2.24.
        Vector3 half = VectorX.Slerp(a, b, 0.5f);
        MathAssert.Near(3f, half.Length(), 1e-5f, "length halfway");
        MathAssert.Near(45f, VectorX.Angle(a, half), 1e-3f, "angle from a halfway");
        MathAssert.Near(45f, VectorX.Angle(half, b), 1e-3f, "angle to b halfway");

        Vector3 quarter = VectorX.Slerp(a, b, 0.25f);
        MathAssert.Near(2.5f, quarter.Length(), 1e-5f, "length a quarter way");
        MathAssert.Near(22.5f, VectorX.Angle(a, quarter), 1e-3f, "angle a quarter way");

        MathAssert.Near(b, VectorX.Slerp(a, b, 3f), 1e-5f, "t clamped above");
        MathAssert.Near(a, VectorX.Slerp(a, b, -3f), 1e-5f, "t clamped below");
    }

    [Fact]
    public void Slerp_handles_zero_parallel_and_opposite_vectors()
    {
        var b = new Vector3(0f, 0f, 4f);
        // The zero vector has no direction to turn from, so the expected result is the plain
        // midpoint.
        MathAssert.Near(new Vector3(0f, 0f, 2f), VectorX.Slerp(Vector3.Zero, b, 0.5f), 1e-6f, "from zero");
        MathAssert.Near(new Vector3(0f, 0f, 3f), VectorX.Slerp(new Vector3(0f, 0f, 2f), b, 0.5f), 1e-6f, "same direction");

        // Opposite vectors do not fix a plane to turn in, and the sine of 180 degrees is no use as
        // a divisor. The checks accept any perpendicular direction halfway, with length (4 + 2) /
        // 2 = 3.
        var opposite = new Vector3(0f, 0f, -2f);
        Vector3 half = VectorX.Slerp(b, opposite, 0.5f);
        Assert.False(float.IsNaN(half.X) || float.IsNaN(half.Y) || float.IsNaN(half.Z), $"opposite vectors gave {half}");
        MathAssert.Near(3f, half.Length(), 1e-5f, "length halfway between opposites");
        MathAssert.Near(90f, VectorX.Angle(b, half), 1e-3f, "halfway between opposites is perpendicular");
        MathAssert.Near(opposite, VectorX.Slerp(b, opposite, 1f), 1e-5f, "end of a half turn");
    }

    [Fact]
    public void Angle_is_unsigned_degrees_and_zero_without_a_direction()
    {
        Assert.Equal(90f, VectorX.Angle(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(180f, VectorX.Angle(Vector3.UnitX, -Vector3.UnitX), 3);
        Assert.Equal(45f, VectorX.Angle(new Vector3(3f, 0f, 0f), new Vector3(1f, 1f, 0f)), 3);
        Assert.Equal(0f, VectorX.Angle(Vector3.Zero, Vector3.UnitX));
        // A tenth of a degree must not vanish in float rounding.
        var slight = new Vector3(MathF.Sin(0.1f * MathX.Deg2Rad), 0f, MathF.Cos(0.1f * MathX.Deg2Rad));
        // One float step in the cosine shifts an angle this small by about 0.002 degrees, twenty
        // times the tolerance, so a float arc cosine is too coarse.
        MathAssert.Near(0.1f, VectorX.Angle(Vector3.UnitZ, slight), 1e-4f, "small angle");
    }

    [Fact]
    public void SignedAngle_is_positive_for_a_positive_turn_about_the_axis()
    {
        // A positive yaw turns +z toward +x.
        Assert.Equal(90f, VectorX.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        // Swapping the vectors or flipping the axis each turns the sign round.
        Assert.Equal(-90f, VectorX.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
        Assert.Equal(-90f, VectorX.SignedAngle(Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY), 3);
    }

    [Fact]
    public void MoveTowards_steps_in_a_straight_line_and_stops_at_the_target()
    {
        var target = new Vector3(3f, 4f, 0f);
        // The target is 5 away, so a step of 1 covers a fifth of (3, 4, 0).
        MathAssert.Near(new Vector3(0.6f, 0.8f, 0f), VectorX.MoveTowards(Vector3.Zero, target, 1f), 1e-6f, "one unit step");
        Assert.Equal(target, VectorX.MoveTowards(Vector3.Zero, target, 5f));
        Assert.Equal(target, VectorX.MoveTowards(Vector3.Zero, target, 50f));
        // The distance is zero here, so scaling the step by it would give NaN; the target must
        // come back instead.
        Assert.Equal(target, VectorX.MoveTowards(target, target, 1f));
    }

    [Fact]
    public void ClampMagnitude_only_shortens()
    {
        MathAssert.Near(new Vector3(0.6f, 0.8f, 0f), VectorX.ClampMagnitude(new Vector3(3f, 4f, 0f), 1f), 1e-6f, "long vector");
        // A vector already within the limit comes back unchanged, hence the exact comparison.
        Assert.Equal(new Vector3(0.3f, 0.4f, 0f), VectorX.ClampMagnitude(new Vector3(0.3f, 0.4f, 0f), 1f));
    }

    [Fact]
    public void Project_and_ProjectOnPlane_split_a_vector()
    {
        var v = new Vector3(1f, 2f, 3f);
        // The normal has length 5 on purpose: the projection must divide by its squared length, 10
        // / 25 × 5 = 2. Without that division, y would come out as 50.
        var normal = new Vector3(0f, 5f, 0f);
        Assert.Equal(new Vector3(0f, 2f, 0f), VectorX.Project(v, normal));
        Assert.Equal(new Vector3(1f, 0f, 3f), VectorX.ProjectOnPlane(v, normal));
        // With no normal to project on, the projection is zero and the whole vector stays in the
        // plane part, so the two still add up to v.
        Assert.Equal(Vector3.Zero, VectorX.Project(v, Vector3.Zero));
        Assert.Equal(v, VectorX.ProjectOnPlane(v, Vector3.Zero));
    }

    [Fact]
    public void SmoothDamp_settles_on_the_target_without_overshoot_and_respects_max_speed()
    {
        var target = new Vector3(10f, 0f, -5f);
        Vector3 value = Vector3.Zero, velocity = Vector3.Zero;
        float lastDistance = Vector3.Distance(value, target);
        for (int frame = 0; frame < 300; frame++)
        {
            value = VectorX.SmoothDamp(value, target, ref velocity, 0.3f, 1f / 60f);
            float distance = Vector3.Distance(value, target);
            // The components move in opposite directions, x up to 10 and z down to −5, so progress
            // is judged by the distance, which must not grow in any frame.
            Assert.True(distance <= lastDistance, $"frame {frame}: moved away from the target to {value}");
            lastDistance = distance;
        }
        MathAssert.Near(target, value, 1e-3f, "after five seconds");

        // The velocity is cleared along with the value, or the second run would start with what is
        // left of the first one's motion.
        value = Vector3.Zero;
        velocity = Vector3.Zero;
        for (int frame = 0; frame < 60; frame++)
            value = VectorX.SmoothDamp(value, new Vector3(1000f, 1000f, 0f), ref velocity, 0.1f, 1f / 60f, maxSpeed: 5f);
        // The target lies on a diagonal, so this tells a limit on the whole speed from one on each
        // component, which would allow about 7.07 units in the second.
        Assert.InRange(value.Length(), 4f, 5f + 1e-3f);
    }

    [Fact]
    public void Normalized_gives_zero_for_tiny_vectors()
    {
        // At a length of 1e-7 the direction is treated as missing: the result is zero, not (1, 0,
        // 0).
        Assert.Equal(Vector3.Zero, VectorX.Normalized(new Vector3(1e-7f, 0f, 0f)));
        MathAssert.Near(new Vector3(0.6f, 0f, 0.8f), VectorX.Normalized(new Vector3(3f, 0f, 4f)), 1e-6f, "3-0-4");
    }

    [Fact]
    public void Scale_multiplies_per_component()
    {
        Assert.Equal(new Vector3(-1f, 4f, 9f), VectorX.Scale(new Vector3(1f, 2f, 3f), new Vector3(-1f, 2f, 3f)));
        Assert.Equal(new Vector2(-2f, 6f), VectorX.Scale(new Vector2(1f, 2f), new Vector2(-2f, 3f)));
    }

    /// <summary>
    /// A cross product with a fixed helper axis is zero when the direction lies along that axis, so
    /// the rows try directions along x, y and z as well as a slanted one.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.6f, 0.8f, 0f)]
    public void AnyPerpendicular_is_a_unit_vector_at_right_angles(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Vector3 perpendicular = VectorX.AnyPerpendicular(direction);
        MathAssert.Near(1f, perpendicular.Length(), 1e-5f, "length");
        MathAssert.Near(0f, Vector3.Dot(direction, perpendicular), 1e-5f, "dot with the direction");
    }
}
