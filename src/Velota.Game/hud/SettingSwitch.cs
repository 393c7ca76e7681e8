using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// One of the pause menu's switches. Each goes through the same toggles and saved flags as the
/// main menu's, so a change made during a run is the player's setting from then on.
/// </summary>
public sealed class SettingSwitch : Behaviour
{
    /// <summary>What the switch turns on and off.</summary>
    public SwitchKind kind;

    /// <summary>The switch's track, coloured by its state.</summary>
    public Graphic? track;

    /// <summary>The knob, which sits at the right end when on.</summary>
    public RectTransform? knob;

    /// <summary>Says "ON" or "OFF", on the side the knob has left.</summary>
    public Text? stateText;

    /// <summary>Track colours.</summary>
    public Color onColor = Color.White, offColor = Color.White;

    /// <summary>How far the knob sits from the middle.</summary>
    public float knobTravel = 22f;

    private bool shown;

    /// <summary>Whether the setting is on now.</summary>
    public bool IsOn => kind switch
    {
        SwitchKind.Sound => AudioGlobal.soundOn,
        SwitchKind.Music => AudioManager.musicOn,
        _ => SubtitleManager.subtitlesOn,
    };

    /// <summary>Flips the setting, saves it and shows the new state.</summary>
    public void Toggle()
    {
        switch (kind)
        {
            case SwitchKind.Sound:
                AudioGlobal.ToggleSound();
                break;
            case SwitchKind.Music:
                AudioGlobal.SetMusic(Host.Store, !AudioManager.musicOn);
                break;
            default:
                SubtitleManager.subtitlesOn = !SubtitleManager.subtitlesOn;
                SavedFlags.SubtitlesOn.Set(Host.Store, SubtitleManager.subtitlesOn);
                break;
        }
        Refresh();
    }

    /// <summary>Shows the setting's state.</summary>
    public void Refresh()
    {
        var on = IsOn;
        shown = on;
        if (track is not null)
            track.Color = on ? onColor : offColor;
        if (knob is not null)
            knob.AnchoredPosition = new Vector2(on ? knobTravel : -knobTravel, 0f);
        if (stateText is not null)
        {
            stateText.Content = on ? "ON" : "OFF";
            stateText.RectTransform.AnchoredPosition = new Vector2(on ? -knobTravel : knobTravel, 0f);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void Update()
    {
        // The settings screen's sliders switch sound and music too, under this switch's eyes.
        if (IsOn != shown)
            Refresh();
    }
}
