using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// A police patrol lay-by: a parked police car that sets off after a player who passes the
/// patrol's trigger too fast. Each spawn of the stop allows one chase.
/// </summary>
public sealed class PolicePatrol : Behaviour, IPolicePatrol
{
    /// <summary>The patrol's car, a child of the patrol while parked.</summary>
    public PoliceCar? pc;

    /// <summary>The car's parking position, local to the patrol.</summary>
    internal Vector3 pcPos;

    /// <summary>The car's parking rotation, local to the patrol.</summary>
    internal Quaternion pcRot = Quaternion.Identity;

    /// <summary>The patrol's own trigger, which the player car's police handler reacts to.</summary>
    internal Collider? trig;

    /// <summary>Chases begun from this patrol since the scene loaded.</summary>
    public int ChasesStarted { get; private set; }

    protected override void Awake()
    {
        trig = GetComponent<Collider>();
        if (pc is not null)
        {
            pcPos = pc.Transform.LocalPosition;
            pcRot = pc.Transform.LocalRotation;
        }
    }

    protected override void OnEnable()
    {
        if (pc is not null)
        {
            pc.Transform.SetParent(Transform, false);
            pc.Transform.SetLocalPositionAndRotation(pcPos, pcRot);
            pc.ResetPolice();
            pc.SetLights(false);
        }
        if (trig is not null)
            trig.Enabled = true;
    }

    /// <summary>The car sets off after the player; the trigger is off until the stop is spawned again.</summary>
    public void ShowLights()
    {
        if (pc is not null)
        {
            pc.StartDrive();
            pc.Transform.SetParent(null, true);
        }
        if (trig is not null)
            trig.Enabled = false;
        ChasesStarted++;
    }

    /// <summary>Ends the chase: the car goes dark and belongs to the patrol again where it stands.</summary>
    public void HideLights()
    {
        if (pc is null)
            return;
        pc.moveCar = false;
        pc.Transform.SetParent(Transform, true);
        pc.SetLights(false);
    }

    /// <summary>Lets the car fall back, if it is out on the road.</summary>
    public void SlowDown()
    {
        if (pc is not null && pc.GameObject.ActiveInHierarchy)
            pc.SlowDown();
    }
}
