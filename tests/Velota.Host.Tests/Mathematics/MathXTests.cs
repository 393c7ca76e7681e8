/*
 * Checks the scalar helpers of MathX: rounding, clamping, interpolation, wrapping, angles and
 * damping. The tests call them with literal inputs and share no state, so they can run in any
 * order. Results that must hit a limit or target are compared exactly, while MathAssert.Near takes
 * those where float rounding can creep in. The SmoothDamp tests loop over frames, because the
 * velocity passed by ref carries the motion from one call to the next.
 */
using Velota.Host.Mathematics;

namespace Velota.Host.Tests.Mathematics;

public class MathXTests
{
    /// <summary>
    /// Ties go to the even side, so 2.5 gives 2 but 3.5 gives 4; the 2.4 and 2.6 rows show that
    /// other values go to the nearest integer.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(0.5f, 0)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(-2.6f, -3)]
    public void Rounding_sends_halves_to_the_even_neighbour(float value, int expected)
    {
        Assert.Equal(expected, MathX.RoundToInt(value));
        Assert.Equal(expected, MathX.Round(value));
    }

    /// <summary>
    /// Floor takes −2.5 down to −3, where a plain cast to int would cut it to −2.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, -3, -2)]
    [InlineData(2.5f, 2, 3)]
    [InlineData(3f, 3, 3)]
    public void Floor_and_ceiling_go_down_and_up(float value, int floor, int ceiling)
    {
        Assert.Equal(floor, MathX.FloorToInt(value));
        Assert.Equal(ceiling, MathX.CeilToInt(value));
    }

