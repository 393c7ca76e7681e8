using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>Bobs and turns a hint marker over its stop so that it catches the eye from far off.</summary>
public sealed class HintBob : Behaviour
{
    /// <summary>Height of the bob.</summary>
    public float amplitude = 0.5f;

    /// <summary>Bobs per second.</summary>
    public float frequency = 0.8f;

    /// <summary>Degrees turned per second.</summary>
    public float turnSpeed = 90f;

    private Vector3 restPosition;
    private float phase;

    /// <inheritdoc />
    protected override void Awake() => restPosition = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void Update()
    {
        phase += Host.Time.DeltaTime;
        Transform.LocalPosition = restPosition + new Vector3(0f, amplitude * MathF.Sin(phase * frequency * MathF.Tau), 0f);
        Transform.LocalRotation = Rotation.Euler(0f, phase * turnSpeed % 360f, 0f);
    }
}
