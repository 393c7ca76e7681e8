using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The settings screen and its controls page, as the main menu and the pause menu both show it:
/// a card over a dimmed screen with one row per setting and a highlight behind the focused row.
/// </summary>
internal static class SettingsScreenBuilder
{
    private const float RowWidth = 820f;
    private const float RowHeight = 36f;
    private const float FirstRowY = -78f;
    private const float RowStep = 40f;
    private const float SliderWidth = 300f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color RowShade = Color.FromHex("#ffffff0d");
    private static readonly Color FocusShade = Color.FromHex("#f0782859");

    /// <summary>Builds the hidden screen on <paramref name="canvas"/> and hands it to <paramref name="screen"/>.</summary>
    /// <param name="canvas">The canvas the screen covers.</param>
    /// <param name="screen">The screen's behaviour.</param>
    /// <param name="duringRun">
    /// Whether the screen shows over a run (the pause menu). Its screen has no save page (an import
    /// would swap the save under the run, whose end would then be written into the other save) and
    /// no render scale, so a run's scene holds the same objects whatever the main menu offers.
    /// </param>
    public static SettingsScreen Build(GameObject canvas, SettingsScreen screen, bool duringRun = false)
    {
        var root = MenuUi.Fill(canvas, "Settings Screen");
        MenuUi.Panel(root, Color.FromHex("#0b0c16c8"), 0f);
        var card = MenuUi.Place(root, "Card", Middle, Vector2.Zero, new Vector2(900f, 690f));
        MenuUi.Panel(card, MenuPalette.Card, 22f);

        var page = MenuUi.Fill(card, "Settings Page");
        MenuUi.Label(page, "Title", Top, new Vector2(0f, -16f), new Vector2(600f, 48f), "SETTINGS", 34, MenuPalette.Text, bold: true);
        var focus = FocusMark(page);

        var rows = new List<SettingsRow>
        {
            Slider(page, screen, 0, "MUSIC", SettingKind.MusicVolume),
            Slider(page, screen, 1, "EFFECTS", SettingKind.EffectsVolume),
            Choice(page, screen, 2, "DISPLAY", SettingKind.Fullscreen),
            Choice(page, screen, 3, "VERTICAL SYNC", SettingKind.VSync),
        };
        if (!duringRun)
            rows.Add(Choice(page, screen, rows.Count, "RENDER SCALE", SettingKind.RenderScale));
        foreach (var action in ControlBindings.Actions)
            rows.Add(Choice(page, screen, rows.Count, ActionNames.Title(action), SettingKind.Key, action));
        rows.Add(Choice(page, screen, rows.Count, "RESET KEYS", SettingKind.ResetKeys));
        rows.Add(Choice(page, screen, rows.Count, "SEE ALL CONTROLS", SettingKind.Controls));
        if (!duringRun)
            rows.Add(Choice(page, screen, rows.Count, "SAVE FILE", SettingKind.SaveFile));
        rows.Add(Choice(page, screen, rows.Count, "DONE", SettingKind.Done));
        var messageY = BelowRows(rows.Count);
        var message = MenuUi.Label(page, "Message", Top, new Vector2(0f, messageY), new Vector2(RowWidth, 34f), "", 22, MenuPalette.Caps);

        var controls = ControlsPage(card, screen);
        screen.rows = [.. rows];
        screen.focusMark = RectTransform.Of(focus);
        screen.settingsPage = page;
        screen.controlsPage = controls.Page;
        screen.keyboardControls = controls.Keyboard;
        if (!duringRun)
            screen.saveFiles = SaveFilePageBuilder.Build(card, screen);
        screen.message = message;
        root.AddComponent(screen);
        // The screen reads its own keys and keeps its own highlight, so the menu's focus ring stays off it.
        root.AddComponent(new FrontPanel { ownKeys = true });
        root.SetActive(false);
        return screen;
    }

    /// <summary>The highlight behind the focused row of a page, at the first row.</summary>
    internal static GameObject FocusMark(GameObject page)
    {
        var focus = MenuUi.Place(page, "Focus", Top, new Vector2(0f, FirstRowY), new Vector2(RowWidth + 16f, RowHeight + 4f));
        MenuUi.Panel(focus, FocusShade, 12f).RaycastTarget = false;
        var edge = MenuUi.Place(focus, "Edge", Left, Vector2.Zero, new Vector2(6f, RowHeight + 4f));
        MenuUi.Panel(edge, MenuPalette.Accent, 3f).RaycastTarget = false;
        return focus;
    }

