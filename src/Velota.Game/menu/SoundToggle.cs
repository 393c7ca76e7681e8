using Velota.Game.Audio;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The all-sound switch; with sound off the music switch fades and cannot be pressed, but keeps its state.</summary>
public sealed class SoundToggle : Behaviour
{
    /// <summary>Shows "on" or "off".</summary>
    public Text? soundTxt;

    /// <summary>The music switch's group.</summary>
    public CanvasGroup? musicCG;

    private bool shown;

    /// <inheritdoc />
    protected override void Start() => Show();

    /// <inheritdoc />
    protected override void Update()
    {
        // The settings screen's effects slider may switch sound back on.
        if (AudioGlobal.soundOn != shown)
            Show();
    }

    /// <summary>Flips all sound and shows it.</summary>
    public void ToggleSound()
    {
        AudioGlobal.ToggleSound();
        Show();
    }

    private void Show()
    {
        var on = AudioGlobal.soundOn;
        shown = on;
        if (soundTxt is not null)
            soundTxt.Content = SwitchLabels.For(on);
        if (musicCG is not null)
        {
            musicCG.Alpha = on ? 1f : 0.5f;
            musicCG.Interactable = on;
        }
    }
}
