using Velota.Game.Audio;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The music switch: flips, saves and applies the music flag to the menu theme.</summary>
public sealed class MusicToggle : Behaviour
{
    /// <summary>Shows "on" or "off".</summary>
    public Text? musicTxt;

    private bool shown;

    /// <inheritdoc />
    protected override void Start() => Show();

    /// <inheritdoc />
    protected override void Update()
    {
        // The settings screen's music slider switches music on and off too.
        if (AudioManager.musicOn != shown)
            Show();
    }

    /// <summary>Flips the music, saves it and starts or stops the menu theme.</summary>
    public void ToggleMusic()
    {
        AudioGlobal.SetMusic(Host.Store, !AudioManager.musicOn);
        Show();
    }

    private void Show()
    {
        shown = AudioManager.musicOn;
        if (musicTxt is not null)
            musicTxt.Content = SwitchLabels.For(AudioManager.musicOn);
    }
}
