/*
 * Builds the main screen and connects its buttons to the menu's shared components in parts. Build
 * lays out the name, the column of main buttons and the row of links, and BuildSwitches adds the
 * settings row. The sound, music, subtitle and camera components already exist in parts; they are
 * given their texts and pictures here and then attached to that row. The exit and updates panels
 * are built elsewhere and are only switched on from here.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Animation;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The main screen: the game's name, the way in, the leaderboards, the achievements, the settings and exit, the four switches and the links.</summary>
internal static class MainScreenBuilder
{
    /// <summary>
    /// The handlers passed as method names bind to their objects while this runs, so parts.Anim,
    /// parts.Settings, parts.Privacy and the four switch components must be set beforehand.
    /// </summary>
    public static Animator Build(GameObject canvas, MenuParts parts, GameObject exitPanel, GameObject updatesPanel)
    {
        var (screen, animator) = MenuScreens.Screen(canvas, "Main Screen");
        MenuUi.Label(screen, "Logo", new Vector2(0f, 1f), new Vector2(56f, -44f), new Vector2(620f, 120f), "VELOTA", 104, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        var stripe = MenuUi.Place(screen, "Logo Stripe", new Vector2(0f, 1f), new Vector2(60f, -166f), new Vector2(300f, 12f)).AddComponent(new UILeanedRect { angle = 30f });
        stripe.Color = MenuPalette.Accent;
        // Continues the first stripe: that one starts at 60 and is 300 wide, so it ends at 360 and
        // this one follows after a gap of 6.
        var stripe2 = MenuUi.Place(screen, "Logo Stripe 2", new Vector2(0f, 1f), new Vector2(366f, -166f), new Vector2(90f, 12f)).AddComponent(new UILeanedRect { angle = 30f });
        stripe2.Color = MenuPalette.Caps;
        LogoChevrons.Build(screen);
        MenuUi.Label(screen, "Tagline", new Vector2(0f, 1f), new Vector2(60f, -186f), new Vector2(620f, 40f), "Endless roads. One tank of fuel.", 26, MenuPalette.TextDim, TextAnchor.MiddleLeft);

        // The main buttons hang from the middle of the left edge. Below DRIVE they step down by 64
        // at a height of 56, which leaves 8 between them; a new one would go at y -286.
        var column = new Vector2(0f, 0.5f);
        MenuUi.Button(screen, "StartButton", column, new Vector2(60f, 64f), new Vector2(360f, 88f), "DRIVE", MenuPalette.Accent, parts.Anim.GoToCarPicker, 42);
        MenuUi.Button(screen, "Leaderboards", column, new Vector2(60f, -30f), new Vector2(360f, 56f), "LEADERBOARDS", MenuPalette.Button, parts.Anim.ShowLeads);
        MenuUi.Button(screen, "Achievements", column, new Vector2(60f, -94f), new Vector2(360f, 56f), "ACHIEVEMENTS", MenuPalette.Button, parts.Anim.ShowAchievs);
        MenuUi.Button(screen, "Settings", column, new Vector2(60f, -158f), new Vector2(360f, 56f), "SETTINGS", MenuPalette.Button, parts.Settings.Open);
        // This only opens the exit panel; the button itself does not quit the game.
        MenuUi.Button(screen, "Exit", column, new Vector2(60f, -222f), new Vector2(360f, 56f), "EXIT", MenuPalette.Button, () => exitPanel.SetActive(true));

        BuildSwitches(screen, parts);
        // The row is filled exactly: the links are 130, 130, 140 and 124 wide with 12 between
        // them, and 436 + 124 = 560. Another link needs a wider row and new offsets.
        var links = MenuUi.Place(screen, "Links", new Vector2(1f, 0f), new Vector2(-28f, 28f), new Vector2(560f, 52f));
        MenuUi.Button(links, "News", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(130f, 52f), "NEWS", MenuPalette.PanelLight, parts.Anim.TwitterGo, 20);
        MenuUi.Button(links, "Fan Page", new Vector2(0f, 0.5f), new Vector2(142f, 0f), new Vector2(130f, 52f), "FAN PAGE", MenuPalette.PanelLight, parts.Anim.FbGo, 20);
        MenuUi.Button(links, "What's New", new Vector2(0f, 0.5f), new Vector2(284f, 0f), new Vector2(140f, 52f), "WHAT'S NEW", MenuPalette.PanelLight, () => updatesPanel.SetActive(true), 20);
        MenuUi.Button(links, "Privacy", new Vector2(0f, 0.5f), new Vector2(436f, 0f), new Vector2(124f, 52f), "PRIVACY", MenuPalette.PanelLight, parts.Privacy.WithdrawConsent, 20);
        return animator;
    }

    /// <summary>
    /// Builds the four switches, 140 wide at steps of 150, and gives each component the text or
    /// picture it changes. The first three share Switch; the camera has its own layout because it
    /// shows an icon and not a word.
    /// </summary>
    private static void BuildSwitches(GameObject screen, MenuParts parts)
    {
        var row = MenuUi.Place(screen, "Switches", new Vector2(0f, 0f), new Vector2(28f, 28f), new Vector2(600f, 74f));
        parts.Sound.soundTxt = Switch(row, "Sound", 0f, "SOUND", parts.Sound.ToggleSound);
        parts.Music.musicTxt = Switch(row, "Music", 150f, "MUSIC", parts.Music.ToggleMusic);
        // The sound component gets a CanvasGroup on the music switch, which lets it affect that
        // whole button at once. The lookup is by name, so it must come after the music switch is
        // created and match the name given there; otherwise Find yields null and this line throws.
        parts.Sound.musicCG = row.Transform.Find("Music")!.GameObject.AddComponent(new CanvasGroup());
        parts.Subtitles.subTxt = Switch(row, "Subtitles", 300f, "SUBTITLES", parts.Subtitles.ToggleSubs);
        var camera = MenuUi.Button(row, "Camera", new Vector2(0f, 0.5f), new Vector2(450f, 0f), new Vector2(140f, 74f), "", MenuPalette.PanelLight, parts.Camera.ToggleCamera);
        MenuUi.Label(camera.GameObject, "Caption", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(70f, 74f), "VIEW", 18, MenuPalette.TextDim, TextAnchor.MiddleLeft, bold: true);
        parts.Camera.img = MenuUi.Icon(camera.GameObject, "Picture", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), 54f, MenuIcons.CameraNear);
        // The picture starts as CameraNear, which is also the first entry here, so the two agree
        // at index 0.
        parts.Camera.imgs = [MenuIcons.CameraNear, MenuIcons.CameraFar];
        // The components are attached after their fields are filled, so any code that runs on
        // attaching already finds its texts and pictures.
        row.AddComponent(parts.Sound);
        row.AddComponent(parts.Music);
        row.AddComponent(parts.Subtitles);
        row.AddComponent(parts.Camera);
    }

    /// <summary>
    /// Makes a button with an empty label of its own and two texts in its place: a fixed caption at
    /// the top and the value at the bottom. Only the value is returned, for the owning component to
    /// rewrite. It starts as "on" whatever the player's setting is, because nothing here reads that
    /// setting.
    /// </summary>
    private static Text Switch(GameObject row, string name, float x, string caption, Action onClick)
    {
        var button = MenuUi.Button(row, name, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(140f, 74f), "", MenuPalette.PanelLight, onClick);
        MenuUi.Label(button.GameObject, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(130f, 26f), caption, 17, MenuPalette.TextDim, TextAnchor.MiddleCenter, bold: true);
        return MenuUi.Label(button.GameObject, "Value", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(130f, 36f), "on", 28, MenuPalette.Text, TextAnchor.MiddleCenter, bold: true);
    }
}
