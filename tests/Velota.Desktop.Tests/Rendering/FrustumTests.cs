/*
 * Checks that Frustum.MayContain rejects boxes behind the camera, past the far plane or off to the
 * side, and keeps one that straddles the near plane.
 */
using System.Numerics;
using Velota.Desktop.Rendering;
using Velota.Host.Mathematics;

namespace Velota.Desktop.Tests.Rendering;

public class FrustumTests
{
    /// <summary>
    /// At depth 10 the view reaches about 10 × tan 30° × 16/9 ≈ 10.3 to each side, so x = 8 is
    /// inside and x = 40 is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(8f, 0f, 10f, true)]
    [InlineData(0f, 0f, 0.2f, true)]
    public void Only_boxes_wholly_outside_the_view_are_skipped(float x, float y, float z, bool visible)
    {
        var viewProjection = CameraMatrices.View(Vector3.Zero, Quaternion.Identity) * CameraMatrices.Projection(60f, 16f / 9f, 0.5f, 100f);
        var frustum = Frustum.From(viewProjection);

        Assert.Equal(visible, frustum.MayContain(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }
}
