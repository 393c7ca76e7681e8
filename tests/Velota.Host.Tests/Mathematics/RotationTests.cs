/*
 * Fixes the rotation convention of Rotation and checks its helpers against it. Angles are in
 * degrees, with +z forward, +y up and +x right; roll about z is applied first, then pitch about x,
 * then yaw about y. The convention table ties Euler to hand-computed axes, and the later tests use
 * Euler to build their expected rotations, so a failure in the table test should be looked at
 * first. Rotations are mostly compared through MathAssert.SameRotation, because q and −q turn
 * vectors alike.
 */
using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Tests.Mathematics;

public class RotationTests
{
    /// <summary>
    /// The table holds values rounded to three or four decimals, such as 0.866 for cos 30°, so a
    /// tighter tolerance would test the rounding.
    /// </summary>
    private const float TableTolerance = 1e-3f;

    // Euler (x, y, z), then forward, up and right, computed by hand from Ry·Rx·Rz.
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> ConventionTable => new()
    {
        { new(0f, 30f, 0f), new(0.5f, 0f, 0.866f), new(0f, 1f, 0f), new(0.866f, 0f, -0.5f) },
        { new(0f, -30f, 0f), new(-0.5f, 0f, 0.866f), new(0f, 1f, 0f), new(0.866f, 0f, 0.5f) },
        { new(90f, 0f, 0f), new(0f, -1f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f) },
        { new(0f, 0f, 90f), new(0f, 0f, 1f), new(-1f, 0f, 0f), new(0f, 1f, 0f) },
        { new(15f, 0f, 0f), new(0f, -0.2588f, 0.9659f), new(0f, 0.9659f, 0.2588f), new(1f, 0f, 0f) },
        { new(-90f, 30f, 180f), new(0f, 1f, 0f), new(0.5f, 0f, 0.866f), new(-0.866f, 0f, 0.5f) },
        { new(30f, 45f, 60f), new(0.6124f, -0.5f, 0.6124f), new(-0.4356f, 0.433f, 0.7891f), new(0.6597f, 0.75f, -0.0474f) },
    };

    /// <summary>
    /// A yaw of 30 sends forward to (sin 30°, 0, cos 30°) = (0.5, 0, 0.866), and a pitch of +90
    /// looks straight down. The rows that mix axes are the ones that catch a wrong order of turns.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConventionTable))]
    public void Euler_reproduces_the_convention_table(Vector3 euler, Vector3 forward, Vector3 up, Vector3 right)
    {
        Quaternion q = Rotation.Euler(euler);
        MathAssert.Near(forward, Rotation.Forward(q), TableTolerance, $"forward of {euler}");
        MathAssert.Near(up, Rotation.Up(q), TableTolerance, $"up of {euler}");
        MathAssert.Near(right, Rotation.Right(q), TableTolerance, $"right of {euler}");
        // Exact equality holds the vector and three-float overloads to the same result, bit for
        // bit or nearly so, with no tolerance to hide a difference.
        Assert.Equal(q, Rotation.Euler(euler.X, euler.Y, euler.Z));
    }

    [Fact]
    public void Euler_matches_yaw_pitch_roll_in_radians()
    {
        // Yaw comes first in this call, so the y angle 45 leads, followed by x = 30 and z = 60.
        Quaternion expected = Quaternion.CreateFromYawPitchRoll(45f * MathX.Deg2Rad, 30f * MathX.Deg2Rad, 60f * MathX.Deg2Rad);
        Assert.Equal(expected, Rotation.Euler(30f, 45f, 60f));
    }

