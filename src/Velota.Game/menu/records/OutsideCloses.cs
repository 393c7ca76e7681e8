using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu.Records;

/// <summary>A click on the shade around a screen's panel closes the screen, as a click outside a sheet of paper puts it down.</summary>
public sealed class OutsideCloses : Behaviour, IPointerClickHandler
{
    /// <summary>The screen closed.</summary>
    public GameObject? screen;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData pointer) => screen?.SetActive(false);
}
