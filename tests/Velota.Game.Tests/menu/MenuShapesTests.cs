using Velota.Game.Menu;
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
        Assert.Equal(rect.Width, drawn[2].Position.X - drawn[0].Position.X, 3);
        Assert.Equal(rect.Height, drawn[2].Position.Y - drawn[0].Position.Y, 3);
        Assert.Equal(drawn[0].Position.X, drawn[1].Position.X, 3);
        Assert.Equal(drawn[2].Position.X, drawn[3].Position.X, 3);
    }
}
