namespace Velota.Game.Dev;

/// <summary>The kinds of thing the input fuzz does, as its summary counts them.</summary>
public enum FuzzEvent
{
    /// <summary>A finger lands anywhere on the screen.</summary>
    TouchDown,

    /// <summary>A finger lands on something the interface answers (a button, a steering half).</summary>
    InterfaceTouch,

    /// <summary>A held finger moves or swipes.</summary>
    TouchMove,

    /// <summary>The system takes a finger away.</summary>
    TouchCancel,

    /// <summary>The mouse moves.</summary>
    MouseMove,

    /// <summary>A mouse button goes down anywhere.</summary>
    MouseButton,

    /// <summary>The mouse goes to something the interface answers and clicks it.</summary>
    InterfaceClick,

    /// <summary>The wheel turns.</summary>
    MouseScroll,

    /// <summary>Any key the window maps is tapped or held.</summary>
    Key,

    /// <summary>A steering key (arrows, A, D, space) is held.</summary>
    SteeringKey,

    /// <summary>Escape, Backspace or the gamepad's back button.</summary>
    BackKey,

    /// <summary>Enter, space or the gamepad's confirm button.</summary>
    ConfirmKey,

    /// <summary>A gamepad button is tapped or held.</summary>
    GamepadButton,

    /// <summary>A gamepad stick is pushed somewhere or let go.</summary>
    GamepadStick,

    /// <summary>The gamepad is pulled out, and later comes back.</summary>
    GamepadUnplug,

    /// <summary>The window loses the focus for a moment.</summary>
    FocusLoss,
}
