namespace Velota.Host.Input;

/// <summary>Gamepad buttons by position, so any maker's pad maps onto them.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button (A on most pads).</summary>
    South,

    /// <summary>The right face button (B on most pads).</summary>
    East,

    /// <summary>The left face button (X on most pads).</summary>
    West,

    /// <summary>The upper face button (Y on most pads).</summary>
    North,

    /// <summary>The left shoulder button.</summary>
    LeftShoulder,

    /// <summary>The right shoulder button.</summary>
    RightShoulder,

    /// <summary>The left trigger, as a button.</summary>
    LeftTrigger,

    /// <summary>The right trigger, as a button.</summary>
    RightTrigger,

    /// <summary>The small left middle button (back, select, view).</summary>
    Select,

    /// <summary>The small right middle button (start, menu).</summary>
    Start,

    /// <summary>Pressing the left stick in.</summary>
    LeftStick,

    /// <summary>Pressing the right stick in.</summary>
    RightStick,

    /// <summary>The pad's up direction.</summary>
    DPadUp,

    /// <summary>The pad's down direction.</summary>
    DPadDown,

    /// <summary>The pad's left direction.</summary>
    DPadLeft,

    /// <summary>The pad's right direction.</summary>
    DPadRight,
}
