using System.Numerics;

namespace Velota.Host.Input;

/// <summary>One finger on the screen in the current frame.</summary>
/// <param name="FingerId">Stays the same for the finger from landing to lifting; may be reused afterwards.</param>
/// <param name="Position">Pixels from the lower-left corner of the screen.</param>
/// <param name="DeltaPosition">Pixels moved since the last frame (zero when it began, ended or was cancelled).</param>
/// <param name="Phase">Where the finger is in its life.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>True while the finger is on the screen (began, moved or stationary).</summary>
    public bool IsHeld => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
