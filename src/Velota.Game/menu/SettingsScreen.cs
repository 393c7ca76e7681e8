using System.Globalization;
using System.Numerics;
using Velota.Game.Progress;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// The settings screen, opened from the main menu and the pause menu: volumes, display, the 3D
/// picture's size, keys, and a page that lists every control. One row has the focus, shown by a highlight behind it; the
/// arrows, the d-pad or the stick move it and change its value, Enter, Space or the lower face
/// button use it, Escape or the right face button go back. The mouse clicks rows and drags the
/// sliders. It and its controls page are panels in front that read their own keys, and every key
/// it answers is claimed, so nothing behind it answers the same press, not even in the frame it closes.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>How much one press changes a volume.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>The rows of the settings page, top to bottom.</summary>
    public SettingsRow[] rows = [];

    /// <summary>The focus highlight, moved behind the focused row.</summary>
    public RectTransform? focusMark;

    /// <summary>The settings page and the controls page; one shows at a time.</summary>
    public GameObject? settingsPage, controlsPage;

    /// <summary>The controls page's keyboard column, written from the bindings whenever the page opens.</summary>
    public Text? keyboardControls;

    /// <summary>The line under the rows that says what just happened.</summary>
    public Text? message;

    /// <summary>The save page, for export and import of the save.</summary>
    public SaveFilePage? saveFiles;

    private int focused;
    private bool listening;
    private bool fullscreenShown;
    private float stickY, stickX;

    /// <summary>Whether the screen is up.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Whether the screen is waiting for the key to bind.</summary>
    public bool IsListening => listening;

    /// <summary>The focused row.</summary>
    public SettingsRow? Focused => rows.Length > 0 ? rows[focused] : null;

    /// <summary>Shows the screen with the first row focused.</summary>
    public void Open()
    {
        listening = false;
        focused = 0;
        GameObject.SetActive(true);
        ShowPage(controls: false);
        Say("");
        Refresh();
    }

    /// <summary>Hides the screen.</summary>
    public void Close()
    {
        listening = false;
        GameObject.SetActive(false);
        // The menu shows balances and cars as it was built; an imported save gets it built anew.
        if (saveFiles is { Imported: true })
        {
            saveFiles.ForgetImport();
            // As at a start, not a return from a run: the main screen first, and any notice the imported save has not seen yet.
            MenuAnimController.ForgetRun();
            Host.LoadScene(Host.SceneIndex);
        }
    }

    /// <summary>Moves the focus to <paramref name="row"/> and uses it, as a click does.</summary>
    public void Click(SettingsRow row)
    {
        var index = Array.IndexOf(rows, row);
        if (index < 0)
            return;
        if (listening)
        {
            // A click while waiting for a key keeps the old one.
            listening = false;
            Say("");
            Refresh();
            if (index == focused)
                return;
        }
        Focus(index);
        Use(row);
    }

    /// <summary>The mouse came over <paramref name="row"/>: it takes the focus, unless a key is awaited.</summary>
    public void Hover(SettingsRow row)
    {
        var index = Array.IndexOf(rows, row);
        if (index >= 0 && !listening)
            Focus(index);
    }

    /// <summary>Sets the volume of a volume row to <paramref name="fraction"/> (0–1) and focuses it.</summary>
    public void SetVolume(SettingsRow row, float fraction)
    {
        if (PlayerSettings.Instance is not { } settings)
            return;
        var index = Array.IndexOf(rows, row);
        if (index >= 0)
            Focus(index);
        fraction = Math.Clamp(fraction, 0f, 1f);
        if (row.kind == SettingKind.MusicVolume)
            settings.SetMusicVolume(fraction);
        else if (row.kind == SettingKind.EffectsVolume)
            settings.SetEffectsVolume(fraction);
        Refresh();
    }

    /// <summary>Writes every row's value from the settings as they are now.</summary>
    public void Refresh()
    {
        var settings = PlayerSettings.Instance;
        fullscreenShown = Host.Fullscreen;
        foreach (var row in rows)
        {
            switch (row.kind)
            {
                case SettingKind.MusicVolume:
                    ShowVolume(row, settings?.MusicVolume ?? 1f);
                    break;
                case SettingKind.EffectsVolume:
                    ShowVolume(row, settings?.EffectsVolume ?? 1f);
                    break;
                case SettingKind.Fullscreen:
                    row.ShowValue(Host.Fullscreen ? "FULLSCREEN" : "WINDOW");
                    break;
                case SettingKind.VSync:
                    row.ShowValue(settings?.VSync == true ? "ON" : "OFF");
                    break;
                case SettingKind.RenderScale:
                    row.ShowValue(Percent(settings?.RenderScale ?? 1f));
                    break;
                case SettingKind.Key:
                    row.ShowValue(listening && row == Focused ? "PRESS A KEY…" : KeyNames.For(Host.Controls.KeyFor(row.action)));
                    break;
            }
        }
        MoveFocusMark();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        // A panel of its own over the screen (a notice) has the keys first.
        if (FrontPanel.Front(Host) is { } front && front.GameObject != GameObject && front.GameObject != controlsPage)
            return;
        if (listening)
        {
            Listen(input);
            return;
        }
        if (controlsPage is { ActiveSelf: true })
        {
            if (Back(input) || Confirm(input))
                ShowPage(controls: false);
            return;
        }
        if (Back(input))
        {
            Close();
            return;
        }
        var (x, y) = (Edge(input.LeftStick.X, ref stickX), Edge(input.LeftStick.Y, ref stickY));
        if (Take(input, Key.Up, GamepadButton.DPadUp) || y > 0)
            Focus(focused - 1);
        else if (Take(input, Key.Down, GamepadButton.DPadDown) || y < 0)
            Focus(focused + 1);
        else if (Take(input, Key.Left, GamepadButton.DPadLeft) || x < 0)
            Change(-1);
        else if (Take(input, Key.Right, GamepadButton.DPadRight) || x > 0)
            Change(1);
        else if (Confirm(input) && Focused is { } row)
            Use(row);
        // F11 or Alt+Enter may switch the window while the screen is up.
        if (fullscreenShown != Host.Fullscreen)
            Refresh();
    }

    private static bool Back(InputState input)
    {
        if (!input.BackPressed && !input.GetGamepadButtonDown(GamepadButton.East))
            return false;
        input.ClaimBack();
        input.Claim(GamepadButton.East);
        return true;
    }

    // Alt+Enter switches the window; it is never a press of the focused row.
    private static bool Confirm(InputState input) =>
        input.TakeKeyDown(Key.Enter) || input.TakeKeyDown(Key.Space) || input.TakeGamepadButtonDown(GamepadButton.South);

    private static bool Take(InputState input, Key key, GamepadButton button) =>
        input.TakeKeyDown(key) || input.TakeGamepadButtonDown(button);

    /// <summary>−1 or +1 in the frame the stick leans past half way, else 0; <paramref name="last"/> keeps the lean between frames.</summary>
    internal static int Edge(float value, ref float last)
    {
        var was = MathF.Abs(last) >= 0.5f;
        last = value;
        return !was && MathF.Abs(value) >= 0.5f ? MathF.Sign(value) : 0;
    }

    private void Focus(int index)
    {
        if (rows.Length == 0)
            return;
        focused = Math.Clamp(index, 0, rows.Length - 1);
        MoveFocusMark();
    }

    private void MoveFocusMark()
    {
        if (focusMark is null || Focused is not { } row)
            return;
        var rect = RectTransform.Of(row.GameObject);
        focusMark.AnchoredPosition = new Vector2(focusMark.AnchoredPosition.X, rect.AnchoredPosition.Y);
    }

    private void Change(int direction)
    {
        if (Focused is not { } row || PlayerSettings.Instance is not { } settings)
            return;
        switch (row.kind)
        {
            case SettingKind.MusicVolume:
                SetVolume(row, Step(settings.MusicVolume, direction));
                break;
            case SettingKind.EffectsVolume:
                SetVolume(row, Step(settings.EffectsVolume, direction));
                break;
            case SettingKind.Fullscreen:
            case SettingKind.VSync:
                Use(row);
                break;
            case SettingKind.RenderScale:
                StepRenderScale(settings, -direction, wrap: false);
                Refresh();
                break;
        }
    }

    // The offered scales run largest first, so a step to the right (a larger picture) goes back
    // one; a press of the row goes on to the next smaller and round to full size again.
    private static void StepRenderScale(PlayerSettings settings, int step, bool wrap)
    {
        var scales = PlayerSettings.RenderScales;
        var index = Math.Max(0, scales.IndexOf(settings.RenderScale)) + step;
        index = wrap ? (index + scales.Length) % scales.Length : Math.Clamp(index, 0, scales.Length - 1);
        if (scales[index] != settings.RenderScale)
            settings.SetRenderScale(scales[index]);
    }

    // Steps land on tenths, so a volume dragged to 0.43 goes to 0.5 or 0.4, not 0.53.
    private static float Step(float volume, int direction)
    {
        var tenths = volume / VolumeStep;
        var next = direction > 0 ? MathF.Floor(tenths + 1e-3f) + 1f : MathF.Ceiling(tenths - 1e-3f) - 1f;
        return next * VolumeStep;
    }

    private void Use(SettingsRow row)
    {
        var settings = PlayerSettings.Instance;
        switch (row.kind)
        {
            case SettingKind.Fullscreen:
                settings?.SetFullscreen(!Host.Fullscreen);
                // The window switches at the start of the next frame; show the choice at once.
                row.ShowValue(!fullscreenShown ? "FULLSCREEN" : "WINDOW");
                fullscreenShown = Host.Fullscreen;
                return;
            case SettingKind.VSync:
                settings?.SetVSync(!settings.VSync);
                break;
            case SettingKind.RenderScale:
                if (settings is not null)
                    StepRenderScale(settings, 1, wrap: true);
                break;
            case SettingKind.Key:
                listening = true;
                Say("Press the key for " + ActionNames.Title(row.action) + ". Esc keeps the old one.");
                break;
            case SettingKind.ResetKeys:
                settings?.ResetKeys();
                Say("Every key is back as it came.");
                break;
            case SettingKind.Controls:
                ShowPage(controls: true);
                return;
            case SettingKind.SaveFile:
                settingsPage?.SetActive(false);
                saveFiles?.Open();
                return;
            case SettingKind.Done:
                Close();
                return;
        }
        Refresh();
    }

    private void Listen(InputState input)
    {
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            input.Claim(Key.Escape);
            input.Claim(GamepadButton.East);
            listening = false;
            Say("");
            Refresh();
            return;
        }
        if (Focused is not { } row || PlayerSettings.Instance is not { } settings)
            return;
        foreach (var key in AllKeys)
        {
            if (!input.GetKeyDown(key))
                continue;
            // The key that is being bound does nothing else, not even what it did before.
            input.Claim(key);
            listening = false;
            var result = settings.Bind(row.action, key, out var holder);
            Say(result switch
            {
                BindResult.Bound => ActionNames.Title(row.action) + " is now " + KeyNames.For(key) + ".",
                BindResult.Taken => KeyNames.For(key) + " already " + ActionNames.Does(holder!.Value) + ". Pick another key.",
                _ => KeyNames.For(key) + " is kept for the menus. Pick another key.",
            });
            Refresh();
            return;
        }
    }

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>Goes back from the controls page to the settings.</summary>
    public void ShowSettingsPage() => ShowPage(controls: false);

    private void ShowPage(bool controls)
    {
        saveFiles?.Hide();
        settingsPage?.SetActive(!controls);
        controlsPage?.SetActive(controls);
        if (controls && keyboardControls is not null)
            keyboardControls.Content = KeyboardLines(Host.Controls);
    }

    private static void ShowVolume(SettingsRow row, float volume)
    {
        row.ShowVolume(volume);
        row.ShowValue(Percent(volume));
    }

    private static string Percent(float share) =>
        ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void Say(string line)
    {
        if (message is not null)
            message.Content = line;
    }

    /// <summary>The controls page's keyboard column for <paramref name="controls"/>.</summary>
    public static string KeyboardLines(ControlBindings controls)
    {
        var pause = controls.KeyFor(ControlAction.Pause);
        return "Steer left:  " + Keys(controls, ControlAction.SteerLeft)
            + "\nSteer right:  " + Keys(controls, ControlAction.SteerRight)
            + "\nDrift:  both, or one and " + KeyNames.For(controls.KeyFor(ControlAction.Drift))
            + "\nPause:  " + (pause == Key.Escape ? "ESC" : KeyNames.For(pause) + " or ESC")
            + "\nRestart:  " + KeyNames.For(controls.KeyFor(ControlAction.Restart))
            + "\nMenus:  arrows, ENTER, ESC"
            + "\nFullscreen:  F11";
    }

    private static string Keys(ControlBindings controls, ControlAction action) =>
        controls.AlternateFor(action) is { } alternate
            ? KeyNames.For(controls.KeyFor(action)) + " or " + KeyNames.For(alternate)
            : KeyNames.For(controls.KeyFor(action));
}
