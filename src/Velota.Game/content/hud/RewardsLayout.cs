using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>What a run pays, seen as it pays: the coins chip beside the distance and a drift's "+N" over the car.</summary>
internal static class RewardsLayout
{
    public static void Build(GameObject root)
    {
        // Right of the distance panel, clear of the status chips at the top right.
        var chip = Ui.Element(root, "run coins", Ui.Top, new Vector2(248f, -49f), new Vector2(136f, 70f), Ui.Center);
        Ui.Panel(chip, HudPalette.InkChip, 26f);
        Ui.Icon(chip, "cap icon", HudIcon.Cap, Ui.Left, new Vector2(10f, 0f), 46f, new Vector2(0f, 0.5f));
        var count = Ui.ShadowedLabel(chip, "coins", "0", 40, HudPalette.Caps, Ui.Left, new Vector2(62f, 0f), new Vector2(72f, 56f), TextAnchor.MiddleLeft, new Vector2(0f, 0.5f));
        chip.AddComponent(new RunCoinsCounter { label = count, swell = chip });

        var layer = Ui.Stretch(root, "drift payout");
        var holder = Ui.Element(layer, "drift amount", Ui.Center, Vector2.Zero, new Vector2(180f, 64f), new Vector2(0.5f, 0f));
        var amount = Ui.ShadowedLabel(holder, "amount", "+0", 48, HudPalette.Caps, Ui.Center, Vector2.Zero, new Vector2(180f, 64f));
        layer.AddComponent(new DriftPayoutPopup { holder = RectTransform.Of(holder), label = amount });
    }
}
