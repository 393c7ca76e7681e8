using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>Spins a coin model about its own axis.</summary>
public sealed class CoinRotate : Behaviour
{
    /// <summary>Degrees per second of frame time.</summary>
    public const float DegreesPerSecond = 90;

    protected override void Start() => Transform.Rotation = Rotation.Euler(-90, Host.LooksRandom.Range(0f, 180f), 0);

    protected override void Update() => Transform.Rotate(Vector3.UnitZ, DegreesPerSecond * Host.Time.DeltaTime);
}
