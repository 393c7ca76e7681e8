namespace Velota.Host.Input;

/// <summary>The game's named actions that a player may bind to keys of their choice.</summary>
public enum InputAction
{
    /// <summary>Pauses or resumes the run.</summary>
    Pause,

    /// <summary>Starts the run again from the end screen or the pause menu.</summary>
    Restart,
}
