using System.Numerics;
using Velota.Game.Ghost;
using Velota.Game.Hud;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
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

    public static void Attach(IngameController hud)
    {
        var root = hud.GameObject;
        root.AddComponent(new RunTrace());
        root.AddComponent(new GhostCar { makeBody = Body, makeHud = host => Parts(root, hud) });
    }

    private static GameObject Body(GameHost host, int car)
    {
        var shape = CarShapes.All[Math.Clamp(car, 0, CarShapes.All.Count - 1)];
        var body = host.CreateObject("ghost car");
        body.CreateChild("shell").AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Shell(shape, "ghost shell"), SharedMaterial = GhostPaint });
        body.CreateChild("details").AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Details(shape, "ghost details"), SharedMaterial = GhostTrim });
        return body;
    }

    private static GameObject[] Parts(GameObject root, IngameController hud)
    {
        var run = Ui.Element(root, "ghost hud", Ui.Top, Vector2.Zero, new Vector2(600f, 200f), new Vector2(0.5f, 1f));
        var gap = Ui.ShadowedLabel(run, "ghost gap", "", 24, HudPalette.Text, Ui.Top, new Vector2(0f, -104f), new Vector2(360f, 34f));
        var banner = Ui.Panel(run, "split banner", Ui.Top, new Vector2(0f, -146f), new Vector2(200f, 54f), HudPalette.InkChip, 14f).GameObject;
        var split = Ui.Label(banner, "split", "", 34, HudPalette.Text, Ui.Center, Vector2.Zero, new Vector2(190f, 50f));
        run.AddComponent(new GhostHud { gapText = gap, splitText = split, splitBanner = banner });

        var end = hud.finalMenu ?? root;
        var list = Ui.Element(end, "ghost splits", Ui.Left, new Vector2(18f, 0f), new Vector2(214f, 420f), new Vector2(0f, 0.5f));
        var panel = Ui.Panel(list, "panel", Ui.Center, Vector2.Zero, new Vector2(214f, 420f), HudPalette.Ink, 20f).GameObject;
        var text = Ui.Label(panel, "lines", "", 22, HudPalette.Text, Ui.Top, new Vector2(0f, -14f), new Vector2(190f, 390f), TextAnchor.UpperLeft, pivot: new Vector2(0.5f, 1f), fit: TextFit.Shrink);
        list.AddComponent(new EndSplitsList { listText = text, panel = panel });
        return [run, list];
    }
}
