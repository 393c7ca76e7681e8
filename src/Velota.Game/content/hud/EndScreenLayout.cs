/*
 * Builds the screen shown when a run ends and hands its live parts to the IngameController, which
 * keeps them in its own fields; nothing is stored here. Build lays a dimmed menu over the root,
 * then a centred panel whose sections are filled in by one helper each. The helpers write their
 * texts, icons and buttons into the controller as they go. The components added afterwards read
 * the buttons back from there, so those steps must follow the helpers. The finished menu is
 * switched off and left in hud.finalMenu.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Menu;
using Velota.Game.Hud.Shapes;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>
/// The end-of-run screen: the score and the best, the route map of towns reached, the caps and
/// postcards with their rising credits, the bonus box and the three buttons.
/// </summary>
internal static class EndScreenLayout
{
    private const int Towns = 5;
    /// <summary>
    /// Also the width of each name's box, so neighbouring names meet without overlapping. Five
    /// marks span 520 units and the outer names reach 325 either side, inside the map's 350.
    /// </summary>
    private const float MarkSpacing = 130f;
    /// <summary>
    /// A credit's box is centred at -66 and 44 high, so its top is at -44; rising 24 brings it to
    /// -20, level with the divider at -22 and short of the town names, which end at -10.
    /// </summary>
    private const float CreditRise = 24f;
    private const float ShareNoticeSeconds = 12f;

    /// <summary>Builds the end screen; the route map names <paramref name="towns"/>, the track's towns in the order its signs show them.</summary>
    public static void Build(GameObject root, IngameController hud, string[] towns)
    {
        var menu = Ui.Stretch(root, "final menu");
        Ui.Panel(menu, HudPalette.Dim, 0f, catchesPointer: true);
        var panel = Ui.Element(menu, "panel", Ui.Center, Vector2.Zero, new Vector2(780f, 630f));
        Ui.Panel(panel, HudPalette.Ink, 32f);
        var group = panel.AddComponent(new CanvasGroup());

        Headline(panel, hud);
        var map = RouteMap(panel, hud, towns);
        Credits(panel, hud);
        Bonus(panel, hud);
        Buttons(panel, hud);

        // Below the panel, where the buttons' own line would be: what became of a share nothing showed.
        var shareLine = Ui.Label(menu, "share notice", "", 20, HudPalette.Text, Ui.Bottom, new Vector2(0f, 4f), new Vector2(1240f, 36f), bold: false, fit: TextFit.Shrink);
        // Hidden while it has nothing to say. The component goes on the menu, not on the label,
        // because the label is the object being shown and hidden.
        shareLine.GameObject.SetActive(false);
        menu.AddComponent(new OpenFailureNotice { notice = shareLine.GameObject, message = shareLine, hideAfter = ShareNoticeSeconds });

        // The button fields are copied here, once, so Buttons must already have run or these would
        // be null.
        menu.AddComponent(new EndScreenOpening
        {
            panel = RectTransform.Of(panel),
            group = group,
            restartButton = hud.restartButton,
            shareButton = hud.shareButton,
            mainMenuButton = hud.mainMenuButton,
        });
        menu.AddComponent(new FrontPanel { firstFocus = hud.restartButton });
        RunStoryLayout.Build(menu, map, root, hud.restartButton);
        menu.SetActive(false);
        hud.finalMenu = menu;
    }

    private static void Headline(GameObject panel, IngameController hud)
    {
        // Shares its place and size with the score label below, so only one of the two should show
        // at a time. Both are left active here; the choice is made through the hud fields.
        var record = Ui.Element(panel, "record label", Ui.Center, new Vector2(0f, 268f), new Vector2(560f, 60f));
        Ui.Label(record, "NEW RECORD!", 46, HudPalette.Caps);
        Ui.Icon(record, "star left", HudIcon.Star, Ui.Left, new Vector2(40f, 0f), 44f);
        Ui.Icon(record, "star right", HudIcon.Star, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), 44f);
        hud.recordLabel = record;
        var score = Ui.Element(panel, "score label", Ui.Center, new Vector2(0f, 268f), new Vector2(560f, 60f));
        Ui.Label(score, "END OF THE ROAD", 40, HudPalette.Muted);
        hud.scoreLabel = score;
        hud.endCauseText = Ui.Label(panel, "end cause", "", 22, HudPalette.Text, Ui.Center, new Vector2(0f, 226f), new Vector2(700f, 30f), bold: false, fit: TextFit.Shrink);
        // Indexed by the RunEnd value, so a new way to end a run needs its line in EndCauseLines
        // or its entry stays null.
        hud.endCauseLines = EndCauseLines.Build();

        hud.distanceTextFinal = Ui.Label(panel, "final distance", "0", 88, HudPalette.Text, Ui.Center, new Vector2(0f, 168f), new Vector2(700f, 96f), fit: TextFit.Shrink);
        // The caption's right edge is pinned at -10 and the number's left edge at 6, which keeps
        // the gap at 16 however many digits the best has.
        Ui.Label(panel, "best caption", "BEST", 24, HudPalette.Muted, Ui.Center, new Vector2(-10f, 106f), new Vector2(120f, 60f), TextAnchor.MiddleRight, pivot: new Vector2(1f, 0.5f));
        hud.recordText = Ui.Label(panel, "record text", "0", 32, HudPalette.Caps, Ui.Center, new Vector2(6f, 106f), new Vector2(20f, 60f), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f), fit: TextFit.Shrink);
    }

    private static GameObject RouteMap(GameObject panel, IngameController hud, string[] towns)
    {
        var map = Ui.Element(panel, "route map", Ui.Center, new Vector2(0f, 36f), new Vector2(700f, 110f));
        var marks = new Graphic[Towns];
        var dashes = new Graphic[2 * (Towns - 1)];
        for (var i = 0; i < Towns; i++)
        {
            // Centres the row on the map: marks 0 to 4 fall at -260, -130, 0, 130 and 260.
            var x = (i - (Towns - 1) * 0.5f) * MarkSpacing;
            marks[i] = Ui.Icon(map, $"town {i + 1}", HudIcon.TownMark, Ui.Center, new Vector2(x, 14f), 54f);
            // A track with fewer than five towns gets blank names under the remaining marks; towns
            // past the fifth are ignored.
            var name = i < towns.Length ? towns[i] : "";
            Ui.Label(map, $"town {i + 1} name", name, 16, HudPalette.Muted, Ui.Center, new Vector2(x, -34f), new Vector2(MarkSpacing, 24f), bold: false);
            if (i == Towns - 1)
                continue;
            for (var d = 0; d < 2; d++)
            {
                // Two dashes split the gap into thirds: after the mark at -260 they stand near
                // -217 and -173. The array runs from left to right, so town i owns entries 2i and
                // 2i + 1, while object names count from 1.
                var dash = Ui.Element(map, $"dash {2 * i + d + 1}", Ui.Center, new Vector2(x + MarkSpacing * (d + 1) / 3f, 6f), new Vector2(24f, 8f));
                dashes[2 * i + d] = Ui.Panel(dash, Color.White, 4f);
            }
        }
        hud.mapMarks = marks;
        hud.mapDashes = dashes;
        hud.markStartColor = new Color(1f, 1f, 1f, 0.18f);
        hud.markVisitColor = HudPalette.Postcards;
        hud.dashStartColor = new Color(1f, 1f, 1f, 0.15f);
        hud.dashVisitColor = Color.White;
        return map;
    }

    private static void Credits(GameObject panel, IngameController hud)
    {
        Ui.Panel(panel, "divider", Ui.Center, new Vector2(0f, -22f), new Vector2(660f, 3f), new Color(1f, 1f, 1f, 0.12f), 1f);
        // The credits rise from beside the totals up to the divider, never into the town names above it.
        hud.creditRise = CreditRise;
        (hud.moneyTextTotal, hud.moneyTextFinal) = Balance(panel, "caps", HudIcon.Cap, HudPalette.Caps, -300f);
        (hud.postTextTotal, hud.postTextFinal) = Balance(panel, "postcards", HudIcon.Postcard, HudPalette.Postcards, 70f);
    }

    /// <summary>A balance row: icon, total, and the credit that rises above the total.</summary>
    private static (Text Total, Text Rise) Balance(GameObject panel, string name, HudIcon icon, Color color, float x)
    {
        // The total runs from x + 44 to x + 264, so the caps row ends at -36, clear of the
        // postcard icon's left edge at 38.
        Ui.Icon(panel, name + " icon", icon, Ui.Center, new Vector2(x, -96f), 64f);
        var total = Ui.Label(panel, name + " total", "0", 46, HudPalette.Text, Ui.Center, new Vector2(x + 44f, -96f), new Vector2(220f, 64f), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f), fit: TextFit.Shrink);
        var holder = Ui.Element(panel, name + " rise", Ui.Center, new Vector2(x + 150f, -66f), new Vector2(160f, 44f));
        var rise = Ui.Label(holder, name + " credit", "", 34, color, Ui.Center, Vector2.Zero, new Vector2(160f, 44f), fit: TextFit.Shrink);
        return (total, rise);
    }

    private static void Bonus(GameObject panel, IngameController hud)
    {
        var box = Ui.Element(panel, "bonus box", Ui.Center, new Vector2(0f, -180f), new Vector2(600f, 74f));
        Ui.Panel(box, HudPalette.Caps, 37f);
        // Four units smaller on each side than the box behind it, which leaves an even rim. Each
        // radius is half its panel's height, giving round ends.
        Ui.Panel(box, "inner", Ui.Center, Vector2.Zero, new Vector2(592f, 66f), HudPalette.Ink, 33f);
        Ui.Label(box, "caption", "RUN BONUS  ×2", 24, HudPalette.Caps, Ui.Left, new Vector2(30f, 0f), new Vector2(200f, 60f), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        hud.moneyBonus = BonusAmount(box, "money bonus", HudIcon.Cap, HudPalette.Caps, 20f);
        hud.postsBonus = BonusAmount(box, "posts bonus", HudIcon.Postcard, HudPalette.Postcards, 160f);
        box.SetActive(false);
        hud.bonusBox = box;
    }

    /// <summary>An icon and the amount beside it; the amount is sized by its digits at a larger scale than shown.</summary>
    private static Text BonusAmount(GameObject box, string name, HudIcon icon, Color color, float x)
    {
        Ui.Icon(box, name + " icon", icon, Ui.Center, new Vector2(x, 0f), 40f);
        var holder = Ui.Element(box, name, Ui.Center, new Vector2(x + 26f, 0f), new Vector2(400f, 100f), new Vector2(0f, 0.5f));
        // Shrinks the 84-point digits to about 34. The left pivot holds the start at x + 26, so
        // the caps amount has 94 units before it meets the postcard icon.
        holder.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        return Ui.Label(holder, name + " amount", "0", 84, color, Ui.Left, Vector2.Zero, new Vector2(50f, 100f), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
    }

    private static void Buttons(GameObject panel, IngameController hud)
    {
        var size = new Vector2(220f, 74f);
        hud.restartButton = Ui.Button(panel, "RestartButton", "RESTART", new Vector2(-245f, -268f), size, HudPalette.Go, hud.RestartLevel).GameObject;
        // The sharing service is looked up at each press, not while building; with none in the
        // scene the press does nothing.
        hud.shareButton = Ui.Button(panel, "ShareButton", "SHARE", new Vector2(0f, -268f), size, HudPalette.Postcards, () => hud.Host.FindObjectOfType<IScoreSharing>()?.ShareScore()).GameObject;
        hud.mainMenuButton = Ui.Button(panel, IngameController.BackButtonName, "MAIN MENU", new Vector2(245f, -268f), size, HudPalette.Slate, hud.LoadMain).GameObject;
    }
}
