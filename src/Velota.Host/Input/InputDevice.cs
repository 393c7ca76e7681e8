namespace Velota.Host.Input;

/// <summary>The kinds of device a player gives input with.</summary>
public enum InputDevice
{
    /// <summary>Fingers on a touch screen.</summary>
    Touch,

    /// <summary>The keyboard.</summary>
    Keyboard,

    /// <summary>The mouse's buttons.</summary>
    Mouse,

    /// <summary>A gamepad's buttons or sticks.</summary>
    Gamepad,
}
