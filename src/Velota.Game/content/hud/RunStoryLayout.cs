/*
 * Builds the page that charts a finished run, and the button on the end screen that opens it.
 * Build puts a RunStoryScreen on the end screen and turns the route map into its door; the page
 * itself is a Template, whose factory makes the objects under no parent and leaves them hidden.
 * Labels then places the captions and ticks around the chart, reading strip and lane positions
 * from the page's own painter so that both follow the same layout. Those positions are fractions
 * of the chart's height, which ChartY turns into panel units.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Hud.Charts;
using Velota.Game.Hud.Story;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>
/// The run's story: a page over the end screen with the chart of the run and its labels, and the
/// end screen's way in (the route map, which becomes a card that opens the page).
/// </summary>
internal static class RunStoryLayout
{
    private static readonly Vector2 PanelSize = new(1180f, 660f);
    private static readonly Vector2 ChartCenter = new(70f, -20f);
    private static readonly Vector2 ChartSize = new(920f, 440f);
    /// <summary>
    /// Both are centres, measured from the panel's middle. Ticks are 52 wide and end at -396, 6
    /// short of the chart's left edge at -390; captions are 128 wide and span -584 to -456, inside
    /// the panel's edge at -590. Moving or resizing the chart means working these out again.
    /// </summary>
    private const float TickX = -422f, CaptionX = -520f;

    /// <summary>
    /// Indexed by the painter's lane number, so the order must match its lanes and there must be at
    /// least RunStoryPainter.Lanes names, or building the page throws.
    /// </summary>
    private static readonly string[] LaneNames = ["STOPS", "ROCKETS", "DRIFTS", "NEAR MISSES", "POLICE"];

    /// <summary>Makes the route map the door to the story and gives the end screen the page to open.</summary>
    public static void Build(GameObject finalMenu, GameObject routeMap, GameObject canvas, GameObject? restartButton)
    {
        var screen = finalMenu.AddComponent(new RunStoryScreen { page = Page(), parent = canvas.Transform, doorAfter = restartButton });
        var card = routeMap.AddComponent(new PlotGraphic { Painter = new RunStoryDoor { glyphColor = HudPalette.Postcards } });
        screen.door = routeMap.AddComponent(new Button());
        screen.door.OnClick.AddListener(screen.Open);
        // The map has to be a pointer target, or a click would not reach the button just added to
        // it.
        card.RaycastTarget = true;
    }

    private static Template Page() => new("run story", static host =>
    {
        var root = host.CreateObject("run story");
        var rect = RectTransform.Of(root);
        // Anchors at opposite corners with a zero size delta make the page exactly as large as the
        // parent it is later given.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        Ui.Panel(root, HudPalette.Dim, 0f, catchesPointer: true);
        var panel = Ui.Element(root, "panel", Ui.Center, Vector2.Zero, PanelSize);
        Ui.Panel(panel, HudPalette.Ink, 32f);
        // Added before the labels because Labels reads its painter and fills its tick arrays.
        var page = root.AddComponent(new RunStoryPage { painter = Painter(), endWords = EndWords() });
        Ui.Label(panel, "title", "YOUR RUN", 40, HudPalette.Text, Ui.TopLeft, new Vector2(40f, -24f), new Vector2(500f, 52f), TextAnchor.MiddleLeft);
        page.summary = Ui.Label(panel, "summary", "", 24, HudPalette.Muted, Ui.TopLeft, new Vector2(42f, -74f), new Vector2(800f, 32f), TextAnchor.MiddleLeft, bold: false, fit: TextFit.Shrink);
        var back = Ui.Button(panel, "CloseButton", "BACK", new Vector2(PanelSize.X * 0.5f - 130f, PanelSize.Y * 0.5f - 56f), new Vector2(200f, 64f), HudPalette.Slate, page.Hide, 26);
        var chart = Ui.Element(panel, "chart", Ui.Center, ChartCenter, ChartSize);
        page.chart = chart.AddComponent(new PlotGraphic { RaycastTarget = false });
        Labels(panel, page);
        root.AddComponent(new FrontPanel { firstFocus = back.GameObject });
        root.SetActive(false);
        return root;
    });

    private static RunStoryPainter Painter() => new()
    {
        speedColor = HudPalette.Postcards,
        fuelColor = HudPalette.Fuel,
        damageColor = HudPalette.Damage,
        gasColor = HudPalette.Fuel,
        serviceColor = HudPalette.Service,
        doughnutColor = HudPalette.Treats,
        motelColor = HudPalette.Caps,
        junkyardColor = HudPalette.Special,
        rocketColor = HudPalette.Caps,
        driftColor = HudPalette.Postcards,
        nearMissColor = HudPalette.Muted,
        chaseColor = HudPalette.Police,
        endColor = HudPalette.FuelLow,
    };

    private static void Labels(GameObject panel, RunStoryPage page)
    {
        var painter = page.painter;
        Caption(panel, "SPEED", (painter.speedStrip.X + painter.speedStrip.Y) * 0.5f, 22);
        page.speedTicks = new Text[3];
        // Dividing by 2f gives 0, 0.5 and 1, the strip's bottom, middle and top; an integer
        // division would put the middle tick at the bottom.
        for (var i = 0; i < page.speedTicks.Length; i++)
            page.speedTicks[i] = Tick(panel, "speed tick " + i, Fraction(painter.speedStrip, i / 2f));
        Caption(panel, "FUEL", (painter.fuelStrip.X + painter.fuelStrip.Y) * 0.5f, 22);
        Tick(panel, "fuel full", painter.fuelStrip.Y).Content = "100%";
        Tick(panel, "fuel empty", painter.fuelStrip.X).Content = "0";
        Caption(panel, "DAMAGE", (painter.damageStrip.X + painter.damageStrip.Y) * 0.5f, 22);
        for (var lane = 0; lane < RunStoryPainter.Lanes; lane++)
            Caption(panel, LaneNames[lane], painter.LaneMiddle(lane), 17);
        page.distanceTicks = new Text[5];
        var bottom = ChartCenter.Y - ChartSize.Y * 0.5f;
        for (var i = 0; i < page.distanceTicks.Length; i++)
        {
            // Spreads the ticks from edge to edge: five of them stand 230 apart, at -390, -160,
            // 70, 300 and 530. The divisor needs at least two ticks.
            var x = ChartCenter.X - ChartSize.X * 0.5f + ChartSize.X * i / (page.distanceTicks.Length - 1);
            page.distanceTicks[i] = Ui.Label(panel, "distance tick " + i, "", 18, HudPalette.Muted, Ui.Center, new Vector2(x, bottom - 18f), new Vector2(120f, 26f), bold: false);
        }
        Ui.Label(panel, "distance caption", "DISTANCE", 18, HudPalette.Muted, Ui.Center, new Vector2(ChartCenter.X, bottom - 48f), new Vector2(300f, 26f));
    }

    private static float Fraction(Vector2 strip, float along) => strip.X + (strip.Y - strip.X) * along;

    /// <summary>
    /// Fraction 0 is the chart's bottom and 1 its top: 0 gives -240, 0.5 gives -20 and 1 gives 200.
    /// </summary>
    private static float ChartY(float fraction) => ChartCenter.Y - ChartSize.Y * 0.5f + ChartSize.Y * fraction;

    /// <summary>
    /// The object's name comes from the text, and invariant lowercasing keeps it the same under
    /// every system language.
    /// </summary>
    private static void Caption(GameObject panel, string text, float fraction, int size) =>
        Ui.Label(panel, text.ToLowerInvariant() + " caption", text, size, HudPalette.Text, Ui.Center, new Vector2(CaptionX, ChartY(fraction)), new Vector2(128f, 28f), TextAnchor.MiddleRight, fit: TextFit.Shrink);

    private static Text Tick(GameObject panel, string name, float fraction) =>
        Ui.Label(panel, name, "", 16, HudPalette.Muted, Ui.Center, new Vector2(TickX, ChartY(fraction)), new Vector2(52f, 22f), TextAnchor.MiddleRight, bold: false);

    private static string[] EndWords()
    {
        // Sized by the number of RunEnd values but indexed by their numbers, so these must run
        // from 0 without gaps. A new value with no words here leaves a null entry.
        var words = new string[Enum.GetValues<RunEnd>().Length];
        words[(int)RunEnd.None] = "still on the road";
        words[(int)RunEnd.Crash] = "wrecked";
        words[(int)RunEnd.OutOfFuel] = "out of gas";
        words[(int)RunEnd.OffRoad] = "off the road";
        return words;
    }
}
