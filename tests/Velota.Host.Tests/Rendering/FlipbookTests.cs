/*
 * Checks how a material's frame number picks one cell of its grid, given by TryWindow as a cell
 * size in X and Y and an offset in Z and W.
 */
using System.Numerics;
using Velota.Host.Rendering;
using Xunit;

namespace Velota.Host.Tests.Rendering;

public class FlipbookTests
{
    /// <summary>
    /// Four columns and two rows make cells of 0.25 by 0.5. Frame 7 is column 3 of row 1, so its
    /// offset is (0.75, 0.5); 3.9 drops to 3, and 20 stops at 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 0.25f, 0f)]
    [InlineData(3.9f, 0.75f, 0f)]
    [InlineData(4f, 0f, 0.5f)]
    [InlineData(7f, 0.75f, 0.5f)]
    [InlineData(20f, 0.75f, 0.5f)]
    [InlineData(-3f, 0f, 0f)]
    public void A_frame_shows_its_cell_of_the_grid_and_frames_out_of_range_show_the_nearest_end(float frame, float u, float v)
    {
        var material = new Material("flash", MaterialShader.Transparent);
        Flipbook.Set(material, columns: 4, rows: 2);
        material.SetFloat(Flipbook.FrameProperty, frame);

        Assert.True(Flipbook.TryWindow(material, out var window));

        Assert.Equal(new Vector4(0.25f, 0.5f, u, v), window);
    }

    [Fact]
    public void A_material_without_a_grid_is_no_flipbook_even_with_a_frame()
    {
        var material = new Material("plain");
        material.SetFloat(Flipbook.FrameProperty, 3);

        Assert.False(Flipbook.TryWindow(material, out _));
    }
}
