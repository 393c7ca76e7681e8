/*
 * Checks what the interface hands to a renderer: the order of the graphics, their opacity and
 * their place on the screen. The tests build a small hierarchy, send a recording visitor through
 * the draw list and inspect the items it collected. None of them steps the host first, so the list
 * has to reflect the hierarchy as it stands.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Interface;

public class DrawListTests
{
    [Fact]
    public void Graphics_are_drawn_by_canvas_sort_order_then_parents_before_children_in_order()
    {
        var ui = new UiFixture();
        ui.Canvas.SortOrder = 2;
        var panel = UiFixture.Cover(ui.CanvasObject, "panel").GameObject;
        UiFixture.Cover(panel, "panel child");
        UiFixture.Cover(ui.CanvasObject, "second");
        var hidden = UiFixture.Cover(ui.CanvasObject, "hidden");
        hidden.GameObject.SetActive(false);
        var back = ui.Host.CreateObject("back canvas");
        // This canvas is created last, but its order of -1 comes before the 2 of the other, so its
        // backdrop is drawn first.
        back.AddComponent(new Canvas { SortOrder = -1 });
        UiFixture.Cover(back, "backdrop");

        var visitor = new RecordingVisitor();
        ui.Host.Interface.VisitDrawList(visitor);
        // The panel's child comes before the panel's sibling, so each branch is finished before
        // the next begins.
        Assert.Equal(["backdrop", "panel", "panel child", "second"], visitor.Names);
    }

    [Fact]
    public void Opacity_multiplies_down_the_groups_unless_a_group_ignores_its_parents_and_invisible_graphics_are_skipped()
    {
        var ui = new UiFixture();
        ui.CanvasObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var dialog = UiFixture.Cover(ui.CanvasObject, "dialog").GameObject;
        dialog.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var own = UiFixture.Cover(dialog, "own");
        // Ignoring the groups above leaves 0.8; multiplied down it would be 0.8 * 0.25 = 0.2.
        own.GameObject.AddComponent(new CanvasGroup { Alpha = 0.8f, IgnoreParentGroups = true });
        var clear = UiFixture.Cover(dialog, "clear");
        clear.Color = new Color(1, 1, 1, 0);
        var faded = UiFixture.Cover(ui.CanvasObject, "faded");
        faded.GameObject.AddComponent(new CanvasGroup { Alpha = 0f });

        var visitor = new RecordingVisitor();
        ui.Host.Interface.VisitDrawList(visitor);
        Assert.Equal(["dialog", "own"], visitor.Names);
        // The two nested groups give 0.5 * 0.5 = 0.25, and the tint's alpha carries the same
        // product.
        Assert.Equal(0.25f, visitor.Of("dialog").Alpha, 5);
        Assert.Equal(0.25f, visitor.Of("dialog").Tint.A, 5);
        Assert.Equal(0.8f, visitor.Of("own").Alpha, 5);
    }

    [Fact]
    public void Draw_items_carry_the_screen_placement_in_pixels()
    {
        // This size gives a scale of 2, so position (10, 20) becomes (20, 40) and size 100 by 50
        // becomes 200 by 100.
        var ui = new UiFixture(1600, 1200);
        var box = UiFixture.Element(ui.CanvasObject, "box", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(100, 50));
        box.GameObject.AddComponent<Image>();
        var visitor = new RecordingVisitor();
        ui.Host.Interface.VisitDrawList(visitor);
        var item = visitor.Of("box");
        Assert.Equal(new Rect(20, 40, 200, 100), item.ScreenBounds);
        Assert.Equal(2f, item.PixelScale, 5);
        Assert.Same(ui.Canvas, item.Canvas);
    }
}
