using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>A volume slider's track: pressing or dragging along it sets the volume where the pointer is.</summary>
public sealed class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>The screen that owns the setting.</summary>
    public SettingsScreen? screen;

    /// <summary>The row the slider belongs to.</summary>
    public SettingsRow? row;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData pointer) => SetAt(pointer);

    /// <inheritdoc />
    public void OnDrag(PointerEventData pointer) => SetAt(pointer);

    private void SetAt(PointerEventData pointer)
    {
        if (screen is null || row is null)
            return;
        var rect = RectTransform.Of(GameObject).ScreenRect;
        if (rect.Width <= 0f)
            return;
        screen.SetVolume(row, (pointer.Position.X - rect.X) / rect.Width);
    }
}
