using System.Numerics;

namespace Velota.Host.Input;

/// <summary>
/// Where a desktop without a touch screen puts its steering fingers (<c>host.Steering</c>). While
/// <see cref="Active"/> — the game sets it for as long as the car is driven — the window turns
/// the steering keys, mouse buttons and gamepad into fingers held at <see cref="LeftPoint"/> and
/// <see cref="RightPoint"/>, so the game reads them as touches in its two steering zones, and it
/// hides the mouse pointer until the mouse moves. Otherwise the mouse is a finger where it points.
/// </summary>
public sealed class SteeringHolds
{
    /// <summary>The finger id of the left steering hold.</summary>
    public const int LeftFingerId = 100;

    /// <summary>The finger id of the right steering hold.</summary>
    public const int RightFingerId = 101;

    /// <summary>Whether the steering holds replace the pointer finger (true while driving).</summary>
    public bool Active { get; set; }

    /// <summary>The left hold's place as a fraction of the screen from its lower-left corner.</summary>
    public Vector2 LeftPoint { get; set; } = new(0.25f, 0.4f);

    /// <summary>The right hold's place as a fraction of the screen from its lower-left corner.</summary>
    public Vector2 RightPoint { get; set; } = new(0.75f, 0.4f);
}
