using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>One row of the settings screen: its title, the value it shows and, for a volume, its slider.</summary>
public sealed class SettingsRow : Behaviour, IPointerEnterHandler
{
    /// <summary>The screen the row is on; the mouse over a row gives it the focus.</summary>
    public SettingsScreen? screen;

    /// <summary>What the row changes.</summary>
    public SettingKind kind;

    /// <summary>The action whose key the row shows, for a key row.</summary>
    public ControlAction action;

    /// <summary>The row's value: a percentage, a mode or a key's name.</summary>
    public Text? valueText;

    /// <summary>The slider's filled part, for a volume row; its width follows the volume.</summary>
    public RectTransform? sliderFill;

    /// <summary>The slider's full width.</summary>
    public float sliderWidth;

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData pointer)
    {
        // Only a moving mouse takes the focus: the screen opening under a resting pointer leaves it where the keys put it.
        if (!pointer.IsTouch && Host.Input.MouseDelta != Vector2.Zero)
            screen?.Hover(this);
    }

    /// <summary>Shows a volume of 0–1 on the slider.</summary>
    public void ShowVolume(float volume)
    {
        if (sliderFill is not null)
            sliderFill.SizeDelta = new Vector2(sliderWidth * volume, sliderFill.SizeDelta.Y);
    }

    /// <summary>Shows <paramref name="value"/>.</summary>
    public void ShowValue(string value)
    {
        if (valueText is not null)
            valueText.Content = value;
    }
}
