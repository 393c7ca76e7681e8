namespace Velota.Host.Input;

/// <summary>What a bound key does.</summary>
public enum ControlAction
{
    /// <summary>Holds the left steering side.</summary>
    SteerLeft,

    /// <summary>Holds the right steering side.</summary>
    SteerRight,

    /// <summary>Adds the side not held, so one direction key and this one drift.</summary>
    Drift,

    /// <summary>Pauses and resumes a run; Escape does too, as the back key.</summary>
    Pause,

    /// <summary>Starts the run again from the pause menu or the end screen.</summary>
    Restart,
}
