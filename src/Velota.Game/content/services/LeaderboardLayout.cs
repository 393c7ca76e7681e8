/*
 * Lays out the leaderboard screen once, hidden, with one column per entry in GPGSIds.ByTrack.
 * Build makes the frame and calls Column for each board; Column adds the heading, the captions,
 * the rows and a note for an empty board. Captions and rows both get their cells from Fields,
 * which keeps them aligned. The texts are handed to LeaderboardScreen by reference, and the rows
 * start out blank.
 */
using Velota.Game.Menu;
using System.Numerics;
using Velota.Game.Content.Menu;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Scene;
using Velota.Host.Rendering;
using static Velota.Game.Content.Services.ServiceColors;
using static Velota.Game.Content.Services.ServiceWidgets;

namespace Velota.Game.Content.Services;

/// <summary>Builds the leaderboard screen: a wide panel with up to three boards side by side, ten rows each.</summary>
internal static class LeaderboardLayout
{
    private const float RowHeight = 38f;
    /// <summary>
    /// Leaves room for the heading, down to -40, and the captions, from -44 to -70. Ten rows then
    /// end at -451, within the 482 the boards have (600 less 100 above and 18 below); an eleventh
    /// would not fit.
    /// </summary>
    private const float RowsTop = -74f;

    // Left edges of the row's fields as shares of the column: place, driver, car, score, day.
    private static readonly float[] FieldStarts = [0f, 0.07f, 0.34f, 0.55f, 0.78f, 1f];

    public static LeaderboardScreen Build(GameObject canvas)
    {
        var root = Screen(canvas, "LeaderboardScreen");
        var panel = Panel(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1240f, 600f), PanelFace).GameObject;
        Panel(panel, "Band", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1240f, 84f), Band);
        var screen = root.AddComponent(new LeaderboardScreen());
        root.AddComponent(new FrontPanel());
        screen.title = Label(panel, "Title", new Vector2(0f, 1f), new Vector2(32f, -16f), new Vector2(800f, 52f), "Leaderboards", 36, TextAnchor.MiddleLeft, Gold, bold: true);
        // Named as every dialog's close is, so the menu's back key closes this screen and not the menu behind it.
        screen.closeButton = Button(panel, "CloseButton", new Vector2(1f, 1f), new Vector2(-22f, -18f), new Vector2(150f, 48f), "Close", ButtonFace, screen.Hide);
        var body = Stretch(panel, "Boards", Vector2.Zero, Vector2.One, new Vector2(16f, 18f), new Vector2(-16f, -100f));
        screen.columns = new LeaderboardColumn[TrackCount];
        for (var i = 0; i < screen.columns.Length; i++)
            screen.columns[i] = Column(body, i);
        return screen;
    }

    /// <summary>
    /// Gives both the number of columns and their widths, so a further track narrows them all. With
    /// no tracks, Column is never called and nothing is divided by zero.
    /// </summary>
    private static int TrackCount => GPGSIds.ByTrack.Count;

    private static LeaderboardColumn Column(GameObject body, int index)
    {
        // The casts matter: whole-number division would give 0 for every left edge. With three
        // tracks, column 1 spans one third to two thirds, and the 8 on each side leaves 16 between
        // neighbours.
        var frame = Stretch(body, "Board" + index, new Vector2((float)index / TrackCount, 0f), new Vector2((float)(index + 1) / TrackCount, 1f), new Vector2(8f, 0f), new Vector2(-8f, 0f));
        var heading = Label(Stretch(frame, "Heading", new Vector2(0f, 1f), Vector2.One, new Vector2(10f, -40f), new Vector2(-10f, 0f)), "", 26, TextAnchor.MiddleLeft, Sky, bold: true);
        var header = Stretch(frame, "Header", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -70f), new Vector2(0f, -44f));
        var headerTexts = Fields(header, 15, Muted);
        headerTexts[0].Content = "#";
        headerTexts[1].Content = "Driver";
        headerTexts[2].Content = "Car";
        headerTexts[3].Content = "Score";
        headerTexts[4].Content = "Day";
        // One row for each entry a board can hold, made up front.
        var rows = new LeaderboardRow[LocalLeaderboards.MaxEntries];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Row(frame, i);
        var empty = Label(Stretch(frame, "Empty", new Vector2(0f, 0.5f), new Vector2(1f, 0.8f), Vector2.Zero, Vector2.Zero),
            "No runs yet.\nFinish a run to set the first score.", 18, TextAnchor.MiddleCenter, Muted);
        // Label turns wrapping off, and this sentence is too long for a narrow column without it.
        empty.Wrap = true;
        return new LeaderboardColumn { frame = RectTransform.Of(frame), heading = heading, emptyNote = empty, rows = rows };
    }

    private static LeaderboardRow Row(GameObject frame, int index)
    {
        var top = RowsTop - index * RowHeight;
        var line = Stretch(frame, "Row" + index, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, top - RowHeight + 3f), new Vector2(0f, top));
        var background = MenuUi.Panel(line, new Color(1f, 1f, 1f, 0.06f), 8f);
        background.RaycastTarget = false;
        var texts = Fields(line, 16, Color.White);
        texts[0].Bold = true;
        // Names are shown literally, so formatting tags typed into one stay plain characters.
        texts[1].RichText = false;
        texts[2].RichText = false;
        texts[3].Bold = true;
        texts[4].FontSize = 14;
        // These positions follow the order of FieldStarts. A field inserted there also shifts the
        // captions in Column, the styles above, and the alignment and fit chosen in Fields.
        return new LeaderboardRow { background = background, rank = texts[0], player = texts[1], car = texts[2], score = texts[3], date = texts[4] };
    }

    /// <summary>
    /// Makes the cells of one line, captions or entry. Six edges give five cells, each running from
    /// its own edge to the next with 6 spare on both sides: in a column 400 wide, the driver's cell
    /// covers 28 to 136 and its text gets 96.
    /// </summary>
    private static Text[] Fields(GameObject line, int fontSize, Color color)
    {
        var texts = new Text[FieldStarts.Length - 1];
        for (var i = 0; i < texts.Length; i++)
        {
            var field = Stretch(line, "Field" + i, new Vector2(FieldStarts[i], 0f), new Vector2(FieldStarts[i + 1], 1f), new Vector2(6f, 0f), new Vector2(-6f, 0f));
            var alignment = i == 3 ? TextAnchor.MiddleRight : i == 0 ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
            texts[i] = Label(field, "", fontSize, alignment, color);
            // A driver's or car's name is cut short with "…"; a number, the rank or the date shrinks, as every digit counts.
            texts[i].Fit = i is 1 or 2 ? TextFit.Ellipsis : TextFit.Shrink;
        }
        return texts;
    }
}
