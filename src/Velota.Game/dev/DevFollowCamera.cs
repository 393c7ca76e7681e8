using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// A plain stand-in for the follow camera until the real rig exists: it trails the car, turns
/// with the road's camera follower and looks down from the rig's normal offset.
/// </summary>
public sealed class DevFollowCamera : Behaviour
{
    /// <summary>The node the camera trails (the car).</summary>
    public Transform? target;

    /// <summary>The node whose heading it turns toward (the road's camera follower).</summary>
    public Transform? heading;

    /// <summary>The camera's offset in the pitched rig's frame.</summary>
    public Vector3 offset = new(0, 4.5f, -26);

    /// <summary>Downward pitch of the rig in degrees.</summary>
    public float pitch = 24;

    /// <summary>How fast it catches up with the car's position, per second.</summary>
    internal float followRate = 30;

    /// <summary>How fast it turns toward the heading, per second.</summary>
    internal float turnRate = 4;

    private Vector3 rigPosition;
    private Quaternion rigRotation = Quaternion.Identity;
    private bool placed;

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        var dt = Host.Time.FrameDeltaTime;
        var wanted = heading is null ? target.Rotation : Rotation.Euler(0, heading.EulerAngles.Y, 0);
        if (!placed)
        {
            rigPosition = target.Position;
            rigRotation = wanted;
            placed = true;
        }
        rigPosition = Vector3.Lerp(rigPosition, target.Position, MathF.Min(followRate * dt, 1));
        rigRotation = Quaternion.Slerp(rigRotation, wanted, MathF.Min(turnRate * dt, 1));
        var pitched = rigRotation * Rotation.Euler(pitch, 0, 0);
        Transform.SetPositionAndRotation(rigPosition + Vector3.Transform(offset, pitched), pitched);
    }
}