    [Fact]
    public void Lerp_clamps_its_fraction_and_the_unclamped_one_does_not()
    {
        Assert.Equal(10f, MathX.Lerp(0f, 10f, 2f));
        Assert.Equal(0f, MathX.Lerp(0f, 10f, -1f));
        Assert.Equal(2.5f, MathX.Lerp(0f, 10f, 0.25f));
        Assert.Equal(20f, MathX.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(-10f, MathX.LerpUnclamped(0f, 10f, -1f));
    }

    /// <summary>
    /// A reversed range works too: (2.5 − 10) / (0 − 10) = 0.75. With a equal to b the same
    /// division would be 0 / 0, so the expected 0 rules out NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_is_clamped_and_zero_for_an_empty_range(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, value));

    [Fact]
    public void Clamp_limits_both_ways()
    {
        Assert.Equal(1f, MathX.Clamp(-3f, 1f, 2f));
        Assert.Equal(2f, MathX.Clamp(3f, 1f, 2f));
        Assert.Equal(1.5f, MathX.Clamp(1.5f, 1f, 2f));
        Assert.Equal(5, MathX.Clamp(7, 0, 5));
        Assert.Equal(0, MathX.Clamp(-7, 0, 5));
        Assert.Equal(1f, MathX.Clamp01(1.1f));
        Assert.Equal(0f, MathX.Clamp01(-0.1f));
    }

    /// <summary>
    /// Negative input wraps upward: −1 becomes 4, where the % operator would leave −1. Whole
    /// multiples of the length give 0, not the length.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    [InlineData(-10f, 5f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        MathAssert.Near(expected, MathX.Repeat(t, length), 1e-5f, $"Repeat({t}, {length})");

    /// <summary>
    /// With length 2 the full cycle is 4, so 3 is on the way back at 4 − 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(2.5f, 1.5f)]
    [InlineData(-1f, 1f)]
    public void PingPong_goes_back_and_forth(float t, float expected) =>
        MathAssert.Near(expected, MathX.PingPong(t, 2f), 1e-5f, $"PingPong({t}, 2)");

    /// <summary>
    /// From 10 to 350 the plain difference is 340, and 340 − 360 = −20 is shorter. An exact half
    /// turn comes out as +180 from either side.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngle_takes_the_short_way_within_minus_180_exclusive_to_180(float current, float target, float expected) =>
        MathAssert.Near(expected, MathX.DeltaAngle(current, target), 1e-4f, $"DeltaAngle({current}, {target})");

    [Fact]
    public void Angle_interpolation_and_stepping_cross_zero_the_short_way()
    {
        // The short way from 350 to 10 is +20, so halfway is 360 and the end is 370: the result is
        // not wrapped back below 360.
        MathAssert.Near(360f, MathX.LerpAngle(350f, 10f, 0.5f), 1e-4f, "LerpAngle halfway across 0");
        MathAssert.Near(370f, MathX.LerpAngle(350f, 10f, 3f), 1e-4f, "LerpAngle clamped at the end");
        MathAssert.Near(355f, MathX.MoveTowardsAngle(350f, 10f, 5f), 1e-4f, "MoveTowardsAngle one step");
        // Only 20 degrees remain and the step allows 30, so the target comes back as given, 10 and
        // not 370.
        Assert.Equal(10f, MathX.MoveTowardsAngle(350f, 10f, 30f));
    }

    [Fact]
    public void MoveTowards_steps_by_at_most_max_delta_and_stops_at_the_target()
    {
        Assert.Equal(3f, MathX.MoveTowards(0f, 10f, 3f));
        Assert.Equal(-3f, MathX.MoveTowards(0f, -10f, 3f));
        Assert.Equal(10f, MathX.MoveTowards(9f, 10f, 3f));
    }

    [Fact]
    public void SmoothStep_eases_in_and_out_with_t_clamped()
    {
        Assert.Equal(0f, MathX.SmoothStep(0f, 10f, -1f));
        Assert.Equal(10f, MathX.SmoothStep(0f, 10f, 2f));
        Assert.Equal(5f, MathX.SmoothStep(0f, 10f, 0.5f));
        // The curve is t²(3 − 2t): 0.04 × 2.6 = 0.104.
        MathAssert.Near(10f * 0.104f, MathX.SmoothStep(0f, 10f, 0.2f), 1e-4f, "SmoothStep at 0.2");
    }

    [Fact]
    public void SmoothDamp_approaches_without_overshoot_and_settles()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            value = MathX.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            // Comparing with the previous frame demands a steady rise, so a swing past 10 or a
            // step back fails at its frame.
            Assert.True(value >= previous && value <= 10f, $"frame {frame}: {value} after {previous}");
            previous = value;
        }
        MathAssert.Near(10f, value, 1e-3f, "SmoothDamp after five seconds");
        MathAssert.Near(0f, velocity, 1e-2f, "velocity after settling");
    }

    [Fact]
    public void SmoothDamp_respects_max_speed_and_ignores_a_zero_time_step()
    {
        float velocity = 0f;
        float value = 0f;
        // The target is far enough away for the speed limit to rule: 60 frames make one second, so
        // at most 5 units. The lower bound of 4 leaves room for getting up to speed.
        for (int frame = 0; frame < 60; frame++)
            value = MathX.SmoothDamp(value, 1000f, ref velocity, 0.1f, 1f / 60f, maxSpeed: 5f);
        Assert.True(value <= 5f + 1e-3f, $"one second at 5 units/s went {value}");
        Assert.True(value > 4f, $"one second at 5 units/s only went {value}");

        // A zero time step must leave both the value and the velocity exactly as they were.
        float before = velocity;
        Assert.Equal(value, MathX.SmoothDamp(value, 1000f, ref velocity, 0.1f, 0f));
        Assert.Equal(before, velocity);
    }

    [Fact]
    public void Sign_counts_zero_as_positive()
    {
        // This differs from MathF.Sign, which returns 0 for zero.
        Assert.Equal(1f, MathX.Sign(0f));
        Assert.Equal(1f, MathX.Sign(2f));
        Assert.Equal(-1f, MathX.Sign(-0.001f));
    }

    [Fact]
    public void Approximately_tolerates_rounding_noise_only()
    {
        // 1e-7 moves 1 by a single float step, the size of noise to be accepted.
        Assert.True(MathX.Approximately(1f, 1f + 1e-7f));
        Assert.True(MathX.Approximately(0.1f + 0.2f, 0.3f));
        Assert.True(MathX.Approximately(0f, 0f));
        Assert.False(MathX.Approximately(1f, 1.001f));
        Assert.False(MathX.Approximately(0f, 1e-4f));
    }

    [Fact]
    public void Degree_and_radian_constants_are_inverse()
    {
        MathAssert.Near(MathF.PI, 180f * MathX.Deg2Rad, 1e-6f, "180 degrees");
        MathAssert.Near(1f, MathX.Deg2Rad * MathX.Rad2Deg, 1e-6f, "round trip");
    }
}
