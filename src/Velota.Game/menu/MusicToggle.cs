using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The music switch: flips, saves and applies the music flag to the menu theme.</summary>
public sealed class MusicToggle : Behaviour
{
    /// <summary>Shows "on" or "off".</summary>
    public Text? musicTxt;

    /// <inheritdoc />
    protected override void Start() => Show();

    /// <summary>Flips the music, saves it and starts or stops the menu theme.</summary>
    public void ToggleMusic()
    {
        AudioManager.musicOn = !AudioManager.musicOn;
        Show();
        SavedFlags.MusicOn.Set(Host.Store, AudioManager.musicOn);
        AudioGlobal.Instance?.ToggleMusic(AudioManager.musicOn);
    }

    private void Show()
    {
        if (musicTxt is not null)
            musicTxt.Content = SwitchLabels.For(AudioManager.musicOn);
    }
}
