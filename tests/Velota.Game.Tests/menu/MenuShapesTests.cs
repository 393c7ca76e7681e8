/*
 * Checks that what the menu's components hold is what the renderer is given: vertices, indices,
 * colour, and a camera picture. Each test builds a whole menu through MenuFixture, finds objects
 * by name and compares a component's own data with its canvas element or camera. The tests share
 * no state, and each disposes its fixture when it ends.
 */
using Velota.Game.Menu;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Interface;
using Xunit;

namespace Velota.Game.Tests.Menu;

public sealed class MenuShapesTests
{
    [Fact]
    public void The_main_screens_chevrons_reach_the_canvas_as_their_authored_shape_in_the_material_colour()
    {
        using var menu = MenuFixture.Create();
        var chevrons = menu.Find("Logo Chevrons")!.GetComponent<LeanedRect>()!;
        var element = chevrons.canvasRenderer!;

        Assert.Same(chevrons.mesh, element.Mesh);
        Assert.Equal(chevrons.material!.Color, element.Color);
        var drawn = element.Geometry.Vertices;
        Assert.Equal(chevrons.newVertices.Length, drawn.Length);
        for (var i = 0; i < drawn.Length; i++)
        {
            Assert.Equal(chevrons.newVertices[i].X, drawn[i].Position.X, 3);
            Assert.Equal(chevrons.newVertices[i].Y, drawn[i].Position.Y, 3);
        }
        // Indices are compared in order, so a change of triangle order or winding fails here even
        // if the outline looks the same.
        Assert.Equal(chevrons.newTriangles, element.Geometry.Indices.ToArray());
    }

    [Fact]
    public void The_paint_panels_rule_is_a_plain_rectangle_over_its_whole_element()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        var rule = menu.Find("Caption Rule")!.GetComponent<SimpleImage>()!;

        var drawn = rule.Geometry.Vertices;
        var rect = rule.RectTransform.Rect;
        Assert.Equal(4, drawn.Length);
        // Corners 0 and 2 are opposite, so their difference gives the full width and height. The
        // pairs 0-1 and 2-3 must then each share a vertical side.
        Assert.Equal(rect.Width, drawn[2].Position.X - drawn[0].Position.X, 3);
        Assert.Equal(rect.Height, drawn[2].Position.Y - drawn[0].Position.Y, 3);
        Assert.Equal(drawn[0].Position.X, drawn[1].Position.X, 3);
        Assert.Equal(drawn[2].Position.X, drawn[3].Position.X, 3);
    }

    [Fact]
    public void The_caps_balance_shows_a_filmed_cap_on_a_see_through_picture_in_place_of_its_flat_icon()
    {
        using var menu = MenuFixture.Create();
        var clearer = menu.Host.Find("Cap Camera")!.GetComponent<Clearer>()!;
        var camera = clearer.GetComponent<Camera>()!;

        Assert.True(camera.Enabled);
        Assert.Same(camera.TargetTexture, clearer.rt);
        // Camera, clearer and image must all hold the same texture object, or the balance would
        // show a picture nobody films into.
        Assert.Same(clearer.rt, clearer.image!.Texture);
        Assert.True(camera.ClearsBackground);
        Assert.Equal(0f, camera.BackgroundColor.A);
        Assert.True(clearer.image.GameObject.ActiveInHierarchy);
        Assert.False(menu.Find("Caps")!.Transform.Find("Icon")!.GameObject.ActiveSelf);
        // The menu's own cameras look at the screen, not at the filmed cap.
        Assert.NotSame(camera, menu.Host.Rendering.MainCamera);
        var cap = menu.Host.Find("Cap")!.GetComponent<MeshRenderer>()!;
        var seen = camera.WorldToViewportPoint(cap.WorldBounds.Center, 1f);
        // In viewport terms 0.5, 0.5 is the middle of the picture. Z is the depth, which must lie
        // between the clip planes or the cap would be cut away.
        Assert.Equal(0.5f, seen.X, 2);
        Assert.Equal(0.5f, seen.Y, 2);
        Assert.InRange(seen.Z, camera.NearClip, camera.FarClip);
    }
}
