/*
 * Builds the pause menu as a full-screen cover with a panel of buttons and three setting switches.
 * The buttons call straight into the IngameController and the SettingsScreen, so both objects must
 * exist before Build runs, though InGameHud.Build fills in the settings screen afterwards. The
 * menu is left hidden and stored in the controller, which is how the rest of the HUD reaches it.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>The pause menu: resume, restart, main menu, settings, and the sound, music and subtitle switches.</summary>
internal static class PauseMenuLayout
{
    public static void Build(GameObject root, IngameController hud, SettingsScreen settings)
    {
        var menu = Ui.Stretch(root, "pause menu");
        // The dim cover takes the pointer across the whole screen, so a press beside the panel
        // doesn't land on the driving display beneath.
        Ui.Panel(menu, HudPalette.Dim, 0f, catchesPointer: true);
        var panel = Ui.Element(menu, "panel", Ui.Center, Vector2.Zero, new Vector2(540f, 620f));
        Ui.Panel(panel, HudPalette.Ink, 30f);
        Ui.Label(panel, "title", "PAUSED", 56, HudPalette.Text, Ui.Top, new Vector2(0f, -24f), new Vector2(500f, 70f));

        var resume = Ui.Button(panel, "ResumeButton", "RESUME", new Vector2(0f, 150f), new Vector2(400f, 72f), HudPalette.Go, () => hud.PauseGame(false));
        Ui.Button(panel, "PauseRestartButton", "RESTART", new Vector2(0f, 64f), new Vector2(400f, 72f), HudPalette.Amber, hud.RestartLevel);
        // Two 196-unit buttons centred on -102 and 102 span -200 to 200 with 8 between them,
        // matching the 400-unit buttons above.
        Ui.Button(panel, "PauseMenuButton", "MAIN MENU", new Vector2(-102f, -22f), new Vector2(196f, 72f), HudPalette.Slate, hud.LoadMain, 26);
        Ui.Button(panel, "PauseSettingsButton", "SETTINGS", new Vector2(102f, -22f), new Vector2(196f, 72f), HudPalette.Slate, settings.Open, 26);

        Switch(panel, "sound switch", "SOUND", SwitchKind.Sound, -112f);
        Switch(panel, "music switch", "MUSIC", SwitchKind.Music, -180f);
        Switch(panel, "subtitles switch", "SUBTITLES", SwitchKind.Subtitles, -248f);

        menu.AddComponent(new FrontPanel { firstFocus = resume.GameObject });
        menu.SetActive(false);
        hud.pauseMenu = menu;
    }

    private static void Switch(GameObject panel, string name, string title, SwitchKind kind, float y)
    {
        var row = Ui.Element(panel, name, Ui.Center, new Vector2(0f, y), new Vector2(400f, 56f));
        Ui.Label(row, "title", title, 28, HudPalette.Text, Ui.Left, Vector2.Zero, new Vector2(220f, 56f), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        var toggle = Ui.Element(row, "toggle", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, 52f), new Vector2(1f, 0.5f));
        var track = Ui.Panel(toggle, HudPalette.Off, 26f, catchesPointer: true);
        var state = Ui.Label(toggle, "state", "ON", 20, HudPalette.Text, Ui.Center, Vector2.Zero, new Vector2(70f, 52f));
        // Made after the state label, so the knob draws over it where they overlap.
        var knob = Ui.Element(toggle, "knob", Ui.Center, Vector2.Zero, new Vector2(44f, 44f));
        Ui.Panel(knob, Velota.Host.Rendering.Color.White, 22f);
        // With a travel of 45, the 44-unit knob reaches 67 from the centre, 8 short of the
        // toggle's 75-unit half width. Resize these together.
        var setting = toggle.AddComponent(new SettingSwitch
        {
            kind = kind,
            track = track,
            knob = RectTransform.Of(knob),
            stateText = state,
            onColor = HudPalette.Go,
            offColor = HudPalette.Off,
            knobTravel = 45f,
        });
        toggle.AddComponent(new Button()).OnClick.AddListener(setting.Toggle);
    }
}
