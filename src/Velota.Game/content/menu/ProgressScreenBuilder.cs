/*
 * Builds the progress screen's interface, hidden, and stores its parts in the fields of the
 * ProgressScreen it is given, which supplies the texts and data later. Build makes the shade, the
 * panel, the tabs and a body that fills the panel, then lets ScoreChart, DayChart, Longest and
 * Cars each lay out one section in that body. Because the body covers the panel exactly, both use
 * the same coordinates, measured from the top left with y negative downwards. Left, Right and
 * Chart turn those coordinates into placed elements, and the row counts come from ProgressDigest
 * and ScoreChartPainter.
 */
using System.Numerics;
using Velota.Game.Hud.Charts;
using Velota.Game.Menu;
using Velota.Game.Menu.Records;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The progress screen over the menu: a tab per track, the best score over time with each run as
/// a point, the caps earned and the runs of each of the last two weeks, the longest runs and the cars driven.
/// </summary>
internal static class ProgressScreenBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 PanelSize = new(1240f, 680f);
    private static readonly Color Grid = new(1f, 1f, 1f, 0.12f);

    /// <summary>
    /// The constants depend on one another within the 1240 by 680 panel. The charts span x 120 to
    /// 810 and the side column 860 to 1210. The score chart ends at y = -440 and the day chart
    /// starts at -520; the 80 units between hold the day ticks and the next caption. Changing a
    /// height means checking what lies below it.
    /// </summary>
    private const float ChartLeft = 120f, ChartWidth = 690f;
    private const float ScoreTop = -150f, ScoreHeight = 290f;
    private const float DayTop = -520f, DayHeight = 90f;
    private const float SideLeft = 860f, SideWidth = 350f;
    private const float CarsTop = -392f, CarRow = 38f;

    /// <summary>
    /// Track is the key handed to the screen and Title is its heading; the tab shows the title
    /// without "THE ". The order here is the tab order and the index given to ShowTrack.
    /// </summary>
    private static readonly (string Track, string Title)[] Tracks =
        [("desert_01", "THE DESERT"), ("snow_01", "THE SNOWFIELDS"), ("forest_01", "THE FOREST")];

    /// <summary>
    /// The screen must come in not yet attached to an object, since it is added to the root here,
    /// and with its painters already made, since they are only configured below.
    /// </summary>
    public static void Build(GameObject overlay, ProgressScreen screen)
    {
        var root = MenuUi.Fill(overlay, "Progress Screen");
        var shade = MenuUi.Fill(root, "Shade");
        MenuUi.Panel(shade, new Color(0f, 0f, 0f, 0.6f), 0f).RaycastTarget = true;
        shade.AddComponent(new OutsideCloses { screen = root });
        var panel = MenuUi.Place(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        // The panel takes its own clicks, so only the shade around it closes the screen.
        MenuUi.Panel(panel, MenuPalette.Cover, 28f).RaycastTarget = true;
        // Attached while its fields are still unset, so the screen must not rely on them at the
        // moment it is added.
        root.AddComponent(screen);

        screen.tracks = new string[Tracks.Length];
        screen.titles = new string[Tracks.Length];
        screen.tabs = new Graphic[Tracks.Length];
        for (var i = 0; i < Tracks.Length; i++)
        {
            // A copy for the click handler. Handlers capture the variable, not its value, so with
            // i itself each tab would ask for track 3, one past the last.
            var track = i;
            (screen.tracks[i], screen.titles[i]) = Tracks[i];
            // Tabs start at x = 330, 510 and 690 and are 170 wide, so the last ends at 860. The
            // close button starts at 1240 - 24 - 150 = 1066, which leaves room for one more tab.
            var tab = MenuUi.Button(panel, "Tab " + Tracks[i].Title, TopLeft, new Vector2(330f + 180f * i, -24f), new Vector2(170f, 48f),
                Tracks[i].Title.Replace("THE ", "", StringComparison.Ordinal), MenuPalette.Button, () => screen.ShowTrack(track), 20);
            // Finds the button's own rounded panel, not its caption, which is on a child; this is
            // what takes the tab colours.
            screen.tabs[i] = tab.GetComponent<Graphic>()!;
        }
        screen.tabColor = MenuPalette.Button;
        screen.openTabColor = MenuPalette.Accent;
        MenuUi.Label(panel, "Title", TopLeft, new Vector2(40f, -22f), new Vector2(260f, 52f), "PROGRESS", 36, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        // Named as every dialog's close is, so the menu's back key closes this screen and not the menu behind it.
        MenuUi.Button(panel, "CloseButton", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(150f, 48f), "CLOSE", MenuPalette.Button, screen.Hide, 20);
        screen.summary = Left(panel, "Summary", 40f, -98f, 760f, 30f, "", 22, MenuPalette.TextDim);

        // Placed on the panel and not in the body, so it can stay visible while the body is
        // hidden.
        var reading = MenuUi.Label(panel, "Reading Note", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(600f, 40f), "", 22, MenuPalette.TextDim);
        screen.readingNote = reading;
        // Everything drawn from the history, so the tab being read shows none of the last tab's.
        var body = MenuUi.Fill(panel, "Body");
        screen.body = body;
        ScoreChart(body, screen);
        DayChart(body, screen);
        Longest(body, screen);
        Cars(body, screen);

        root.AddComponent(new FrontPanel());
        root.SetActive(false);
    }

    private static void ScoreChart(GameObject panel, ProgressScreen screen)
    {
        Left(panel, "Score Caption", ChartLeft, ScoreTop + 22f, ChartWidth, 26f, "BEST SCORE OVER TIME  ·  EACH DOT IS A RUN", 17, MenuPalette.Text, bold: true);
        screen.scoreChart = Chart(panel, "Score Chart", ChartLeft, ScoreTop, ChartWidth, ScoreHeight);
        screen.scorePainter.gridColor = Grid;
        screen.scorePainter.runColor = new Color(MenuPalette.Postcards.R, MenuPalette.Postcards.G, MenuPalette.Postcards.B, 0.7f);
        screen.scorePainter.bestColor = MenuPalette.Caps;
        // One more label than there are steps, because both the bottom and the top line get one.
        screen.scoreTicks = new Text[ScoreChartPainter.GridSteps + 1];
        for (var i = 0; i < screen.scoreTicks.Length; i++)
        {
            // Counts upwards: tick 0 is at the chart's bottom, -440, and the last at its top,
            // -150. The screen must fill the texts from the lowest value to the highest.
            var y = ScoreTop - ScoreHeight + ScoreHeight * i / ScoreChartPainter.GridSteps;
            screen.scoreTicks[i] = Right(panel, "Score Tick " + i, ChartLeft - 10f, y, 100f, 24f, "", 16, MenuPalette.TextDim);
        }
        Left(panel, "Score Axis", 24f, ScoreTop - ScoreHeight * 0.75f, 60f, 24f, "SCORE", 14, MenuPalette.TextDim, bold: true);
        screen.dayTicks = new Text[3];
        for (var i = 0; i < screen.dayTicks.Length; i++)
        {
            // Gives x = 120, 465 and 810: the chart's left edge, middle and right edge.
            var x = ChartLeft + ChartWidth * i / (screen.dayTicks.Length - 1);
            var tick = MenuUi.Label(panel, "Day Tick " + i, TopLeft, new Vector2(x, ScoreTop - ScoreHeight - 18f), new Vector2(160f, 24f), "", 16, MenuPalette.TextDim,
                i == 0 ? TextAnchor.MiddleLeft : i == screen.dayTicks.Length - 1 ? TextAnchor.MiddleRight : TextAnchor.MiddleCenter);
            // The pivot follows the alignment, so the first label starts at the left edge, the
            // last ends at the right edge and neither sticks out past the chart.
            tick.RectTransform.Pivot = new Vector2(i == 0 ? 0f : i == screen.dayTicks.Length - 1 ? 1f : 0.5f, 0.5f);
            screen.dayTicks[i] = tick;
        }
        var note = MenuUi.Label(panel, "Empty Note", TopLeft, new Vector2(ChartLeft + ChartWidth * 0.5f, ScoreTop - ScoreHeight * 0.5f), new Vector2(ChartWidth, 60f),
            "No runs on this track yet.\nFinish one and it shows here.", 22, MenuPalette.TextDim);
        note.Wrap = true;
        note.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The object is kept rather than the text, since the wording is fixed here and only its
        // visibility is left to change.
        screen.emptyNote = note.GameObject;
    }

    private static void DayChart(GameObject panel, ProgressScreen screen)
    {
        Left(panel, "Day Caption", ChartLeft, DayTop + 22f, ChartWidth, 26f, "CAPS EARNED PER DAY  ·  THE LAST TWO WEEKS", 17, MenuPalette.Text, bold: true);
        screen.dayChart = Chart(panel, "Day Chart", ChartLeft, DayTop, ChartWidth, DayHeight);
        screen.dayPainter.barColor = MenuPalette.Caps;
        screen.capsTicks = new Text[3];
        for (var i = 0; i < screen.capsTicks.Length; i++)
        {
            // Upwards again: -610, -565 and -520 for the bottom, middle and top of the bars.
            var y = DayTop - DayHeight + DayHeight * i / (screen.capsTicks.Length - 1);
            screen.capsTicks[i] = Right(panel, "Caps Tick " + i, ChartLeft - 10f, y, 100f, 22f, "", 15, MenuPalette.TextDim);
        }
        Left(panel, "Caps Axis", 24f, DayTop - DayHeight * 0.5f, 60f, 24f, "CAPS", 14, MenuPalette.TextDim, bold: true);
        // Each day's runs under its bar, so the runs per day stay in view beside what they earned.
        var runsRow = DayTop - DayHeight - 13f;
        Left(panel, "Runs Axis", 24f, runsRow, 60f, 22f, "RUNS", 14, MenuPalette.TextDim, bold: true);
        screen.dayRuns = new Text[ProgressDigest.Days];
        // Each day gets an equal share of the chart's width, about 49.3 units for 14 days, and its
        // count is centred in it at i + 0.5. The caption's "two weeks" is plain text and must be
        // changed along with ProgressDigest.Days.
        var slot = ChartWidth / ProgressDigest.Days;
        for (var i = 0; i < screen.dayRuns.Length; i++)
        {
            var runs = MenuUi.Label(panel, "Day Runs " + i, TopLeft, new Vector2(ChartLeft + slot * (i + 0.5f), runsRow), new Vector2(slot, 22f), "", 14, MenuPalette.TextDim);
            runs.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            screen.dayRuns[i] = runs;
        }
        // One line for three texts: the first day starts at the chart's left edge, "today" ends at
        // its right edge and the note is centred between them.
        var under = runsRow - 24f;
        screen.firstDayLabel = Left(panel, "First Day", ChartLeft, under, 200f, 22f, "", 15, MenuPalette.TextDim);
        var today = MenuUi.Label(panel, "Today", TopLeft, new Vector2(ChartLeft + ChartWidth, under), new Vector2(200f, 22f), "today", 15, MenuPalette.TextDim, TextAnchor.MiddleRight);
        today.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var note = MenuUi.Label(panel, "Caps Note", TopLeft, new Vector2(ChartLeft + ChartWidth * 0.5f, under), new Vector2(400f, 22f), "", 15, MenuPalette.TextDim);
        note.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        screen.capsNote = note;
    }

    private static void Longest(GameObject panel, ProgressScreen screen)
    {
        Left(panel, "Longest Caption", SideLeft, ScoreTop + 22f, SideWidth, 26f, "LONGEST RUNS", 17, MenuPalette.Text, bold: true);
        LongRunColumns(panel, "Longest Header", ScoreTop - 8f, 13, MenuPalette.TextDim, ["TIME", "SCORE", "CAR", "DAY"]);
        screen.longestRows = new LongRunRow[ProgressDigest.LongestCount];
        for (var i = 0; i < screen.longestRows.Length; i++)
        {
            // Rows are centred at y = -190, -224, -258 and so on. The next section's caption is
            // centred at -370, which limits how many rows LongestCount can ask for.
            var texts = LongRunColumns(panel, "Longest " + i, ScoreTop - 40f - 34f * i, 17, MenuPalette.Text, ["", "", "", ""]);
            screen.longestRows[i] = new LongRunRow { time = texts[0], score = texts[1], car = texts[2], day = texts[3] };
        }
    }

    // Time and score end at their columns' right edges, so the digits line up; the car and day start at theirs.
    private static Text[] LongRunColumns(GameObject panel, string name, float y, int size, Color color, string[] contents)
    {
        // The order time, score, car, day is relied on by Longest, both for its headings and when
        // it fills a LongRunRow. The columns end at x = 912 and 992 and start at 1008 and 1114;
        // the last is 96 wide and so reaches the side column's edge at 1210.
        var texts = new Text[4];
        texts[0] = Right(panel, name + " Time", SideLeft + 52f, y, 60f, 28f, contents[0], size, color);
        texts[1] = Right(panel, name + " Score", SideLeft + 132f, y, 76f, 28f, contents[1], size, color);
        texts[2] = Left(panel, name + " Car", SideLeft + 148f, y, 100f, 28f, contents[2], size, color);
        texts[3] = Left(panel, name + " Day", SideLeft + 254f, y, 96f, 28f, contents[3], size, color);
        // Car names are shown literally, with no markup read from them, and are cut with an
        // ellipsis when they exceed the 100 units of their column.
        texts[2].RichText = false;
        texts[2].Fit = TextFit.Ellipsis;
        // The size also tells headings from rows: 13 is bold, 17 is not. A heading raised to 15 or
        // more would lose its bold.
        foreach (var text in texts)
            text.Bold = size < 15;
        return texts;
    }

    private static void Cars(GameObject panel, ProgressScreen screen)
    {
        Left(panel, "Cars Caption", SideLeft, CarsTop + 22f, SideWidth, 26f, "CARS DRIVEN  ·  RUNS", 17, MenuPalette.Text, bold: true);
        // The height follows the number of cars, which keeps each slot CarRow high and in line
        // with its labels. From -392 to the panel's bottom at -680 there is room for seven rows of
        // 38.
        var height = CarRow * ProgressDigest.CarCount;
        screen.carChart = Chart(panel, "Car Chart", SideLeft, CarsTop, SideWidth, height);
        screen.carPainter.upright = false;
        screen.carPainter.fill = 0.8f;
        screen.carPainter.emptySlots = false;
        screen.carPainter.barColor = new Color(MenuPalette.Postcards.R, MenuPalette.Postcards.G, MenuPalette.Postcards.B, 0.45f);
        screen.carNames = new Text[ProgressDigest.CarCount];
        screen.carCounts = new Text[ProgressDigest.CarCount];
        for (var i = 0; i < ProgressDigest.CarCount; i++)
        {
            // The middle of each slot, -411 for the first and -449 for the second, because Left
            // and Right take y as the text's centre.
            var y = CarsTop - CarRow * (i + 0.5f);
            screen.carNames[i] = Left(panel, "Car " + i, SideLeft + 10f, y, SideWidth - 70f, 26f, "", 16, MenuPalette.Text);
            screen.carNames[i].RichText = false;
            screen.carNames[i].Fit = TextFit.Ellipsis;
            screen.carCounts[i] = Right(panel, "Car Runs " + i, SideLeft + SideWidth - 8f, y, 70f, 26f, "", 16, MenuPalette.Text);
        }
    }

    /// <summary>
    /// Here left and top name the plot's corner, unlike the text helpers, whose y is a centre. The
    /// plot ignores the pointer, so clicks on it reach the panel behind.
    /// </summary>
    private static PlotGraphic Chart(GameObject panel, string name, float left, float top, float width, float height)
    {
        var element = MenuUi.Place(panel, name, TopLeft, new Vector2(left, top), new Vector2(width, height));
        element.GetComponent<RectTransform>()!.Pivot = TopLeft;
        return element.AddComponent(new PlotGraphic { RaycastTarget = false });
    }

    /// <summary>
    /// Takes x as the text's left edge and y as its vertical centre. MenuUi.Label leaves the pivot
    /// at the top left, so it is changed afterwards; the summary, at y = -98 and 30 high, covers
    /// -83 to -113.
    /// </summary>
    private static Text Left(GameObject panel, string name, float x, float y, float width, float height, string content, int size, Color color, bool bold = false)
    {
        var text = MenuUi.Label(panel, name, TopLeft, new Vector2(x, y), new Vector2(width, height), content, size, color, TextAnchor.MiddleLeft, bold);
        text.RectTransform.Pivot = new Vector2(0f, 0.5f);
        return text;
    }

    /// <summary>
    /// The mirror of Left: x is the right edge and the text grows leftwards, so a tick at x = 110
    /// with width 100 covers 10 to 110.
    /// </summary>
    private static Text Right(GameObject panel, string name, float x, float y, float width, float height, string content, int size, Color color)
    {
        var text = MenuUi.Label(panel, name, TopLeft, new Vector2(x, y), new Vector2(width, height), content, size, color, TextAnchor.MiddleRight);
        text.RectTransform.Pivot = new Vector2(1f, 0.5f);
        return text;
    }
}
