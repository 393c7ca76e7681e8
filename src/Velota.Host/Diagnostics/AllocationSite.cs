namespace Velota.Host.Diagnostics;

/// <summary>Where in the frame an <see cref="AllocationTrace"/> entry was measured.</summary>
public enum AllocationSite
{
    /// <summary>A behaviour's Start.</summary>
    Start,

    /// <summary>A behaviour's FixedUpdate.</summary>
    FixedUpdate,

    /// <summary>A behaviour's Update.</summary>
    Update,

    /// <summary>A behaviour's LateUpdate.</summary>
    LateUpdate,

    /// <summary>One resumption of a routine, up to its next wait or its end.</summary>
    Routine,

    /// <summary>A frame system at the start of the frame.</summary>
    FrameStart,

    /// <summary>A behaviour's contact or trigger callback in a physics step.</summary>
    Contact,

    /// <summary>A step system in a physics step.</summary>
    Step,

    /// <summary>A frame system at the end of the frame.</summary>
    FrameLate,

    /// <summary>A renderer.</summary>
    Render,

    /// <summary>The frame's deferred destroys.</summary>
    Destroys,

    /// <summary>A scene load at the frame's start.</summary>
    SceneLoad,
}
