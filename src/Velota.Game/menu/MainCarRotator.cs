using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Turns the menu car between yaw −120° and −60° as the device tilts; briskly in the middle, slowing near either limit.</summary>
public sealed class MainCarRotator : Behaviour
{
    /// <inheritdoc />
    protected override void Update()
    {
        var tilt = MathX.Clamp01((Host.Input.Acceleration.X + 1f) * 0.5f);
        var target = Rotation.Slerp(Rotation.Euler(0f, -120f, 0f), Rotation.Euler(0f, -60f, 0f), tilt);
        var yaw = MathX.DeltaAngle(0f, Rotation.ToEuler(target).Y);
        var rate = 60f;
        if (yaw > -65f)
            rate = 60f + (5f - 60f) * MathX.Clamp01((yaw + 65f) * 0.2f);
        else if (yaw < -115f)
            rate = 60f + (5f - 60f) * MathX.Clamp01((-115f - yaw) * 0.2f);
        Transform.LocalRotation = Rotation.Slerp(Transform.LocalRotation, target, rate * Host.Time.FrameDeltaTime);
    }
}
