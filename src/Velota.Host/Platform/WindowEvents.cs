namespace Velota.Host.Platform;

/// <summary>
/// What the window tells the game about itself (<c>host.Window</c>): losing and regaining the
/// player's focus, and a gamepad going away. The game decides what to do, such as pausing a
/// run, and may ignore them when the player turned that off. Headless, nothing is ever raised.
/// </summary>
public sealed class WindowEvents
{
    /// <summary>Whether the window has the keyboard and mouse.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised when the window loses the player's focus.</summary>
    public event Action? FocusLost;

    /// <summary>Raised when the window gets the player's focus back.</summary>
    public event Action? FocusGained;

    /// <summary>Raised when the gamepad in use is unplugged.</summary>
    public event Action? GamepadDisconnected;

    /// <summary>The window reports its focus each frame; the events fire on changes only.</summary>
    public void ReportFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        if (focused)
            FocusGained?.Invoke();
        else
            FocusLost?.Invoke();
    }

    /// <summary>The window reports that the gamepad went away.</summary>
    public void ReportGamepadDisconnected() => GamepadDisconnected?.Invoke();
}
