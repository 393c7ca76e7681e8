/*
 * Pins the conventions of CameraMatrices: the camera looks along +z with x to the right and y up,
 * and device depth runs from −1 to 1. The tests multiply view by projection, in that order, and
 * pass world points through ToDevice. Culling and winding depend on these signs, so a flipped axis
 * must fail here.
 */
using System.Numerics;
using Velota.Desktop.Rendering;
using Velota.Host.Mathematics;

namespace Velota.Desktop.Tests.Rendering;

public class CameraMatricesTests
{
    private static Matrix4x4 LookingAlongZ() =>
        CameraMatrices.View(Vector3.Zero, Quaternion.Identity) * CameraMatrices.Projection(60f, 16f / 9f, 0.5f, 100f);

    [Theory]
    [InlineData(2f, 0f, 10f, 1, 0)]
    [InlineData(-2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 2f, 10f, 0, 1)]
    [InlineData(0f, -2f, 10f, 0, -1)]
    public void The_world_right_and_up_show_on_the_screen_right_and_up(float x, float y, float z, int screenX, int screenY)
    {
        var device = CameraMatrices.ToDevice(new Vector3(x, y, z), LookingAlongZ());

        // Rounding first turns float noise on the unused axis into zero, whose sign is 0.
        Assert.Equal(screenX, Math.Sign(MathF.Round(device.X, 4)));
        Assert.Equal(screenY, Math.Sign(MathF.Round(device.Y, 4)));
    }

    [Fact]
    public void A_turned_camera_sees_what_its_yaw_points_at()
    {
        // A yaw of 90° turns the camera's forward to +x; a point there lies straight ahead.
        var viewProjection = CameraMatrices.View(Vector3.Zero, Rotation.Euler(0f, 90f, 0f)) * CameraMatrices.Projection(60f, 1f, 0.5f, 100f);

        var ahead = CameraMatrices.ToDevice(new Vector3(10f, 0f, 0f), viewProjection);
        // Facing +x with y up, the camera's right is −z, so a point at z = −3 must land on the
        // positive side of the screen.
        var toTheRight = CameraMatrices.ToDevice(new Vector3(10f, 0f, -3f), viewProjection);

        Assert.Equal(0f, ahead.X, 4);
        Assert.True(toTheRight.X > 0f);
    }

    [Fact]
    public void Near_and_far_planes_map_to_the_ends_of_the_depth_range()
    {
        var m = LookingAlongZ();

        Assert.Equal(-1f, CameraMatrices.ToDevice(new Vector3(0f, 0f, 0.5f), m).Z, 4);
        Assert.Equal(1f, CameraMatrices.ToDevice(new Vector3(0f, 0f, 100f), m).Z, 3);
    }

    [Fact]
    public void A_front_face_wound_clockwise_in_the_world_stays_clockwise_on_screen()
    {
        // A face toward the camera (normal −z): Cross(b − a, c − a) points at the viewer.
        Vector3 a = new(-1f, -1f, 5f), b = new(-1f, 1f, 5f), c = new(1f, 1f, 5f);
        // Here b − a is (0, 2, 0) and c − a is (2, 2, 0), so the cross product's z is 0 × 2 − 2 ×
        // 2 = −4, toward the camera at the origin.
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0f);
        var m = LookingAlongZ();

        var sa = CameraMatrices.ToDevice(a, m);
        var sb = CameraMatrices.ToDevice(b, m);
        var sc = CameraMatrices.ToDevice(c, m);
        // Twice the triangle's area, with the sign giving its direction. Mirroring one screen axis
        // would flip the sign.
        var signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);

        // Negative area is clockwise: OpenGL's front is counter-clockwise, so the renderer culls that side.
        Assert.True(signedArea < 0f);
    }
}
