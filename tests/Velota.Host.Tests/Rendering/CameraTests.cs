/*
 * Checks the projection of world points to viewport coordinates and the linear fog formula. The
 * camera tests add a camera to an object in a test host, since its position and rotation come from
 * that object's transform. The fog test needs no host, because the amount follows from the
 * settings and a distance alone.
 */
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The field of view is vertical: at 60 degrees and depth 10, half the height is 10 * tan(30°)
    /// = 5.7735, so y = -5.7735 lands on the bottom edge. With an aspect of 2, half the width is
    /// 11.547, so x = 5.7735 is halfway to the right edge, at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(5.7735f, 0f, 10f, 0.75f, 0.5f)]
    [InlineData(0f, -5.7735f, 10f, 0.5f, 0f)]
    public void A_world_point_lands_on_the_viewport_from_left_bottom_to_right_top(float x, float y, float z, float u, float v)
    {
        var host = TestHost.Create();
        var camera = host.CreateObject("eye").AddComponent(new Camera { FieldOfView = 60f });

        var point = camera.WorldToViewportPoint(new Vector3(x, y, z), 2f);

        Assert.Equal(u, point.X, 3);
        Assert.Equal(v, point.Y, 3);
        // The third component is the distance in front of the camera in world units, not a
        // normalised depth.
        Assert.Equal(z, point.Z, 3);
    }

    [Fact]
    public void A_turned_and_moved_camera_measures_from_itself()
    {
        var host = TestHost.Create();
        var camera = host.CreateObject("eye").AddComponent(new Camera());
        camera.Transform.Position = new Vector3(10f, 0f, 0f);
        // A yaw of -90 degrees turns the view from +Z to -X, so from x = 10 the origin lies
        // straight ahead at distance 10.
        camera.Transform.Rotation = Rotation.Euler(0f, -90f, 0f);

        var point = camera.WorldToViewportPoint(new Vector3(0f, 0f, 0f), 1f);

        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), point, new Vector3Tolerance(1e-4f));
    }

    /// <summary>
    /// At distance 75 the amount is (75 - 50) / (100 - 50) = 0.5. Beyond the end it stays at 1, and
    /// with fog off it is 0 however far the point is.
    /// </summary>
    [Theory]
    [InlineData(false, 500f, 0f)]
    [InlineData(true, 10f, 0f)]
    [InlineData(true, 75f, 0.5f)]
    [InlineData(true, 500f, 1f)]
    public void Fog_is_linear_between_its_start_and_end(bool enabled, float distance, float expected)
    {
        var settings = new RenderSettings { FogEnabled = enabled, FogStart = 50f, FogEnd = 100f };

        Assert.Equal(expected, settings.FogAmount(distance), 4);
    }

    /// <summary>
    /// Compares by distance, because the rotation goes through sine and cosine and leaves small
    /// rounding errors.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Nearly equal vectors must not get different hash codes, and a constant is the simple way
        /// to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
