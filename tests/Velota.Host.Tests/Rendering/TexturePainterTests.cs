/*
 * Checks the painter's edge coverage, blending and clipping by drawing on tiny textures and
 * reading pixels back. Shapes are given in coordinates from 0 to 1 across the texture, so the
 * share of a pixel they cover can be worked out by hand.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Rendering;

public class TexturePainterTests
{
    private static readonly Color Red = new(1f, 0f, 0f);

    [Fact]
    public void An_edge_through_a_pixel_covers_it_by_its_share_and_keeps_the_shape_s_colour()
    {
        // Each of the four columns is 0.25 wide, so 0.375 ends halfway through the second and
        // gives it alpha 0.5. Its red stays at 1, not darkened by the clear pixel beneath.
        var texture = new Texture2D("t", 4, 4);
        // x from 0 to 0.375: the second column is half inside.
        new TexturePainter(texture).FillPolygon([new(0f, 0f), new(0.375f, 0f), new(0.375f, 1f), new(0f, 1f)], Red);

        Assert.Equal(Red, texture.GetPixel(0, 2));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), texture.GetPixel(1, 2));
        Assert.Equal(Color.Clear, texture.GetPixel(2, 2));
    }

    [Fact]
    public void A_polygon_fills_the_same_in_either_winding()
    {
        Vector2[] clockwise = [new(0.1f, 0.1f), new(0.5f, 0.9f), new(0.9f, 0.1f)];
        var one = new Texture2D("a", 16, 16);
        var other = new Texture2D("b", 16, 16);

        new TexturePainter(one).FillPolygon(clockwise, Red);
        new TexturePainter(other).FillPolygon([.. clockwise.Reverse()], Red);

        Assert.Equal(one.Pixels, other.Pixels);
        // Two blank textures would also be equal, so at least one pixel must be fully covered.
        Assert.Contains(one.Pixels, p => p.A == 1f);
    }

    [Fact]
    public void Half_covering_an_opaque_pixel_blends_the_colours_and_keeps_it_opaque()
    {
        var texture = new Texture2D("t", 2, 1);
        texture.Fill(new Color(0f, 0f, 1f));

        // Pixel 0 spans 0 to 0.5 and the rectangle ends at 0.25, which mixes half red with half
        // blue.
        new TexturePainter(texture).FillRoundedRect(new Vector2(0f, 0f), new Vector2(0.25f, 1f), 0f, Red);

        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), texture.GetPixel(0, 0));
        Assert.Equal(new Color(0f, 0f, 1f), texture.GetPixel(1, 0));
    }

    [Fact]
    public void Clipping_to_a_rounded_tile_clears_the_corners_and_keeps_the_middle()
    {
        var texture = new Texture2D("t", 32, 32);
        texture.Fill(Red);

        new TexturePainter(texture).ClipToRoundedRect(Vector2.Zero, Vector2.One, 0.25f);

        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.Equal(0f, texture.GetPixel(31, 31).A);
        Assert.Equal(Red, texture.GetPixel(16, 16));
        // This pixel lies on the left edge at mid-height, beyond the reach of the 8-pixel corner
        // radius.
        Assert.Equal(Red, texture.GetPixel(0, 16));
    }
}
