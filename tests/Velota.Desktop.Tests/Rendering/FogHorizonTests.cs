/*
 * Checks the two halves of hiding things behind fog. FogHorizon.Distance turns the fog settings
 * and the camera into a depth beyond which nothing shows, or infinity when fog cannot hide
 * anything. FogHorizon.Hides then tests a box against such a depth, measured along the camera's
 * forward direction.
 */
using System.Numerics;
using Velota.Desktop.Rendering;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Rendering;

public class FogHorizonTests
{
    private static readonly Color Sky = Color.FromHex("#F2C79B");

    [Theory]
    [InlineData(true, true, "#F2C79B", 250f)]
    [InlineData(false, true, "#F2C79B", float.PositiveInfinity)]
    [InlineData(true, false, "#F2C79B", float.PositiveInfinity)]
    [InlineData(true, true, "#F2C79C", float.PositiveInfinity)]
    public void Fog_hides_the_far_side_only_when_the_camera_clears_to_the_fog_colour(bool fog, bool clears, string background, float expected)
    {
        var settings = new RenderSettings { FogEnabled = fog, FogColor = Sky, FogStart = 60f, FogEnd = 250f };
        var camera = new Camera { ClearsBackground = clears, BackgroundColor = Color.FromHex(background) };

        // The colours must match exactly: #F2C79C is one step of blue away from the sky, and an
        // object fogged to the sky colour would still stand out against it, so the result is
        // infinity.
        Assert.Equal(expected, FogHorizon.Distance(settings, camera));
    }

    [Fact]
    public void An_end_before_the_start_hides_from_the_start_on()
    {
        var settings = new RenderSettings { FogEnabled = true, FogColor = Sky, FogStart = 80f, FogEnd = 20f };

        // With the start at 80 and the end at 20, the larger of the two counts.
        Assert.Equal(80f, FogHorizon.Distance(settings, new Camera { BackgroundColor = Sky }));
    }

    [Theory]
    [InlineData(0f, 0f, 260f, 5f, true)]
    [InlineData(0f, 0f, 252f, 5f, false)]
    // 254 m away but only 180 m deep: the fog goes by depth, so it still shows.
    [InlineData(180f, 0f, 180f, 1f, false)]
    [InlineData(180f, 0f, 260f, 5f, true)]
    [InlineData(0f, 0f, 0f, 400f, false)]
    public void Only_boxes_wholly_deeper_than_the_horizon_are_hidden(float x, float y, float z, float extent, bool hidden)
    {
        var box = new Bounds(new Vector3(x, y, z), new Vector3(extent));

        // The whole box must lie past 250. One centred at 252 still reaches back across the
        // horizon, so it shows, while the one at 260 is clear of it.
        Assert.Equal(hidden, FogHorizon.Hides(250f, box, Vector3.Zero, Vector3.UnitZ));
        // Infinity is what Distance gives when fog hides nothing, so no box may be hidden by it.
        Assert.False(FogHorizon.Hides(float.PositiveInfinity, box, Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void Depth_follows_the_way_the_camera_looks()
    {
        var box = new Bounds(new Vector3(300f, 0f, 0f), new Vector3(5f));
        var forward = Vector3.Normalize(new Vector3(1f, -0.2f, 0f));

        // The depth is 300 / √1.04, about 294, which is past 250 even less the box's own reach.
        // Looking along Z, the same box has a depth of 0.
        Assert.True(FogHorizon.Hides(250f, box, Vector3.Zero, forward));
        Assert.False(FogHorizon.Hides(250f, box, Vector3.Zero, Vector3.UnitZ));
    }
}
