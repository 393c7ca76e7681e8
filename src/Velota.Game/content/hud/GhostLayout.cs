using Velota.Game.Content.Cars;
using System.Numerics;
using Velota.Game.Ghost;
using Velota.Game.Hud;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>
/// The ghost of a seeded road: the run's trace and the ghost driver on the HUD's own object, and
/// what the ghost makes when there is one to race: a see-through body of the recorded car, the
/// gap line and split banner over the run and the splits beside the end screen.
/// </summary>
internal static class GhostLayout
{
    private static readonly Material GhostPaint = new("ghost car", MaterialShader.Transparent) { Color = new Color(0.55f, 0.85f, 1f, 0.42f) };
    private static readonly Material GhostTrim = new("ghost trim", MaterialShader.Transparent) { Color = new Color(0.85f, 0.95f, 1f, 0.3f) };

    private static readonly IReadOnlyList<Template> Bodies =
        [.. Enumerable.Range(0, CarShapes.All.Count).Select(car => new Template($"ghost car {car}", host => Body(host, car)))];

    private static readonly Template RunPanel = new("ghost hud", RunParts);
    private static readonly Template SplitsList = new("ghost splits", Splits);
    private static readonly Template RaceAgain = new("race again", RaceAgainParts);

    /// <summary>Saved development key: run seconds the ghost is given as a lead, for screenshots of it out in front.</summary>
    public const string LeadKey = "devGhostLead";

    public static void Attach(Velota.Host.Runtime.GameHost host, IngameController hud)
    {
        var root = hud.GameObject;
        root.AddComponent(new RunTrace { raceAgain = RaceAgain, endScreen = hud.finalMenu });
        root.AddComponent(new GhostCar
        {
            bodies = Bodies,
            runPanel = RunPanel,
            splitsList = SplitsList,
            hudRoot = root,
            endScreen = hud.finalMenu,
            leadSeconds = host.Store.GetFloat(LeadKey),
        });
    }

    private static GameObject Body(Velota.Host.Runtime.GameHost host, int car)
    {
        var shape = CarShapes.All[car];
        var body = host.CreateObject("ghost car");
        body.CreateChild("shell").AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Shell(shape, "ghost shell"), SharedMaterial = GhostPaint });
        body.CreateChild("details").AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Details(shape, "ghost details"), SharedMaterial = GhostTrim });
        return body;
    }

    private static GameObject RunParts(Velota.Host.Runtime.GameHost host)
    {
        var run = Anchored(host, "ghost hud", Ui.Top, new Vector2(600f, 260f), new Vector2(0.5f, 1f), Vector2.Zero);
        var gapLine = Ui.Element(run, "ghost gap", Ui.Top, new Vector2(0f, -146f), new Vector2(360f, 34f));
        var gap = Ui.ShadowedLabel(gapLine, "line", "", 24, HudPalette.Text, Ui.Center, Vector2.Zero, new Vector2(360f, 34f));
        var banner = Ui.Panel(run, "split banner", Ui.Top, new Vector2(0f, -188f), new Vector2(200f, 54f), HudPalette.Ink, 14f).GameObject;
        var split = Ui.Label(banner, "split", "", 34, HudPalette.Text, Ui.Center, Vector2.Zero, new Vector2(190f, 50f));
        run.AddComponent(new GhostHud { gapText = gap, gapLine = gapLine, splitText = split, splitBanner = banner });
        return run;
    }

    private static GameObject Splits(Velota.Host.Runtime.GameHost host)
    {
        var list = Anchored(host, "ghost splits", Ui.Left, new Vector2(214f, 600f), new Vector2(0f, 0.5f), new Vector2(18f, 0f));
        var panel = Ui.Panel(list, "panel", Ui.Center, Vector2.Zero, new Vector2(214f, 600f), HudPalette.Ink, 20f).GameObject;
        var text = Ui.Label(panel, "lines", "", 22, HudPalette.Text, Ui.Top, new Vector2(0f, -14f), new Vector2(190f, 572f), TextAnchor.UpperLeft, pivot: new Vector2(0.5f, 1f), fit: TextFit.Shrink);
        list.AddComponent(new EndSplitsList { listText = text, panel = panel });
        return list;
    }

    private static GameObject RaceAgainParts(Velota.Host.Runtime.GameHost host)
    {
        var size = new Vector2(226f, 74f);
        var root = Anchored(host, "race again", Vector2.Zero, size, Vector2.Zero, new Vector2(12f, 28f));
        var offer = root.AddComponent(new RaceAgainButton());
        offer.button = Ui.Button(root, "RaceAgainButton", "RACE THIS ROAD AGAIN", Vector2.Zero, size, HudPalette.Amber, offer.RaceAgain, 17).GameObject;
        return root;
    }

    // A template's root, laid out as Ui.Element lays out a child once it is made under its parent.
    private static GameObject Anchored(Velota.Host.Runtime.GameHost host, string name, Vector2 anchor, Vector2 size, Vector2 pivot, Vector2 position)
    {
        var root = host.CreateObject(name);
        var rect = RectTransform.Of(root);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return root;
    }
}