    /// <summary>
    /// Negative angles come back with 360 added, and 400 comes back as 40. The pitches stay well
    /// inside ±90, where yaw and roll can still be told apart and the input angles can be
    /// recovered.
    /// </summary>
    [Theory]
    [InlineData(0f, -30f, 0f, 0f, 330f, 0f)]
    [InlineData(-15f, 0f, 0f, 345f, 0f, 0f)]
    [InlineData(0f, 0f, -45f, 0f, 0f, 315f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(0f, 400f, 0f, 0f, 40f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 180f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void ToEuler_reads_angles_back_into_zero_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Vector3 read = Rotation.ToEuler(Rotation.Euler(x, y, z));
        MathAssert.Near(new Vector3(ex, ey, ez), read, 1e-2f, $"ToEuler of ({x}, {y}, {z})");
    }

    /// <summary>
    /// At a pitch of +90 only yaw minus roll matters: 50 − 20 = 30, and 0 − 30 = −30 reads as 330.
    /// At −90 it is the sum: 30 + 180 = 210. Roll is therefore expected as 0.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f, 90f, 30f)]
    [InlineData(90f, 0f, 30f, 90f, 330f)]
    [InlineData(90f, 50f, 20f, 90f, 30f)]
    [InlineData(-90f, 30f, 180f, 270f, 210f)]
    [InlineData(-90f, 10f, 20f, 270f, 30f)]
    public void ToEuler_puts_the_roll_into_yaw_at_a_vertical_pitch(float x, float y, float z, float ex, float ey)
    {
        Quaternion q = Rotation.Euler(x, y, z);
        Vector3 read = Rotation.ToEuler(q);
        MathAssert.Near(new Vector3(ex, ey, 0f), read, 1e-2f, $"ToEuler of ({x}, {y}, {z})");
        // The angles read back differ from those put in, so the rotation rebuilt from them is what
        // must agree.
        MathAssert.SameRotation(q, Rotation.Euler(read), 1e-5f, $"rotation read back from ({x}, {y}, {z})");
    }

    [Fact]
    public void Euler_angles_read_back_give_the_same_rotation()
    {
        var random = new GameRandom(2024);
        for (int i = 0; i < 2000; i++)
        {
            var angles = new Vector3(random.Range(-360f, 360f), random.Range(-360f, 360f), random.Range(-360f, 360f));
            // Every tenth case sits near the vertical pitch where yaw and roll merge.
            if (i % 10 == 0)
                angles.X = (i % 20 == 0 ? 90f : -90f) + random.Range(-0.01f, 0.01f);
            Quaternion q = Rotation.Euler(angles);
            Vector3 read = Rotation.ToEuler(q);
            for (int axis = 0; axis < 3; axis++)
                Assert.InRange(read[axis], 0f, 359.99999f);
            // Different angles can mean one rotation, for example (100, 0, 0) and (80, 180, 180),
            // so the turn between the two rotations is measured instead of comparing angles.
            Assert.True(Rotation.Angle(q, Rotation.Euler(read)) < 0.01f, $"{angles} read back as {read}");
        }
    }

    [Fact]
    public void LookRotation_faces_forward_and_stays_upright()
    {
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.UnitZ, Vector3.UnitY));
        // A zero forward gives no direction to face, and the identity is expected in place of NaN.
        Assert.Equal(Quaternion.Identity, Rotation.LookRotation(Vector3.Zero, Vector3.UnitY));

        var forward = new Vector3(1f, -0.5f, 2f);
        // The factor 3 shows that the length of forward does not matter, and leaving out the hint
        // relies on +y being the default up.
        Quaternion q = Rotation.LookRotation(forward * 3f);
        MathAssert.Near(Vector3.Normalize(forward), Rotation.Forward(q), 1e-5f, "forward");
        MathAssert.Near(0f, Rotation.Right(q).Y, 1e-5f, "right stays level with +y as up");
        Assert.True(Rotation.Up(q).Y > 0f, $"up {Rotation.Up(q)} is upside down");

        // Looking along +x yaws by 90 degrees.
        MathAssert.SameRotation(Rotation.Euler(0f, 90f, 0f), Rotation.LookRotation(Vector3.UnitX), 1e-5f, "look along +x");
    }

