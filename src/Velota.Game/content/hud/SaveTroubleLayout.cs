using System.Numerics;
using Velota.Game.Hud;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>The strip near the top of the screen that says progress is not being saved.</summary>
internal static class SaveTroubleLayout
{
    public static SaveTroubleLine Build(GameObject root)
    {
        var strip = Ui.Element(root, "save trouble", Ui.Top, new Vector2(0f, -150f), new Vector2(900f, 56f));
        Ui.Panel(strip, HudPalette.Dim, 22f);
        var line = Ui.Label(Ui.Stretch(strip, "text"), "", 26, HudPalette.Fuel, bold: true);
        strip.SetActive(false);
        return root.AddComponent(new SaveTroubleLine { strip = strip, line = line });
    }
}
