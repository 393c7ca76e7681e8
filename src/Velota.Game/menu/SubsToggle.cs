using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The subtitle switch: reads the saved flag when it wakes, flips and saves it when pressed.</summary>
public sealed class SubsToggle : Behaviour
{
    /// <summary>Shows "on" or "off".</summary>
    public Text? subTxt;

    /// <inheritdoc />
    protected override void Awake()
    {
        SubtitleManager.subtitlesOn = SavedFlags.SubtitlesOn.IsOn(Host.Store);
        Show();
    }

    /// <summary>Flips the subtitles and saves the choice.</summary>
    public void ToggleSubs()
    {
        var on = !SubtitleManager.subtitlesOn;
        SubtitleManager.subtitlesOn = on;
        Show();
        SavedFlags.SubtitlesOn.Set(Host.Store, on);
    }

    private void Show()
    {
        if (subTxt is not null)
            subTxt.Content = SwitchLabels.For(SubtitleManager.subtitlesOn);
    }
}
