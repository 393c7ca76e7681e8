namespace Velota.Host.Input;

/// <summary>A gamepad stick direction a named axis can read.</summary>
public enum StickAxis
{
    /// <summary>The axis reads no stick.</summary>
    None,

    /// <summary>The left stick, right positive.</summary>
    LeftX,

    /// <summary>The left stick, up positive.</summary>
    LeftY,

    /// <summary>The right stick, right positive.</summary>
    RightX,

    /// <summary>The right stick, up positive.</summary>
    RightY,
}
