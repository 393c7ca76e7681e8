/*
 * Lays out the achievements screen once, as a hidden tree of panels and labels under the canvas.
 * Build makes the root, the panel and its header, then has Row make each line, with empty texts.
 * The references go into the AchievementsScreen component, so the layout holds no achievement data
 * itself.
 */
using Velota.Game.Menu;
using System.Numerics;
using Velota.Game.Content.Menu;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Scene;
using static Velota.Game.Content.Services.ServiceColors;
using static Velota.Game.Content.Services.ServiceWidgets;

namespace Velota.Game.Content.Services;

/// <summary>Builds the achievements screen: a panel with one row per achievement, badge, text and progress bar.</summary>
internal static class AchievementsLayout
{
    /// <summary>
    /// Sets both the number of rows and the panel's height: 100 + 6 × 84 + 16 = 620, which fits the
    /// canvas's reference height of 720. Seven rows would give 704; eight would not fit.
    /// </summary>
    private const int RowCount = 6;
    private const float RowHeight = 84f;
    private const float PanelWidth = 900f;

    public static AchievementsScreen Build(GameObject canvas)
    {
        var root = Screen(canvas, "AchievementsScreen");
        var panel = Panel(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PanelWidth, 100f + RowCount * RowHeight + 16f), PanelFace).GameObject;
        Panel(panel, "Band", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PanelWidth, 84f), Band);
        Label(panel, "Title", new Vector2(0f, 1f), new Vector2(32f, -16f), new Vector2(420f, 52f), "Achievements", 36, TextAnchor.MiddleLeft, Gold, bold: true);
        // Added before the close button, which needs this instance for its Hide handler.
        var screen = root.AddComponent(new AchievementsScreen());
        root.AddComponent(new FrontPanel());
        // Ends 196 from the right edge, as the close button takes 22 + 150 = 172 of that.
        screen.summary = Label(panel, "Summary", new Vector2(1f, 1f), new Vector2(-196f, -16f), new Vector2(260f, 52f), "", 20, TextAnchor.MiddleRight, Muted);
        // Named as every dialog's close is, so the menu's back key closes this screen and not the menu behind it.
        screen.closeButton = Button(panel, "CloseButton", new Vector2(1f, 1f), new Vector2(-22f, -18f), new Vector2(150f, 48f), "Close", ButtonFace, screen.Hide);
        screen.rows = new AchievementRow[RowCount];
        for (var i = 0; i < screen.rows.Length; i++)
            screen.rows[i] = Row(panel, i);
        return screen;
    }

    private static AchievementRow Row(GameObject panel, int index)
    {
        // Offsets count down from the panel's top edge, so they are negative. Row 0 spans -100 to
        // -176 and row 1 starts at -184: 76 of row and a gap of 8.
        var top = -100f - index * RowHeight;
        var line = Stretch(panel, "Achievement" + index, new Vector2(0f, 1f), Vector2.One, new Vector2(24f, top - RowHeight + 8f), new Vector2(-24f, top));
        MenuUi.Panel(line, Well, 12f).RaycastTarget = false;
        // A radius of half the size makes the square badge a circle.
        var badge = Panel(line, "Badge", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f, 56f), Gold, 28f);
        var mark = Label(MenuUi.Fill(badge.GameObject, "Mark"), "", 32, TextAnchor.MiddleCenter, ServiceColors.Band, bold: true);
        var title = Label(line, "Title", new Vector2(0f, 1f), new Vector2(84f, -8f), new Vector2(480f, 30f), "", 22, TextAnchor.MiddleLeft, Velota.Host.Rendering.Color.White, bold: true);
        var description = Label(line, "Description", new Vector2(0f, 0f), new Vector2(84f, 14f), new Vector2(520f, 26f), "", 16, TextAnchor.MiddleLeft, Muted);
        var status = Label(line, "Status", new Vector2(1f, 1f), new Vector2(-16f, -10f), new Vector2(200f, 28f), "", 18, TextAnchor.MiddleRight, Sky, bold: true);
        var track = Panel(line, "ProgressTrack", new Vector2(1f, 0f), new Vector2(-16f, 18f), new Vector2(200f, 12f), PanelFace, 0f);
        // The fill always covers the whole track; how much of it shows comes from the horizontal
        // fill, not from resizing it.
        var fill = MenuUi.Fill(track.GameObject, "ProgressFill").AddComponent(new Image { Color = Sky, FillMethod = ImageFillMethod.Horizontal, RaycastTarget = false });
        return new AchievementRow { root = line, badge = badge, badgeMark = mark, title = title, description = description, status = status, progress = fill };
    }
}
