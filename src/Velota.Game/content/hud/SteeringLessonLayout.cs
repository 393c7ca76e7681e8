/*
 * Builds the overlay under the given root and returns it inactive, so whoever receives it has to
 * activate it. One TutorialSteering component sits on the overlay and is shared by both halves:
 * each half's SteeringHalf points to it, and it receives each half's shade in return. The title
 * and the first help line go to a DevicePrompt, while the other two help lines keep the words
 * given here.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>
/// The steering lesson's overlay: the two halves of the screen to touch, and how steering works
/// on the device the player uses. It starts hidden; the run shows it on the first start.
/// </summary>
internal static class SteeringLessonLayout
{
    private static readonly Color HalfColor = new(0.17f, 0.18f, 0.27f, 0.8f);

    public static GameObject Build(GameObject root)
    {
        var overlay = Ui.Stretch(root, "steering lesson");
        // The lesson has to exist before the halves, because each half stores a reference to it.
        // Its own leftHalf and rightHalf are filled by the two calls that follow.
        var lesson = overlay.AddComponent(new TutorialSteering { doneColor = new Color(0.3f, 0.72f, 0.37f, 0.45f) });
        lesson.leftHalf = Half(overlay, lesson, right: false);
        lesson.rightHalf = Half(overlay, lesson, right: true);

        Ui.Panel(overlay, "divider", Ui.Center, Vector2.Zero, new Vector2(4f, 720f), new Color(1f, 1f, 1f, 0.35f), 2f);
        var title = Ui.ShadowedLabel(overlay, "title", "TOUCH BOTH SIDES TO START", 46, HudPalette.Text, Ui.Top, new Vector2(0f, -150f), new Vector2(1100f, 64f));
        title.Bold = true;

        // The three lines hang from the panel's top edge: 14 + 34 = 48, 56 + 30 = 86 and 92 + 30 =
        // 122, which leaves 10 of the 132 units below the last one. A further line needs a taller
        // panel.
        var help = Ui.Element(overlay, "help", Ui.Bottom, new Vector2(0f, 40f), new Vector2(1040f, 132f), new Vector2(0.5f, 0f));
        Ui.Panel(help, HudPalette.Ink, 24f);
        var howTo = Ui.Label(help, "how to", "Hold the left or right half of the screen to steer. Hold both to drift and earn caps.", 24, HudPalette.Text, Ui.Top, new Vector2(0f, -14f), new Vector2(1000f, 34f));
        Ui.Label(help, "other devices", "Keyboard, mouse or gamepad: hold one side to steer, both sides to drift.", 22, HudPalette.Muted, Ui.Top, new Vector2(0f, -56f), new Vector2(1000f, 30f), bold: false);
        Ui.Label(help, "settings", "Every control is listed, and the keys can be changed, in SETTINGS on the pause menu.", 22, HudPalette.Muted, Ui.Top, new Vector2(0f, -92f), new Vector2(1000f, 30f), bold: false);
        // The shadow copies the title's words, so the prompt writes only the title itself.
        overlay.AddComponent(new DevicePrompt { title = title, howTo = howTo });

        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Builds one side and returns its shade, which the lesson keeps. The anchors do the sizing:
    /// the right half spans x 0.5 to 1 and the left 0 to 0.5, both at full height, and the zero
    /// SizeDelta adds nothing, so the two meet in the middle at any screen size.
    /// </summary>
    private static Graphic Half(GameObject overlay, TutorialSteering lesson, bool right)
    {
        var half = overlay.CreateChild(right ? "right half" : "left half");
        var rect = RectTransform.Of(half);
        rect.AnchorMin = new Vector2(right ? 0.5f : 0f, 0f);
        rect.AnchorMax = new Vector2(right ? 1f : 0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        // Made directly and not through Ui.Panel, which would set RaycastTarget to false; here the
        // component's own default stands. The icon and caption placed over it do have theirs off.
        var shade = half.AddComponent(new RoundedPanel { Color = HalfColor, Radius = 0f });
        half.AddComponent(new SteeringHalf { lesson = lesson, right = right });
        Ui.Icon(half, "touch", HudIcon.Touch, Ui.Center, new Vector2(0f, 30f), 150f);
        var arrow = right ? "STEER RIGHT  →" : "←  STEER LEFT";
        Ui.ShadowedLabel(half, "caption", arrow, 36, HudPalette.Text, Ui.Center, new Vector2(0f, -80f), new Vector2(500f, 50f));
        return shade;
    }
}
