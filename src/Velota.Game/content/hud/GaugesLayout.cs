/*
 * Builds the gauges shown while driving and connects them to the IngameController. Build runs
 * three steps, and each creates its objects under the HUD root, then stores in the controller what
 * it will need during the run: the distance text, the bars' transforms, the fuel colours and the
 * icon objects. The code here sets only starting sizes, colours and visibility. InGameHud.Build
 * attaches the controller to the root after the layouts have run, so these references are in place
 * by then.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>The driving display: distance and record bar at the top, fuel and damage on the left, icons and pause on the right.</summary>
internal static class GaugesLayout
{
    /// <summary>The fuel bar is laid out at the car's full-tank width and shown at this scale.</summary>
    private const float FuelScale = 0.36f;

    public static void Build(GameObject root, IngameController hud)
    {
        Distance(root, hud);
        Fuel(root, hud);
        StatusIcons(root, hud);
    }

    private static void Distance(GameObject root, IngameController hud)
    {
        var panel = Ui.Element(root, "distance panel", Ui.Top, new Vector2(0f, -14f), new Vector2(330f, 122f));
        Ui.Panel(panel, HudPalette.InkChip, 26f);
        hud.distanceText = Ui.ShadowedLabel(panel, "distance", "000000", 66, HudPalette.Text, Ui.Top, new Vector2(0f, -4f), new Vector2(320f, 80f), fit: TextFit.Shrink);
        // Being 212 wide and shifted 14 left, the track spans -120 to 92 from the panel's centre.
        // The 36-unit flag centred on 124 starts at 106, which leaves a gap of 14.
        var track = Ui.Element(panel, "record track", Ui.Bottom, new Vector2(-14f, 18f), new Vector2(212f, 28f), new Vector2(0.5f, 0f));
        Ui.Panel(track, HudPalette.Track, 14f);
        // The pivot is at the left middle, so a change of width moves the right end alone and the
        // 6-unit inset stays.
        var bar = Ui.Element(track, "record bar", Ui.Left, new Vector2(6f, 0f), new Vector2(IngameController.RecordBarMinWidth, IngameController.RecordBarHeight), new Vector2(0f, 0.5f));
        Ui.Panel(bar, HudPalette.Caps, 10f);
        hud.recordBar = RectTransform.Of(bar);
        Ui.Icon(panel, "record flag", HudIcon.Flag, Ui.Bottom, new Vector2(124f, 14f), 36f, new Vector2(0.5f, 0f));
    }

    private static void Fuel(GameObject root, IngameController hud)
    {
        var panel = Ui.Element(root, "gauges panel", Ui.TopLeft, new Vector2(14f, -14f), new Vector2(350f, 122f));
        Ui.Panel(panel, HudPalette.InkChip, 26f);
        Ui.Icon(panel, "fuel icon", HudIcon.Fuel, Ui.TopLeft, new Vector2(14f, -10f), 60f);
        // Sizes inside the gauge are before scaling: 712 by 112 shows as about 256 by 40, and the
        // bar's 700 as 252. The bar plus 6 units at either end makes 712, so change both widths
        // together.
        var gauge = Ui.Element(panel, "fuel gauge", Ui.TopLeft, new Vector2(84f, -22f), new Vector2(712f, 112f));
        gauge.Transform.LocalScale = new Vector3(FuelScale, FuelScale, 1f);
        Ui.Panel(gauge, HudPalette.Track, 56f);
        var bar = Ui.Element(gauge, "fuel bar", Ui.Left, new Vector2(6f, 0f), new Vector2(700f, IngameController.FuelBarHeight), new Vector2(0f, 0.5f));
        Ui.Panel(bar, HudPalette.Fuel, 50f);
        hud.fuelBar = RectTransform.Of(bar);
        hud.fuelColor = HudPalette.Fuel;
        hud.fuelLowColor = HudPalette.FuelLow;
        Ui.Label(panel, "fuel label", "FUEL", 18, HudPalette.Muted, Ui.TopLeft, new Vector2(84f, -66f), new Vector2(120f, 20f), TextAnchor.MiddleLeft);

        Ui.Icon(panel, "damage icon", HudIcon.Wrench, Ui.TopLeft, new Vector2(22f, -76f), 40f);
        var track = Ui.Element(panel, "damage track", Ui.TopLeft, new Vector2(132f, -86f), new Vector2(208f, 26f));
        Ui.Panel(track, HudPalette.Track, 13f);
        // Starts at zero width and extends rightwards from its left pivot. The 208-unit track less
        // 4 at either end leaves 200 for a full bar.
        var damage = Ui.Element(track, "damage bar", Ui.Left, new Vector2(4f, 0f), new Vector2(0f, IngameController.DamageBarHeight), new Vector2(0f, 0.5f));
        Ui.Panel(damage, HudPalette.Damage, 10f);
        hud.damageBar = RectTransform.Of(damage);
        Ui.Label(panel, "damage label", "DENTS", 18, HudPalette.Muted, Ui.TopLeft, new Vector2(70f, -88f), new Vector2(70f, 20f), TextAnchor.MiddleLeft);
    }

    private static void StatusIcons(GameObject root, IngameController hud)
    {
        var pause = Ui.Element(root, "pause button", Ui.TopRight, new Vector2(-14f, -14f), new Vector2(76f, 76f));
        // The chip is what a click or a touch lands on; without it the button could only be pressed by name.
        Ui.Panel(pause, HudPalette.InkChip, 38f, catchesPointer: true);
        pause.AddComponent(new Button()).OnClick.AddListener(() => hud.PauseGame(true));
        Ui.Icon(pause, "pause icon", HudIcon.Pause, Ui.Center, Vector2.Zero, 44f);

        // The chips step 76 units leftwards, 68 for a chip and 8 between neighbours; a further
        // chip would go at -332.
        hud.shieldIcon = Chip(root, "shield icon", HudIcon.Shield, -104f);
        hud.donutIcon = Chip(root, "doughnut icon", HudIcon.Doughnut, -180f);
        hud.policeLights = Chip(root, "police lights", HudIcon.PoliceLights, -256f);
        // Chip returns the outer object, while the blinker needs the graphic drawn on it, so that
        // is looked up beneath the chip.
        var lights = hud.policeLights.GetComponentInChildren<IconGraphic>();
        hud.policeLights.AddComponent(new PoliceLightsBlink { lights = lights });
        hud.shieldIcon.SetActive(false);
        hud.donutIcon.SetActive(false);
        hud.policeLights.SetActive(false);
    }

    private static GameObject Chip(GameObject root, string name, HudIcon icon, float x)
    {
        var chip = Ui.Element(root, name, Ui.TopRight, new Vector2(x, -16f), new Vector2(68f, 68f));
        Ui.Panel(chip, HudPalette.InkChip, 34f);
        Ui.Icon(chip, "icon", icon, Ui.Center, Vector2.Zero, 50f);
        return chip;
    }
}
