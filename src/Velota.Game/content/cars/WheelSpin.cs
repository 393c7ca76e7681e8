using Velota.Host.Animation;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Content.Cars;

/// <summary>Turns the tyres by the wheels' "speed" parameter, so they roll with the car.</summary>
internal sealed class WheelSpin : Behaviour
{
    // "speed" is the shown speed × 0.02, and the shown speed is 7.2 × the units per second.
    private const float UnitsPerSecondPerSpeed = 1f / (7.2f * 0.02f);

    /// <summary>The animator whose "speed" drives the spin.</summary>
    public Animator? wheels;

    /// <summary>The tyre meshes, each under its wheel node.</summary>
    public GameObject[] tyres = [];

    /// <summary>Tyre radius.</summary>
    public float radius = 0.35f;

    private float angle;

    protected override void Update()
    {
        if (wheels is null)
            return;
        var unitsPerSecond = wheels.GetFloat("speed") * UnitsPerSecondPerSpeed;
        angle = MathX.Repeat(angle + unitsPerSecond / radius * (180f / MathF.PI) * Host.Time.DeltaTime, 360f);
        var spin = Rotation.Euler(angle, 0f, 0f);
        foreach (var tyre in tyres)
            tyre.Transform.LocalRotation = spin;
    }
}
