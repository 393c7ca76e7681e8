/*
 * Checks which graphic a pointer ray meets first when canvases, images and canvas groups overlap.
 * Each test builds its own UiFixture and adds graphics by name. It then has the host lay the
 * interface out, through a whole frame or UpdateLayout, before calling Raycast and comparing the
 * name of what was hit. Coordinates are screen pixels, which equal canvas units here because the
 * fixture's default screen matches its 800 × 600 canvas.
 */
using System.Numerics;
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

public class HitTestTests
{
    public enum Curtain
    {
        Blocking,
        /// <summary>
        /// The group sits on the holder above the image, so this case needs the setting to reach
        /// down to a child.
        /// </summary>
        SeeThroughGroup,
        /// <summary>
        /// A group that is not interactable still stops the pointer, so the curtain is hit and the
        /// button stays covered.
        /// </summary>
        NotInteractableGroup,
        NotARaycastTarget,
        Inactive,
        DisabledImage,
        /// <summary>
        /// The curtain's own group ignores the see-through one above it, so the curtain blocks
        /// again.
        /// </summary>
        SeeThroughParentIgnored,
    }

    private static readonly Vector2 Centre = new(400, 300);

    [Theory]
    [InlineData(Curtain.Blocking, "curtain")]
    [InlineData(Curtain.SeeThroughGroup, "play")]
    [InlineData(Curtain.NotInteractableGroup, "curtain")]
    [InlineData(Curtain.NotARaycastTarget, "play")]
    [InlineData(Curtain.Inactive, "play")]
    [InlineData(Curtain.DisabledImage, "play")]
    [InlineData(Curtain.SeeThroughParentIgnored, "curtain")]
    public void The_topmost_raycast_target_under_the_point_is_hit_unless_a_group_lets_the_pointer_through(Curtain curtain, string expected)
    {
        var ui = new UiFixture();
        UiFixture.Button(ui.CanvasObject, "play", Vector2.Zero, new Vector2(200, 100));
        var holder = UiFixture.Cover(ui.CanvasObject, "holder");
        // The holder is itself a full-size image above the button; left as a target, it would be
        // hit in the cases that expect "play".
        holder.RaycastTarget = false;
        var image = UiFixture.Cover(holder.GameObject, "curtain");
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        switch (curtain)
        {
            case Curtain.SeeThroughGroup: group.BlocksRaycasts = false; break;
            case Curtain.NotInteractableGroup: group.Interactable = false; break;
            case Curtain.NotARaycastTarget: image.RaycastTarget = false; break;
            case Curtain.Inactive: image.GameObject.SetActive(false); break;
            case Curtain.DisabledImage: image.Enabled = false; break;
            case Curtain.SeeThroughParentIgnored:
                group.BlocksRaycasts = false;
                image.GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
                break;
        }
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(expected, ui.Host.Interface.Raycast(Centre)?.Name);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_whatever_order_they_woke_in()
    {
        var ui = new UiFixture();
        ui.Canvas.SortOrder = 5;
        UiFixture.Cover(ui.CanvasObject, "front");
        var other = ui.Host.CreateObject("other canvas");
        other.AddComponent(new Canvas { SortOrder = 1 });
        UiFixture.Cover(other, "back");
        ui.Host.Interface.UpdateLayout();
        Assert.Equal("front", ui.Host.Interface.Raycast(Centre)?.Name);

        // 0 is now below the other canvas's 1, so the result must flip without either canvas being
        // rebuilt.
        ui.Canvas.SortOrder = 0;
        ui.Host.Interface.UpdateLayout();
        Assert.Equal("back", ui.Host.Interface.Raycast(Centre)?.Name);
    }

    [Fact]
    public void Nothing_outside_every_graphic_is_hit()
    {
        var ui = new UiFixture();
        UiFixture.Button(ui.CanvasObject, "play", Vector2.Zero, new Vector2(200, 100));
        ui.Host.Interface.UpdateLayout();
        // The button spans x 300 to 500 and y 250 to 350: its lower-left corner counts as inside,
        // while x = 500 is already outside.
        Assert.Equal("play", ui.Host.Interface.Raycast(new Vector2(300, 250))?.Name);
        Assert.Null(ui.Host.Interface.Raycast(new Vector2(299, 250)));
        Assert.Null(ui.Host.Interface.Raycast(new Vector2(500, 250)));
    }
}
