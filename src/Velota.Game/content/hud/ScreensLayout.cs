/*
 * Builds three full-screen covers and stores them in the IngameController. They come from two
 * calls because later siblings draw on top: InGameHud.Build makes the block screen before the
 * menus and the loading covers after them. Each cover catches the pointer, so what lies beneath
 * gets no presses while it shows.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Menu;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>The full-screen covers: the two loading screens and the screen that blocks touches at the end of a run.</summary>
internal static class ScreensLayout
{
    public static void BuildBlock(GameObject root, IngameController hud)
    {
        var block = Ui.Stretch(root, "block screen");
        Ui.Panel(block, new Color(0f, 0f, 0f, 0.18f), 0f, catchesPointer: true);
        // No first focus is given, as this cover has no button to select.
        block.AddComponent(new FrontPanel());
        hud.blockScreen = block;
    }

    public static void BuildLoading(GameObject root, IngameController hud)
    {
        hud.loadingScreen = Loading(root, "loading screen", "HITTING THE ROAD");
        hud.loadingScreenMain = Loading(root, "loading screen main", "BACK TO THE GARAGE");
        // Only this cover is hidden; the other loading screen stays active, so the scene starts
        // out covered.
        hud.loadingScreenMain.SetActive(false);
    }

    private static GameObject Loading(GameObject root, string name, string caption)
    {
        var screen = Ui.Stretch(root, name);
        Ui.Panel(screen, HudPalette.Ink, 0f, catchesPointer: true);
        var road = Ui.Element(screen, "road", Ui.Center, new Vector2(0f, -10f), new Vector2(420f, 200f));
        road.AddComponent(new RoadPicture { RaycastTarget = false, Color = Color.White });
        Ui.Label(screen, "caption", caption, 44, HudPalette.Text, Ui.Center, new Vector2(0f, -160f), new Vector2(900f, 60f));
        Ui.Icon(screen, "cap", HudIcon.Cap, Ui.Center, new Vector2(0f, 150f), 72f);
        return screen;
    }
}
