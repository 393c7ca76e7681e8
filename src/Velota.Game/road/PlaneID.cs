using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The plane an object belongs to. On plane markers it also carries the surface blend of the
/// plane, so the car can tell asphalt from dirt under its wheels.
/// </summary>
public sealed class PlaneID : Component
{
    /// <summary>Number of the plane the object was placed on.</summary>
    public int index;

    /// <summary>On plane markers only: surface blend, 0 asphalt … 1 dirt.</summary>
    internal float type;
}
