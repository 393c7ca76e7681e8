using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Desktop.TestScene;

/// <summary>Turns its object about the vertical axis, so a test scene shows that frames advance.</summary>
internal sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() =>
        Transform.LocalRotation = Rotation.Euler(0f, DegreesPerSecond * Host.Time.DeltaTime, 0f) * Transform.LocalRotation;
}
