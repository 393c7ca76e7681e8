/*
 * Exercises the settings screen from the player's side and checks each change in three places: the
 * row's text, the host that applies it and the store that keeps it. Tests open the screen with
 * OpenSettings, reach a row by Row or FocusByKeys, then act by key, pointer, gamepad or direct
 * call. Two of them dispose the menu and start another, seeded through Reopen, to prove that a
 * setting is read back. Others make sure that input used by the screen does not also act on the
 * menu behind it.
 */
using Velota.Game.Audio;
using Velota.Game.Content.Sound;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Audio;
using Velota.Host.Input;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Menu;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Goes in through the main screen's button and runs one frame before looking for the screen,
    /// so the menu must be showing its main screen when this is called.
    /// </summary>
    private static SettingsScreen OpenSettings(MenuFixture menu)
    {
        Assert.True(menu.Host.Interface.InvokeButton("Settings"), "the main screen has no settings button");
        menu.Host.Frame(MenuFixture.Frame);
        var screen = menu.Host.FindObjectOfType<SettingsScreen>()!;
        Assert.True(screen.IsOpen);
        return screen;
    }

    /// <summary>
    /// All key rows share one kind, so the action tells them apart; for other kinds it is ignored.
    /// Single throws unless exactly one row matches.
    /// </summary>
    private static SettingsRow Row(SettingsScreen screen, SettingKind kind, ControlAction action = default) =>
        screen.rows.Single(row => row.kind == kind && (kind != SettingKind.Key || row.action == action));

    // Walks the focus down to the row of that kind, as a player would; fails if Down stops reaching the rows.
    private static void FocusByKeys(MenuFixture menu, SettingsScreen screen, SettingKind kind)
    {
        // The row count bounds the walk, so a focus that gets stuck ends in the failed check
        // below.
        for (var i = 0; i < screen.rows.Length && screen.Focused!.kind != kind; i++)
            menu.Press(Key.Down);
        Assert.Equal(kind, screen.Focused!.kind);
    }

    /// <summary>
    /// Expects exactly one looping music voice, so it throws while the music is switched off.
    /// </summary>
    private static AudioVoice MenuTheme(MenuFixture menu) =>
        menu.Host.Audio.Voices.Single(voice => voice.Source.Group == AudioGroup.Music && voice.Loop);

    // Copies what a session saved into the next one's store, as the next launch finds it.
    private static Action<BatchRecordingStore> Reopen(IKeyValueStore saved, params string[] keys) => store =>
    {
        // Only the named keys are carried over, and only as floats; everything else in the next
        // session starts from the fixture's own state. The values are read when the new fixture
        // runs this action, after the first menu is disposed.
        foreach (var key in keys)
            store.SetFloat(key, saved.GetFloat(key));
    };

    [Fact]
    public void The_music_slider_sets_the_mixer_is_saved_and_is_read_back_on_the_next_start()
    {
        IKeyValueStore saved;
        using (var menu = MenuFixture.Create())
        {
            var screen = OpenSettings(menu);
            Assert.Equal(SettingKind.MusicVolume, screen.Focused!.kind);
            // Each Left takes off a tenth, so three of them bring 100% down to 70%.
            menu.Press(Key.Left);
            menu.Press(Key.Left);
            menu.Press(Key.Left);

            Assert.Equal(0.7f, menu.Host.Audio.MusicVolume, 3);
            // A voice's volume is the theme's own level multiplied by the music volume, so the
            // theme keeps its balance against other sounds.
            Assert.Equal(AudioContent.MenuMusicVolume * 0.7f, MenuTheme(menu).Volume, 3);
            Assert.Equal("70%", Row(screen, SettingKind.MusicVolume).valueText!.Content);
            Assert.Equal(1f, menu.Host.Audio.EffectsVolume);
            saved = menu.Store;
        }

        using var next = MenuFixture.Create(seed: Reopen(saved, PlayerSettings.MusicVolumeKey));
        Assert.Equal(0.7f, next.Host.Audio.MusicVolume, 3);
        Assert.Equal(AudioContent.MenuMusicVolume * 0.7f, MenuTheme(next).Volume, 3);
    }

    [Fact]
    public void Dragging_the_effects_slider_sets_the_effects_volume_where_the_pointer_is()
    {
        using var menu = MenuFixture.Create();
        var screen = OpenSettings(menu);
        var slider = Row(screen, SettingKind.EffectsVolume).GetComponentInChildren<VolumeSlider>()!;
        var rect = Velota.Host.Interface.RectTransform.Of(slider.GameObject).ScreenRect;
        var y = rect.Center.Y;
        // The volume follows the pointer's place on the slider, not the distance dragged. Ending a
        // quarter of the way along gives 0.25, where subtracting the distance from full volume
        // would give 0.45.
        menu.Drag(new(rect.X + rect.Width * 0.8f, y), (0.1f, new(rect.X + rect.Width * 0.25f, y)));

        Assert.Equal(0.25f, menu.Host.Audio.EffectsVolume, 2);
        Assert.Equal(0.25f, menu.Store.GetFloat(PlayerSettings.EffectsVolumeKey), 2);
        // Using a row by pointer also moves the focus to it.
        Assert.Same(Row(screen, SettingKind.EffectsVolume), screen.Focused);
        var effect = menu.Find("Menu Controllers")!.GetComponent<AudioSource>()!;
        Assert.Equal(AudioGroup.Effects, effect.Group);
        // A new one-shot is the last voice in the list. Its volume must be the source's own times
        // 0.25.
        effect.PlayOneShot(new AudioClip("tick", new float[100]));
        Assert.Equal(0.25f * effect.Volume, menu.Host.Audio.Voices[^1].Volume, 3);
        Assert.Equal(1f, menu.Host.Audio.MusicVolume);
    }

    [Fact]
    public void The_old_switches_are_a_volume_of_zero_that_remembers_the_volume_it_had()
    {
        using var menu = MenuFixture.Create();
        var screen = OpenSettings(menu);
        var music = Row(screen, SettingKind.MusicVolume);
        // A volume other than the default is needed here, or a switch that simply went back to
        // 100% would pass.
        screen.SetVolume(music, 0.6f);

        menu.Host.Interface.InvokeButton("Music");
        // The switch was used outside this screen, so the row is refreshed before its text is
        // read.
        screen.Refresh();
        Assert.Equal("0%", music.valueText!.Content);
        Assert.Equal(0, menu.Store.GetInt(SavedFlags.MusicOn.Key));
        Assert.DoesNotContain(menu.Host.Audio.Voices, voice => voice.Source.Group == AudioGroup.Music);
        // The switch brings back 60%, so switching off must not have overwritten the remembered
        // volume.
        menu.Host.Interface.InvokeButton("Music");
        screen.Refresh();
        Assert.Equal("60%", music.valueText.Content);

        // Down to nothing is the switch off, in the key old saves know; up from there is on.
        for (var i = 0; i < 6; i++)
            menu.Press(Key.Left);
        // Six steps of a tenth from 60% reach zero, which must also turn the music flag off.
        Assert.False(AudioManager.musicOn);
        Assert.Equal(0, menu.Store.GetInt(SavedFlags.MusicOn.Key));
        Assert.Equal("off", menu.Find("Music")!.Transform.Find("Value")!.GameObject.GetComponent<Velota.Host.Interface.Text>()!.Content);
        menu.Press(Key.Right);
        Assert.True(AudioManager.musicOn);
        Assert.Equal(1, menu.Store.GetInt(SavedFlags.MusicOn.Key));
        // Stepping up from zero counts from zero, so the result is 10% and not the 60% remembered
        // earlier.
        Assert.Equal(0.1f, menu.Host.Audio.MusicVolume, 3);

        // All sound off shows the effects at nothing; raising them turns sound back on.
        var effects = Row(screen, SettingKind.EffectsVolume);
        menu.Host.Interface.InvokeButton("Sound");
        Assert.Equal(0f, menu.Host.Audio.MasterVolume);
        Assert.Equal(0f, PlayerSettings.Instance!.EffectsVolume);
        // The effects already read zero because sound is off. Setting zero again must not replace
        // the remembered volume, so the switch below returns to 1.
        screen.SetVolume(effects, 0f);
        menu.Host.Interface.InvokeButton("Sound");
        Assert.Equal(1f, PlayerSettings.Instance.EffectsVolume);
        menu.Host.Interface.InvokeButton("Sound");
        // Raising the volume while sound is off has to lift the master volume and the saved flag
        // too, or the new level would not be heard.
        screen.SetVolume(effects, 0.5f);
        Assert.True(AudioGlobal.soundOn);
        Assert.Equal(1f, menu.Host.Audio.MasterVolume);
        Assert.Equal(1, menu.Store.GetInt(SavedFlags.SoundOn.Key));
    }

    [Fact]
    public void The_render_scale_row_steps_through_its_sizes_reaches_the_host_and_the_next_start()
    {
        IKeyValueStore saved;
        using (var menu = MenuFixture.Create())
        {
            var screen = OpenSettings(menu);
            FocusByKeys(menu, screen, SettingKind.RenderScale);
            var row = screen.Focused!;
            Assert.Equal("100%", row.valueText!.Content);
            // Showing the default writes nothing; the key appears in the store only after a
            // change.
            Assert.False(menu.Store.HasKey(PlayerSettings.RenderScaleKey));

            // Right at full size and left at the smallest stay where they are.
            (Key Press, float Share, string Shown)[] steps =
            [
                (Key.Right, 1f, "100%"), (Key.Left, 0.75f, "75%"), (Key.Left, 0.5f, "50%"),
                (Key.Left, 0.5f, "50%"), (Key.Right, 0.75f, "75%"), (Key.Left, 0.5f, "50%"),
                (Key.Enter, 1f, "100%"), (Key.Enter, 0.75f, "75%"),
            ];
            // Arrows stop at either end, while Enter goes down a size and wraps round: from 50% it
            // gives 100%, then 75%.
            foreach (var (press, share, shown) in steps)
            {
                menu.Press(press);
                Assert.Equal((share, shown), (menu.Host.RenderScale, row.valueText.Content));
            }
            Assert.Equal(0.75f, menu.Store.GetFloat(PlayerSettings.RenderScaleKey));
            Assert.True(screen.IsOpen);
            saved = menu.Store;
        }

        // The scale is checked on the new host before the settings are opened, so it must be
        // applied at start and not by the screen.
        using var next = MenuFixture.Create(seed: Reopen(saved, PlayerSettings.RenderScaleKey));
        Assert.Equal(0.75f, next.Host.RenderScale);
        var reopened = OpenSettings(next);
        Assert.Equal("75%", Row(reopened, SettingKind.RenderScale).valueText!.Content);
    }

    /// <summary>
    /// In each case the second key is the one bound afterwards. It equals the pressed key only when
    /// that was accepted; a refusal or Escape leaves the left arrow in place.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Key.A, "STEER LEFT is now A.")]
    [InlineData(Key.Right, Key.Left, "→ already steers right. Pick another key.")]
    [InlineData(Key.Space, Key.Left, "SPACE already drifts. Pick another key.")]
    [InlineData(Key.Enter, Key.Left, "ENTER is kept for the menus. Pick another key.")]
    [InlineData(Key.F11, Key.Left, "F11 is kept for the menus. Pick another key.")]
    [InlineData(Key.Escape, Key.Left, "")]
    public void A_key_row_binds_the_next_key_unless_another_action_or_the_menus_have_it(Key pressed, Key bound, string said)
    {
        using var menu = MenuFixture.Create();
        var screen = OpenSettings(menu);
        var row = Row(screen, SettingKind.Key, ControlAction.SteerLeft);
        screen.Click(row);
        Assert.True(screen.IsListening);
        Assert.Equal("PRESS A KEY…", row.valueText!.Content);

        // This one press goes to the listening row. It must end the listening without also acting
        // as a menu key, as Enter and Escape otherwise would.
        menu.Press(pressed);

        Assert.False(screen.IsListening);
        Assert.True(screen.IsOpen, "the key that was bound (or Escape) also closed the screen");
        Assert.Equal(bound, menu.Host.Controls.KeyFor(ControlAction.SteerLeft));
        // A key that already belongs to another action is refused, not taken from it, so steering
        // right keeps its arrow.
        Assert.Equal(Key.Right, menu.Host.Controls.KeyFor(ControlAction.SteerRight));
        Assert.Equal(said, screen.message!.Content);
        Assert.Equal(KeyNames.For(bound), row.valueText.Content);
        // Only an accepted key is written, by its enum name: A is stored as "A". After a refusal
        // the store has nothing for this action.
        Assert.Equal(pressed == bound ? bound.ToString() : "", menu.Store.GetString(PlayerSettings.KeyOf(ControlAction.SteerLeft)));
    }

    [Fact]
    public void One_escape_closes_the_settings_and_nothing_behind_them()
    {
        using var menu = MenuFixture.Create();
        var screen = OpenSettings(menu);
        menu.Press(Key.Escape);
        Assert.False(screen.IsOpen);
        Assert.False(menu.IsShown("Exit Panel"), "the Escape that closed the settings also opened the exit panel");

        // The second Escape shows that the menu behind does answer the key, which gives the check
        // above its meaning.
        menu.Press(Key.Escape);
        Assert.True(menu.IsShown("Exit Panel"));
    }

    [Fact]
    public void Enter_on_a_settings_row_uses_the_row_and_presses_nothing_behind_it()
    {
        using var menu = MenuFixture.Create();
        var screen = OpenSettings(menu);
        FocusByKeys(menu, screen, SettingKind.VSync);
        menu.Press(Key.Enter);
        // Waits long enough for the car picker to appear, had the Enter also reached the main
        // screen's button.
        menu.Run(1.2f);
        Assert.Equal(1, menu.Host.VSyncCount);
        Assert.True(screen.IsOpen);
        Assert.False(menu.IsShown("Car Picker"), "the Enter that used the row also pressed the main screen's button");

        FocusByKeys(menu, screen, SettingKind.Done);
        // Closing is the harder case: the screen is gone while the same key press is still being
        // handled, so the button behind could pick it up.
        menu.Press(Key.Enter);
        menu.Run(1.2f);
        Assert.False(screen.IsOpen);
        Assert.False(menu.IsShown("Car Picker"), "the Enter that closed the settings also pressed the main screen's button");
    }

    [Fact]
    public void The_gamepad_walks_the_rows_changes_them_and_opens_the_controls_page()
    {
        using var menu = MenuFixture.Create();
        // The pad is announced before any button is sent.
        menu.Script.Next.Gamepad(true);
        var screen = OpenSettings(menu);
        void Pad(GamepadButton button)
        {
            // Press and release take a frame each, so repeated calls with the same button count as
            // separate presses.
            menu.Script.Next.GamepadButtonDown(button);
            menu.Host.Frame(MenuFixture.Frame);
            menu.Script.Next.GamepadButtonUp(button);
            menu.Host.Frame(MenuFixture.Frame);
        }

        Pad(GamepadButton.DPadDown);
        Pad(GamepadButton.DPadLeft);
        // One step down is the effects row, and one step left takes a tenth off it.
        Assert.Equal(0.9f, menu.Host.Audio.EffectsVolume, 3);
        // The fullscreen row lies between effects and vertical sync, so two steps are needed.
        Pad(GamepadButton.DPadDown);
        Pad(GamepadButton.DPadDown);
        Assert.Equal(SettingKind.VSync, screen.Focused!.kind);
        Pad(GamepadButton.South);
        Assert.Equal(1, menu.Host.VSyncCount);
        Assert.Equal(1, menu.Store.GetInt(PlayerSettings.VSyncKey));
        Assert.Equal("ON", screen.Focused.valueText!.Content);

        while (screen.Focused!.kind != SettingKind.Controls)
            Pad(GamepadButton.DPadDown);
        Pad(GamepadButton.South);
        Assert.True(screen.controlsPage!.ActiveSelf);
        Assert.Contains("Steer left:  ←", screen.keyboardControls!.Content);
        // East goes back one level at a time: from the controls page to the settings, then out of
        // the screen, without reaching the exit panel.
        Pad(GamepadButton.East);
        Assert.True(screen.settingsPage!.ActiveSelf);
        Pad(GamepadButton.East);
        Assert.False(screen.IsOpen);
        Assert.False(menu.IsShown("Exit Panel"));
    }

    [Fact]
    public void The_focus_highlight_sits_behind_the_focused_row()
    {
        using var menu = MenuFixture.Create();
        var screen = OpenSettings(menu);
        menu.Press(Key.Down);
        menu.Press(Key.Down);
        var focused = Velota.Host.Interface.RectTransform.Of(screen.Focused!.GameObject).ScreenRect;
        var mark = screen.focusMark!.ScreenRect;
        Assert.Equal(SettingKind.Fullscreen, screen.Focused.kind);
        // The highlight has to cover the middle of the focused row; its exact size is left open.
        Assert.InRange(focused.Center.Y, mark.YMin, mark.YMax);
        Assert.True(screen.focusMark.GameObject.ActiveInHierarchy);
        var ring = menu.Host.FindObjectOfType<MenuFocus>()!.ring!;
        Assert.False(ring.GameObject.ActiveInHierarchy, "the menu's focus ring showed as well as the row's highlight");

        // The mouse moved over a row moves the focus there too.
        var done = Velota.Host.Interface.RectTransform.Of(Row(screen, SettingKind.Done).GameObject).ScreenRect;
        // The pointer is first put in a corner, so that the next move is a real movement onto the
        // row.
        menu.Script.Next.MouseMove(new System.Numerics.Vector2(2f, 2f));
        menu.Run(0.05f);
        menu.Script.Next.MouseMove(done.Center);
        menu.Run(0.1f);
        Assert.Equal(SettingKind.Done, screen.Focused!.kind);
        Assert.InRange(done.Center.Y, screen.focusMark.ScreenRect.YMin, screen.focusMark.ScreenRect.YMax);

        // Opened again under the resting pointer, the screen starts on its first row.
        menu.Press(Key.Escape);
        Assert.False(screen.IsOpen);
        OpenSettings(menu);
        // The pointer still lies over the Done row. These frames give it the chance to take the
        // focus, which it must not do without having moved.
        menu.Run(0.1f);
        Assert.Equal(SettingKind.MusicVolume, screen.Focused!.kind);
    }
}
