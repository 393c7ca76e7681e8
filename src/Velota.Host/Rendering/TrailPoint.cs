using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>One point a trail left behind: where, and at what game time.</summary>
/// <param name="Position">World position.</param>
/// <param name="Time">Game seconds when the point was laid.</param>
/// <param name="StartsPiece">True when the ribbon does not join this point to the one before (emission paused between them).</param>
public readonly record struct TrailPoint(Vector3 Position, double Time, bool StartsPiece);
