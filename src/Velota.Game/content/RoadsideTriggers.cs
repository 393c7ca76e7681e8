using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The trigger volumes that tell the player car what it drove into.</summary>
internal static class RoadsideTriggers
{
    /// <summary>Makes <paramref name="owner"/> itself a trigger of <paramref name="kind"/>: pickups, whose handler acts on the object entered.</summary>
    public static void On(GameObject owner, ETriggerType kind, Vector3 center, Vector3 size)
    {
        owner.AddComponent(new BoxCollider { Center = center, Size = size, IsTrigger = true });
        owner.AddComponent(new TriggerType { triggerType = kind });
    }

    /// <summary>
    /// A trigger of <paramref name="kind"/> on a child of a stop, over the near lane and the apron
    /// beside it (the stop's origin is at the road edge, its lot away from the road), so a car
    /// must move over to that side to drive through it.
    /// </summary>
    public static GameObject Stop(GameObject stop, ETriggerType kind, bool right, float length)
    {
        var volume = stop.CreateChild($"{kind} trigger");
        var side = right ? 1f : -1f;
        On(volume, kind, new Vector3(side * 0.5f, 1f, length * 0.5f), new Vector3(5f, 3f, length * 0.6f));
        return volume;
    }
}
