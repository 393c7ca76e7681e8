namespace Velota.Host.Interface;

/// <summary>How a button looks now, for the renderer to show.</summary>
public enum ButtonState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>A pointer pressed it and is still over it.</summary>
    Pressed,

    /// <summary>It does not answer presses.</summary>
    Disabled,
}
