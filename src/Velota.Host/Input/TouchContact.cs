using System.Numerics;

namespace Velota.Host.Input;

/// <summary>A finger an input backend sees on the screen this frame.</summary>
/// <param name="FingerId">The backend's id for the finger, stable while it is down.</param>
/// <param name="Position">Pixels from the lower-left corner of the screen.</param>
public readonly record struct TouchContact(int FingerId, Vector2 Position);
