using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Rendering;

public class ViewVolumeTests
{
    // A camera at (0, 10, 0) turned to look along −x, 60° high, in a 2:1 picture (about 98° wide),
    // with fog complete at 100.
    [Theory]
    [InlineData(-30f, 10f, 0f, 1f, true)] // straight ahead
    [InlineData(30f, 10f, 0f, 1f, false)] // behind the camera
    [InlineData(0.2f, 10f, 0f, 1f, true)] // straddles the eye: its front half reaches past the near clip
    [InlineData(-20f, 10f, 40f, 1f, false)] // off to the side beyond the picture's edge
    [InlineData(-20f, 10f, 40f, 19f, true)] // the same place, but large enough to reach into the picture
    [InlineData(-120f, 10f, 0f, 1f, false)] // beyond the fog's end
    [InlineData(-120f, 10f, 0f, 21f, true)] // beyond it, but reaching back into the clear
    public void A_box_shows_only_where_the_turned_camera_looks_and_short_of_the_fog(float x, float y, float z, float halfSize, bool shows)
    {
        var host = TestHost.Create();
        var camera = host.CreateObject("eye").AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.5f, FarClip = 1000f });
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        camera.Transform.Rotation = Rotation.Euler(0f, -90f, 0f);
        var fog = new RenderSettings { FogEnabled = true, FogStart = 50f, FogEnd = 100f };

        var volume = ViewVolume.Of(camera, 2f, fog);

        Assert.Equal(shows, volume.MayShow(new Bounds(new Vector3(x, y, z), new Vector3(halfSize))));
    }
}
