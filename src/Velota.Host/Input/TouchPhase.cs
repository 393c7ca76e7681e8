namespace Velota.Host.Input;

/// <summary>Where a finger is in its life on the screen, as of the current frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger landed this frame.</summary>
    Began,

    /// <summary>The finger is held and moved since the last frame.</summary>
    Moved,

    /// <summary>The finger is held where it was in the last frame.</summary>
    Stationary,

    /// <summary>The finger lifted this frame; it is gone next frame.</summary>
    Ended,

    /// <summary>The system took the touch away this frame (it never lifted as such); it is gone next frame.</summary>
    Canceled,
}
