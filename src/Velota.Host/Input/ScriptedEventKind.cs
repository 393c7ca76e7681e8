/*
 * Selects how ScriptedInput.Apply reads a scheduled event's Id and Value.
 */
namespace Velota.Host.Input;

internal enum ScriptedEventKind
{
    TouchDown,
    TouchMove,
    TouchUp,
    TouchCancel,
    KeyDown,
    KeyUp,
    GamepadConnect,
    GamepadDisconnect,
    GamepadButtonDown,
    GamepadButtonUp,
    LeftStick,
    RightStick,
    Acceleration,
    MouseMove,
    MouseButtonDown,
    MouseButtonUp,
    /// <summary>
    /// Steps travel in Value.X and add up within one frame.
    /// </summary>
    MouseScroll,
}
