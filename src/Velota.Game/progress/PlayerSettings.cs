using Velota.Game.Audio;
using Velota.Host.Input;
using Velota.Host.Storage;

namespace Velota.Game.Progress;

/// <summary>
/// The player's desktop settings: the music and effects volumes, vertical sync, the render scale
/// and the keys. It reads them once per process, hands them to the host (the mixer's group volumes,
/// the window's pacing, the 3D picture's size, the key bindings) and saves every change at once. The music and sound switches stay
/// the on/off side of the two volumes: a volume is what plays while its switch is on, so
/// switching off shows 0 and switching on brings the remembered volume back.
/// </summary>
public sealed class PlayerSettings : ProcessSingleton<PlayerSettings>
{
    /// <summary>Saved key of the music volume (0–1, what plays while music is on).</summary>
    public const string MusicVolumeKey = "musicVolume";

    /// <summary>Saved key of the effects volume (0–1, what plays while sound is on).</summary>
    public const string EffectsVolumeKey = "effectsVolume";

    /// <summary>Saved key of the vertical-sync switch (1 on, 0 off).</summary>
    public const string VSyncKey = "vSync";

    /// <summary>Saved key of the render scale (one of <see cref="RenderScales"/>).</summary>
    public const string RenderScaleKey = "renderScale";

    /// <summary>The 3D picture's sizes the player may pick, largest first: a share of the window's.</summary>
    public static ReadOnlySpan<float> RenderScales => [1f, 0.75f, 0.5f];

    /// <summary>Both volumes out of the box: the mix as it was made.</summary>
    public const float DefaultVolume = 1f;

    /// <summary>Frames wait for the display only when the player asks; the frame-rate guard may still ask later.</summary>
    public const bool DefaultVSync = false;

    private float musicVolume = DefaultVolume;
    private float effectsVolume = DefaultVolume;
    private bool vSync = DefaultVSync;
    private float renderScale = 1f;

    /// <summary>The saved key of the key bound to <paramref name="action"/>.</summary>
    public static string KeyOf(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => "keySteerLeft",
        ControlAction.SteerRight => "keySteerRight",
        ControlAction.Drift => "keyDrift",
        ControlAction.Pause => "keyPause",
        _ => "keyRestart",
    };

    /// <summary>The music volume the slider shows: 0 while music is off.</summary>
    public float MusicVolume => AudioManager.musicOn ? musicVolume : 0f;

    /// <summary>The effects volume the slider shows: 0 while all sound is off.</summary>
    public float EffectsVolume => AudioGlobal.soundOn ? effectsVolume : 0f;

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync => vSync;

    /// <summary>
    /// Sets the music volume. 0 turns music off and keeps the volume it had for switching on
    /// again; anything above 0 is the new volume and turns music on.
    /// </summary>
    public void SetMusicVolume(float volume)
    {
        volume = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);
        if (volume <= 0f)
        {
            if (AudioManager.musicOn)
                AudioGlobal.SetMusic(Host.Store, false);
            return;
        }
        musicVolume = volume;
        Host.Store.SetFloat(MusicVolumeKey, volume);
        Host.Audio.MusicVolume = volume;
        if (!AudioManager.musicOn)
            AudioGlobal.SetMusic(Host.Store, true);
    }

    /// <summary>
    /// Sets the effects volume; above 0 while all sound is off, it turns sound back on, since a
    /// volume the player raises should be heard.
    /// </summary>
    public void SetEffectsVolume(float volume)
    {
        volume = Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f);
        // With sound off the slider already shows nothing; keep the volume for switching on.
        if (volume <= 0f && !AudioGlobal.soundOn)
            return;
        effectsVolume = volume;
        Host.Store.SetFloat(EffectsVolumeKey, volume);
        Host.Audio.EffectsVolume = volume;
        if (volume > 0f && !AudioGlobal.soundOn)
            AudioGlobal.ToggleSound();
    }

    /// <summary>Turns vertical sync on or off and saves it.</summary>
    public void SetVSync(bool on)
    {
        vSync = on;
        Host.Store.SetInt(VSyncKey, on ? 1 : 0);
        Host.VSyncCount = on ? 1 : 0;
    }

    /// <summary>The 3D picture's size as a share of the window's.</summary>
    public float RenderScale => renderScale;

    /// <summary>Draws the 3D picture at <paramref name="share"/> of the window's size (one of <see cref="RenderScales"/>) and saves it.</summary>
    public void SetRenderScale(float share)
    {
        if (RenderScales.IndexOf(share) < 0)
            throw new ArgumentOutOfRangeException(nameof(share), share, "not one of the render scales on offer");
        renderScale = share;
        Host.Store.SetFloat(RenderScaleKey, share);
        Host.RenderScale = share;
    }

    /// <summary>Switches between fullscreen and a window; the window keeps it between launches.</summary>
    public void SetFullscreen(bool on) => Host.Fullscreen = on;

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and saves it, unless another
    /// action has that key (<paramref name="holder"/>) or the key is kept for the menus and window.
    /// </summary>
    public BindResult Bind(ControlAction action, Key key, out ControlAction? holder)
    {
        holder = null;
        if (!MayBind(action, key))
            return BindResult.Reserved;
        if (!Host.Controls.TryBind(action, key, out holder))
            return BindResult.Taken;
        Host.Store.SetString(KeyOf(action), key.ToString());
        return BindResult.Bound;
    }

    /// <summary>Puts every key back as it came and saves that.</summary>
    public void ResetKeys()
    {
        Host.Controls.ResetToDefaults();
        using (Host.Store.Batch())
        {
            foreach (var action in ControlBindings.Actions)
                Host.Store.SetString(KeyOf(action), ControlBindings.Default(action).ToString());
        }
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        var store = Host.Store;
        musicVolume = StoredSetting.Volume(store, Host.Log, MusicVolumeKey, DefaultVolume);
        effectsVolume = StoredSetting.Volume(store, Host.Log, EffectsVolumeKey, DefaultVolume);
        vSync = StoredSetting.Switch(store, Host.Log, VSyncKey, DefaultVSync);
        renderScale = StoredSetting.OneOf(store, Host.Log, RenderScaleKey, RenderScales);
        Host.Audio.MusicVolume = musicVolume;
        Host.Audio.EffectsVolume = effectsVolume;
        Host.VSyncCount = vSync ? 1 : 0;
        Host.RenderScale = renderScale;
        LoadKeys();
    }

    private void LoadKeys()
    {
        var controls = Host.Controls;
        Span<Key> keys = stackalloc Key[ControlBindings.Actions.Length];
        foreach (var action in ControlBindings.Actions)
        {
            var fallback = ControlBindings.Default(action);
            var key = StoredSetting.KeyName(Host.Store, Host.Log, KeyOf(action), fallback);
            if (key != fallback && !MayBind(action, key))
            {
                Host.Log.Info($"The saved setting \"{KeyOf(action)}\" names {key}, which the menus keep; it is {fallback} again.");
                key = fallback;
            }
            keys[(int)action] = key;
        }
        if (!controls.TrySetAll(keys))
        {
            Host.Log.Info("The saved keys give one key to two actions; every key is as it came again.");
            controls.ResetToDefaults();
        }
    }

    // Escape is the back key everywhere; only pause, which Escape does anyway, may have it.
    private static bool MayBind(ControlAction action, Key key) =>
        !ReservedKeys.IsReserved(key) || (action == ControlAction.Pause && key == Key.Escape);
}
