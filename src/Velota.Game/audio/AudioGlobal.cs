using Velota.Game.Progress;
using Velota.Host.Audio;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Audio;

/// <summary>
/// The player's two sound switches and the menu music. The all-sound switch is the host's master
/// volume, so turning it off silences everything without touching the music switch, which is
/// remembered on its own.
/// </summary>
public sealed class AudioGlobal : Behaviour
{
    /// <summary>All sound on, for the whole process.</summary>
    internal static bool soundOn = true;

    /// <summary>The menu's music; enabled exactly when music is on.</summary>
    public AudioSource? menuMusic;

    /// <summary>The instance of the loaded scene, if it has one.</summary>
    public static AudioGlobal? Instance { get; private set; }

    /// <summary>
    /// Flips the all-sound switch, applies it as the master volume and saves it. The switch is
    /// process-wide; the volume and the saved value go through the scene's instance, which the
    /// menu (where the switch is pressed) always has.
    /// </summary>
    public static void ToggleSound()
    {
        soundOn = !soundOn;
        if (Instance is { } instance)
        {
            instance.ApplySound();
            SavedFlags.SoundOn.Set(instance.Host.Store, soundOn);
        }
    }

    /// <summary>
    /// Turns music on or off for the whole game and saves it: the menu theme, and the run's
    /// tiers when a run is loaded. The music switches and the music slider all come here.
    /// </summary>
    public static void SetMusic(IKeyValueStore store, bool on)
    {
        SavedFlags.MusicOn.Set(store, on);
        AudioManager.musicOn = on;
        Instance?.ToggleMusic(on);
        AudioManager.Instance?.EnableMusic(on);
    }

    /// <summary>Enables or disables the menu music; the music switch calls this after saving its flag.</summary>
    public void ToggleMusic(bool isOn)
    {
        if (menuMusic is not null)
            menuMusic.Enabled = isOn;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        soundOn = SavedFlags.SoundOn.IsOn(Host.Store);
        ApplySound();
        AudioManager.musicOn = SavedFlags.MusicOn.IsOn(Host.Store);
        ToggleMusic(AudioManager.musicOn);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void ApplySound() => Host.Audio.MasterVolume = soundOn ? 1f : 0f;
}
