using Velota.Host.Input;
using Velota.Host.Interface;

namespace Velota.Desktop.Input;

/// <summary>
/// Remembers whether the left mouse button's press began on an interface button, so the whole
/// press (down to release) belongs to that button and not to steering: a mouse-only player can
/// click the HUD's pause while driving.
/// </summary>
internal sealed class MousePressRouting
{
    private bool wasHeld;

    /// <summary>Whether the left button's current press is the interface's.</summary>
    public bool OnInterface { get; private set; }

    /// <summary>Reads this frame's left button and pointer from <paramref name="snapshot"/>.</summary>
    public void Update(InputSnapshot snapshot, InterfaceSystem ui)
    {
        var held = snapshot.MousePresent && snapshot.IsMouseButtonHeld(MouseButton.Left);
        if (!held)
            OnInterface = false;
        else if (!wasHeld)
            OnInterface = ui.IsPressable(snapshot.MousePosition);
        wasHeld = held;
    }
}
