/*
 * Checks that a press is tested against the interface as it stands now, not as it was laid out in
 * an earlier frame. Each test builds a UiFixture, runs frames until the layout has settled,
 * changes one thing outside a frame, then touches through the scripted input and reads the
 * button's click counter. Where something is altered rather than built, the same spot is touched
 * before the change and must give no click, so the later click can only come from the change.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Interface;

/// <summary>
/// The interface keeps the last frame's layout when nothing changed since; whatever changes
/// between two frames must still be where the next press looks for it.
/// </summary>
public class BetweenFramesLayoutTests
{
    private static readonly Vector2 Centre = new(400, 300);
    private static readonly Vector2 Right = new(700, 300);

    /// <summary>
    /// Each name selects a case of the switch in the test. The last one has no case of its own and
    /// runs the default branch, as a misspelt name would.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved by its anchored position",
        "moved through its transform",
        "shown after being hidden",
        "a cover in front stops catching the pointer",
        "a cover in front is switched off",
        "a cover's group lets the pointer through",
        "the screen grew under a button held to the right edge",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_between_frames_is_where_the_next_press_lands(string change)
    {
        var ui = new UiFixture();
        var (button, clicks) = UiFixture.Button(ui.CanvasObject, "button", Vector2.Zero, new Vector2(120, 80));
        var press = Centre;
        Action makeChange;
        switch (change)
        {
            case "moved by its anchored position":
                // The button starts at the canvas centre, so its new offset is (700, 300) - (400,
                // 300) = (300, 0). Canvas units equal pixels here because the screen is 800 wide,
                // like the reference size.
                makeChange = () => RectTransform.Of(button.GameObject).AnchoredPosition = Right - Centre;
                press = Right;
                break;
            case "moved through its transform":
                // The same 300 units, but written to the transform, so the layout has to notice a
                // move that was not made through AnchoredPosition.
                makeChange = () => button.Transform.LocalPosition = new Vector3(Right - Centre, 0f);
                press = Right;
                break;
            case "shown after being hidden":
                // Hidden before the settling frames, so the first touch finds nothing at the
                // centre.
                button.GameObject.SetActive(false);
                makeChange = () => button.GameObject.SetActive(true);
                break;
            case "a cover in front stops catching the pointer":
                {
                    // Created after the button under the same canvas, the cover lies in front of
                    // it. It has no click handler, so it swallows the first touch.
                    var cover = UiFixture.Cover(ui.CanvasObject, "cover");
                    makeChange = () => cover.RaycastTarget = false;
                    break;
                }
            case "a cover in front is switched off":
                {
                    var cover = UiFixture.Cover(ui.CanvasObject, "cover");
                    makeChange = () => cover.Enabled = false;
                    break;
                }
            case "a cover's group lets the pointer through":
                {
                    var cover = UiFixture.Cover(ui.CanvasObject, "cover");
                    var group = cover.GameObject.AddComponent<CanvasGroup>();
                    makeChange = () => group.BlocksRaycasts = false;
                    break;
                }
            default:
                {
                    var element = RectTransform.Of(button.GameObject);
                    // Fixed to the middle of the right edge with its centre 60 units in, the
                    // button spans x = 680 to 800 on the first screen, so the touch at 1480
                    // misses. The height stays 600, so the anchor at 0.5 keeps the middle at y =
                    // 300.
                    element.AnchorMin = element.AnchorMax = new Vector2(1f, 0.5f);
                    element.AnchoredPosition = new Vector2(-60f, 0f);
                    makeChange = () => ui.Host.Screen.SetSize(1600, 600);
                    // The canvas matches by width, so it keeps 800 units; the button's middle moves to 1600 - 60 · 2.
                    press = new Vector2(1480, 300);
                    break;
                }
        }
        // Settle frames with nothing changing, so the next frame would keep the old layout.
        ui.Host.RunFrames(3);
        ui.TouchAndLift(0, press);
        Assert.Equal(0, clicks());

        // Runs outside any frame, so the touch-down frame that follows is the first one able to
        // see the change.
        makeChange();
        ui.TouchAndLift(0, press);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_button_built_between_frames_takes_the_very_next_press()
    {
        var ui = new UiFixture();
        ui.Host.RunFrames(3);
        var (_, clicks) = UiFixture.Button(ui.CanvasObject, "late", Vector2.Zero, new Vector2(120, 80));
        // The touch goes down in the first frame after the button is made, with no frame in
        // between that could have laid it out.
        ui.Script.Next.TouchDown(0, Centre);
        ui.Host.Frame(TestHost.Frame60);
        ui.Script.Next.TouchUp(0);
        ui.Host.Frame(TestHost.Frame60);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_covering_canvas_sorted_below_between_frames_uncovers_the_button_at_once()
    {
        var ui = new UiFixture();
        var (_, clicks) = UiFixture.Button(ui.CanvasObject, "button", Vector2.Zero, new Vector2(120, 80));
        var overlay = ui.Host.CreateObject("overlay");
        var canvas = overlay.AddComponent(new Canvas { ReferenceResolution = new Vector2(800, 600), SortOrder = 1 });
        UiFixture.Cover(overlay, "cover");
        ui.Host.RunFrames(3);
        ui.TouchAndLift(0, Centre);
        Assert.Equal(0, clicks());

        // Going from 1 to -1 moves the whole overlay behind the fixture's canvas. The cover itself
        // is untouched, so only the order of the canvases can let the press through.
        canvas.SortOrder = -1;
        ui.TouchAndLift(0, Centre);
        Assert.Equal(1, clicks());
    }
}