    [Fact]
    public void LookRotation_takes_its_up_from_the_hint()
    {
        var forward = new Vector3(0f, 0f, 1f);
        // The hint is neither unit length nor perpendicular to forward. Taking out its z part of
        // 0.5 leaves (1, 1, 0), which leans 45 degrees from +y.
        var hint = new Vector3(1f, 1f, 0.5f);
        Quaternion q = Rotation.LookRotation(forward, hint);
        MathAssert.Near(forward, Rotation.Forward(q), 1e-5f, "forward");
        MathAssert.Near(Vector3.Normalize(new Vector3(1f, 1f, 0f)), Rotation.Up(q), 1e-5f, "up is the hint without its forward part");
        // A positive roll tips up toward −x, so leaning up toward +x is a negative roll.
        MathAssert.SameRotation(Rotation.Euler(0f, 0f, -45f), q, 1e-5f, "a roll of −45 degrees");
    }

    /// <summary>
    /// Here forward and hint are parallel, so their cross product is zero and gives no right axis.
    /// Only unit length and the facing direction are checked, which leaves the choice of up open.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 3f, 0f)]
    public void LookRotation_along_the_up_hint_still_faces_forward(float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);
        Quaternion q = Rotation.LookRotation(forward, Vector3.UnitY);
        MathAssert.Near(1f, q.Length(), 1e-5f, "unit quaternion");
        MathAssert.Near(Vector3.Normalize(forward), Rotation.Forward(q), 1e-5f, "forward");
    }

    [Fact]
    public void Angle_between_rotations_is_in_degrees_up_to_180()
    {
        Assert.Equal(90f, Rotation.Angle(Quaternion.Identity, Rotation.Euler(0f, 90f, 0f)), 3);
        Assert.Equal(180f, Rotation.Angle(Quaternion.Identity, Rotation.Euler(0f, 180f, 0f)), 3);
        // A turn of 270 degrees is 90 the other way, and the shorter one counts.
        Assert.Equal(90f, Rotation.Angle(Quaternion.Identity, Rotation.Euler(0f, 270f, 0f)), 3);
        Assert.Equal(0f, Rotation.Angle(Rotation.Euler(10f, 20f, 30f), Quaternion.Negate(Rotation.Euler(10f, 20f, 30f))), 3);
        // The cosine of the half angle is about 1 − 9.5e-8, less than two float steps from 1. An
        // arc cosine of a float dot product could not meet this tolerance.
        MathAssert.Near(0.05f, Rotation.Angle(Quaternion.Identity, Rotation.Euler(0f, 0.05f, 0f)), 1e-4f, "small angle");
    }

    [Fact]
    public void Slerp_turns_evenly_the_short_way_with_t_clamped()
    {
        Quaternion a = Rotation.Euler(0f, 10f, 0f);
        Quaternion b = Rotation.Euler(0f, 100f, 0f);
        // A third of the 90 degrees between a and b is 30, so the yaw is 10 + 30 = 40; at 1.5 it
        // is 10 + 135 = 145.
        MathAssert.SameRotation(Rotation.Euler(0f, 40f, 0f), Rotation.Slerp(a, b, 1f / 3f), 1e-5f, "a third of the way");
        MathAssert.SameRotation(b, Rotation.Slerp(a, b, 2f), 1e-5f, "clamped above");
        MathAssert.SameRotation(a, Rotation.Slerp(a, b, -1f), 1e-5f, "clamped below");
        MathAssert.SameRotation(Rotation.Euler(0f, 145f, 0f), Rotation.SlerpUnclamped(a, b, 1.5f), 1e-5f, "unclamped past the end");

        // 350 degrees is 10 degrees the other way round.
        MathAssert.SameRotation(Rotation.Euler(0f, -5f, 0f), Rotation.Slerp(Quaternion.Identity, Rotation.Euler(0f, 350f, 0f), 0.5f), 1e-5f, "short way");
        MathAssert.SameRotation(Rotation.Euler(0f, -5f, 0f), Rotation.Lerp(Quaternion.Identity, Rotation.Euler(0f, 350f, 0f), 0.5f), 1e-5f, "lerp short way");
    }

    [Fact]
    public void Lerp_is_normalised_and_clamped()
    {
        Quaternion a = Rotation.Euler(0f, 0f, 0f);
        Quaternion b = Rotation.Euler(60f, 90f, 0f);
        // A straight blend of two different unit quaternions is shorter than 1, so Lerp has to
        // normalise it.
        Quaternion mid = Rotation.Lerp(a, b, 0.5f);
        MathAssert.Near(1f, mid.Length(), 1e-5f, "unit quaternion");
        MathAssert.SameRotation(b, Rotation.Lerp(a, b, 7f), 1e-5f, "clamped above");
        // Halfway, both ends weigh the same and the angle is exactly split. At other fractions a
        // normalised lerp does not turn evenly, so this check would not carry over.
        MathAssert.Near(Rotation.Angle(a, b) / 2f, Rotation.Angle(a, mid), 1e-2f, "midpoint of a symmetric lerp");
    }

    [Fact]
    public void RotateTowards_turns_by_at_most_max_degrees()
    {
        Quaternion from = Quaternion.Identity;
        Quaternion to = Rotation.Euler(0f, 90f, 0f);
        MathAssert.SameRotation(Rotation.Euler(0f, 30f, 0f), Rotation.RotateTowards(from, to, 30f), 1e-5f, "30 degree step");
        MathAssert.SameRotation(to, Rotation.RotateTowards(from, to, 200f), 1e-5f, "stops at the target");
        // With no angle left to turn, dividing the step by it would fail, so the target itself
        // must come back, compared exactly.
        Assert.Equal(to, Rotation.RotateTowards(to, to, 5f));
    }

    [Fact]
    public void AngleAxis_turns_about_any_length_axis_and_is_identity_without_one()
    {
        // The axis has length 4, so using it without normalising would spoil the quaternion.
        MathAssert.SameRotation(Rotation.Euler(0f, 90f, 0f), Rotation.AngleAxis(90f, new Vector3(0f, 4f, 0f)), 1e-6f, "yaw");
        MathAssert.SameRotation(Rotation.Euler(15f, 0f, 0f), Rotation.AngleAxis(15f, Vector3.UnitX), 1e-6f, "pitch");
        Assert.Equal(Quaternion.Identity, Rotation.AngleAxis(45f, Vector3.Zero));
    }

    /// <summary>
    /// The opposite pairs, such as (1, 0, 0) to (−1, 0, 0), have a zero cross product, so some
    /// perpendicular axis must be chosen for the half turn. The row along +y has nothing to turn at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 2f, 3f, -3f, 1f, 0.5f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -2f)]
    [InlineData(0f, 2f, 0f, 0f, 3f, 0f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
    public void FromToRotation_carries_from_onto_to_by_the_shortest_turn(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);
        Quaternion q = Rotation.FromToRotation(from, to);
        MathAssert.Near(1f, q.Length(), 1e-5f, "unit quaternion");
        // Turning keeps the length of from, which may differ from that of to, so both are
        // normalised and only directions are compared.
        MathAssert.Near(Vector3.Normalize(to), Vector3.Normalize(Vector3.Transform(from, q)), 1e-5f, "rotated direction");
        // A rotation with extra spin about the target direction would pass the check above but
        // turn further than the angle between the vectors.
        MathAssert.Near(VectorX.Angle(from, to), Rotation.Angle(Quaternion.Identity, q), 1e-2f, "turn angle");
    }

    [Fact]
    public void FromToRotation_without_a_direction_is_the_identity()
    {
        Assert.Equal(Quaternion.Identity, Rotation.FromToRotation(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, Rotation.FromToRotation(Vector3.UnitX, Vector3.Zero));
    }

    [Fact]
    public void Inverse_undoes_a_rotation()
    {
        Quaternion q = Rotation.Euler(30f, 45f, 60f);
        var v = new Vector3(1f, 2f, 3f);
        MathAssert.Near(v, Vector3.Transform(Vector3.Transform(v, q), Rotation.Inverse(q)), 1e-5f, "round trip");
    }
}
