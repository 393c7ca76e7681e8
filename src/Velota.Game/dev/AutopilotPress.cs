namespace Velota.Game.Dev;

/// <summary>What the autopilot presses past the input devices, where a headless run has no pointer to press with.</summary>
public enum AutopilotPress
{
    /// <summary>The steering lesson's left half.</summary>
    LessonLeft = 1,

    /// <summary>The steering lesson's right half.</summary>
    LessonRight = 2,

    /// <summary>Restart on the end screen.</summary>
    Restart = 3,
}
