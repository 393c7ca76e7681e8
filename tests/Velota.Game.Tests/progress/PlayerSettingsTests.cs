/*
 * Seeds a settings store, boots the menu over it and checks what reaches the host: both volumes,
 * vertical sync, render scale and key bindings. One test takes a single bad edit per case and
 * expects the defaults throughout, with a log line that names the culprit. The other seeds a full
 * set of valid values and expects them to arrive as stored.
 */
using Velota.Game.Progress;
using Velota.Game.Tests.Menu;
using Velota.Host.Input;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// Pairs the text sought in the log with one edit. The "keys" row names no stored key: Left is
    /// a valid key by itself, but it is already steer-left's default, so the clash lies in the set
    /// of bindings.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore>> Garbled => new()
    {
        { PlayerSettings.MusicVolumeKey, store => store.SetFloat(PlayerSettings.MusicVolumeKey, 7f) },
        { PlayerSettings.MusicVolumeKey, store => store.SetFloat(PlayerSettings.MusicVolumeKey, float.NaN) },
        { PlayerSettings.EffectsVolumeKey, store => store.SetString(PlayerSettings.EffectsVolumeKey, "loud") },
        { PlayerSettings.EffectsVolumeKey, store => store.SetFloat(PlayerSettings.EffectsVolumeKey, -0.5f) },
        { PlayerSettings.VSyncKey, store => store.SetInt(PlayerSettings.VSyncKey, 2) },
        { PlayerSettings.VSyncKey, store => store.SetFloat(PlayerSettings.VSyncKey, 1f) },
        { PlayerSettings.RenderScaleKey, store => store.SetFloat(PlayerSettings.RenderScaleKey, 0.6f) },
        { PlayerSettings.RenderScaleKey, store => store.SetFloat(PlayerSettings.RenderScaleKey, 0f) },
        { PlayerSettings.RenderScaleKey, store => store.SetString(PlayerSettings.RenderScaleKey, "half") },
        { "keySteerLeft", store => store.SetString("keySteerLeft", "Banana") },
        { "keySteerLeft", store => store.SetString("keySteerLeft", "7") },
        { "keyDrift", store => store.SetInt("keyDrift", 3) },
        { "keyPause", store => store.SetString("keyPause", "Enter") },
        { "keys", store => store.SetString("keyRestart", "Left") },
    };

    [Theory]
    [MemberData(nameof(Garbled))]
    public void A_garbled_setting_starts_at_its_default_and_says_so_in_the_log(string key, Action<IKeyValueStore> garble)
    {
        using var menu = MenuFixture.Create(seed: store => garble(store));

        Assert.Equal(PlayerSettings.DefaultVolume, menu.Host.Audio.MusicVolume);
        Assert.Equal(PlayerSettings.DefaultVolume, menu.Host.Audio.EffectsVolume);
        Assert.Equal(0, menu.Host.VSyncCount);
        Assert.Equal(1f, menu.Host.RenderScale);
        // Checks the whole set of actions, because one bad binding must not leave another action
        // on a wrong or shared key.
        foreach (var action in ControlBindings.Actions)
            Assert.Equal(ControlBindings.Default(action), menu.Host.Controls.KeyFor(action));
        // A clash between bindings has no single key to blame, so that row accepts a line about
        // the saved keys instead.
        Assert.Contains(menu.Log.Lines, line => line.Contains(key, StringComparison.Ordinal) || (key == "keys" && line.Contains("saved keys", StringComparison.Ordinal)));
        Assert.Empty(menu.Log.Errors);
    }

    [Fact]
    public void Sound_settings_and_keys_saved_by_one_session_are_the_next_ones()
    {
        using var menu = MenuFixture.Create(seed: store =>
        {
            store.SetFloat(PlayerSettings.MusicVolumeKey, 0.3f);
            // Zero is a legal volume and must not be mistaken for a missing value.
            store.SetFloat(PlayerSettings.EffectsVolumeKey, 0f);
            store.SetInt(PlayerSettings.VSyncKey, 1);
            store.SetFloat(PlayerSettings.RenderScaleKey, 0.5f);
            // A swap is sound even though each key is the other's default.
            store.SetString("keySteerLeft", "Right");
            store.SetString("keySteerRight", "Left");
        });

        Assert.Equal(0.3f, menu.Host.Audio.MusicVolume, 3);
        Assert.Equal(0f, menu.Host.Audio.EffectsVolume);
        Assert.Equal(1, menu.Host.VSyncCount);
        Assert.Equal(0.5f, menu.Host.RenderScale);
        Assert.Equal(Key.Right, menu.Host.Controls.KeyFor(ControlAction.SteerLeft));
        Assert.Equal(Key.Left, menu.Host.Controls.KeyFor(ControlAction.SteerRight));
        // Guards against a fallback that happens to give the right value: a sound save must raise
        // no complaint.
        Assert.DoesNotContain(menu.Log.Lines, line => line.Contains("saved setting", StringComparison.Ordinal));
    }
}