    /// <summary>Row <paramref name="index"/> of a page: its shade, its title and a value on the right; <paramref name="clicked"/> answers a click.</summary>
    internal static Text RowWithValue(GameObject page, int index, string title, Action clicked, out GameObject element)
    {
        element = RowBase(page, index, title, clicked);
        return MenuUi.Label(element, "Value", Right, new Vector2(-20f, 0f), new Vector2(560f, RowHeight), "", 22, MenuPalette.Caps, TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>Where the line under <paramref name="rowCount"/> rows goes.</summary>
    internal static float BelowRows(int rowCount) => FirstRowY - rowCount * RowStep - 4f;

    private static GameObject RowBase(GameObject page, int index, string title, Action clicked)
    {
        var element = MenuUi.Place(page, title, Top, new Vector2(0f, FirstRowY - index * RowStep), new Vector2(RowWidth, RowHeight));
        MenuUi.Panel(element, RowShade, 10f);
        element.AddComponent(new Button()).OnClick.AddListener(clicked);
        MenuUi.Label(element, "Title", Left, new Vector2(20f, 0f), new Vector2(340f, RowHeight), title, 22, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);
        return element;
    }

    private static GameObject Row(GameObject page, SettingsScreen screen, int index, string title, out SettingsRow row)
    {
        SettingsRow? clicked = null;
        var element = RowBase(page, index, title, () => screen.Click(clicked!));
        row = element.AddComponent(new SettingsRow { screen = screen });
        clicked = row;
        return element;
    }

    private static SettingsRow Slider(GameObject page, SettingsScreen screen, int index, string title, SettingKind kind)
    {
        var element = Row(page, screen, index, title, out var row);
        row.kind = kind;
        var track = MenuUi.Place(element, "Slider", Left, new Vector2(380f, 0f), new Vector2(SliderWidth, RowHeight));
        MenuUi.Panel(track, Color.FromHex("#00000001"), 0f);
        var bar = MenuUi.Place(track, "Bar", Left, Vector2.Zero, new Vector2(SliderWidth, 12f));
        MenuUi.Panel(bar, MenuPalette.BarTrack, 6f).RaycastTarget = false;
        var fill = MenuUi.Place(track, "Fill", Left, Vector2.Zero, new Vector2(SliderWidth, 12f));
        MenuUi.Panel(fill, MenuPalette.Bar, 6f).RaycastTarget = false;
        track.AddComponent(new VolumeSlider { screen = screen, row = row });
        row.sliderFill = RectTransform.Of(fill);
        row.sliderWidth = SliderWidth;
        row.valueText = MenuUi.Label(element, "Value", Right, new Vector2(-20f, 0f), new Vector2(110f, RowHeight), "100%", 22, MenuPalette.Text, TextAnchor.MiddleRight, bold: true);
        return row;
    }

    private static SettingsRow Choice(GameObject page, SettingsScreen screen, int index, string title, SettingKind kind, ControlAction action = default)
    {
        var element = Row(page, screen, index, title, out var row);
        row.kind = kind;
        row.action = action;
        row.valueText = MenuUi.Label(element, "Value", Right, new Vector2(-20f, 0f), new Vector2(420f, RowHeight), "", 22, MenuPalette.Caps, TextAnchor.MiddleRight, bold: true);
        return row;
    }

    private static (GameObject Page, Text Keyboard) ControlsPage(GameObject card, SettingsScreen screen)
    {
        var page = MenuUi.Fill(card, "Controls Page");
        MenuUi.Label(page, "Title", Top, new Vector2(0f, -16f), new Vector2(600f, 48f), "CONTROLS", 34, MenuPalette.Text, bold: true);
        var keyboard = Column(page, 0, "KEYBOARD", "");
        Column(page, 1, "MOUSE",
            "Steer left:  hold the left button\nSteer right:  hold the right button\nDrift:  hold both buttons\nPause:  the pause button\nMenus:  click, drag to swipe");
        Column(page, 2, "GAMEPAD",
            "Steer:  LB and RB, or the left stick\nDrift:  hold LB and RB, or one side and A\nPause:  START\nMenus:  d-pad, A to choose, B to go back");
        var back = MenuUi.Place(page, "Back Focus", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(284f, 78f));
        MenuUi.Panel(back, MenuPalette.Accent, 20f).RaycastTarget = false;
        MenuUi.Button(back, "Controls Back", Middle, Vector2.Zero, new Vector2(270f, 64f), "BACK", MenuPalette.Button, screen.ShowSettingsPage, 26);
        page.AddComponent(new FrontPanel { ownKeys = true });
        page.SetActive(false);
        return (page, keyboard);
    }

    private static Text Column(GameObject page, int index, string heading, string body)
    {
        var x = -290f + index * 290f;
        MenuUi.Label(page, heading, Top, new Vector2(x, -86f), new Vector2(270f, 36f), heading, 24, MenuPalette.Caps, TextAnchor.MiddleLeft, bold: true);
        var text = MenuUi.Label(page, heading + " Lines", Top, new Vector2(x, -130f), new Vector2(270f, 420f), body, 19, MenuPalette.Text, TextAnchor.UpperLeft);
        text.LineSpacing = 1.35f;
        return text;
    }
}
