using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Turns its object at a constant rate about its own axes.</summary>
public sealed class Rotator : Behaviour
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 speed;

    /// <inheritdoc />
    protected override void Update() => Transform.Rotate(speed * Host.Time.FrameDeltaTime);
}
