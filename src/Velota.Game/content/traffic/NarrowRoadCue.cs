using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Content.Traffic;

/// <summary>The narrow-road cue across the road at a town sign: it gives the narrowing subtitle and lets oncoming traffic come again.</summary>
public static class NarrowRoadCue
{
    /// <summary>Adds the cue's trigger under <paramref name="sign"/>, a piece laid across the road along its local z.</summary>
    public static GameObject AddTo(GameObject sign)
    {
        var cue = sign.CreateChild("narrow road cue");
        cue.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(12f, 3f, 2f) });
        cue.AddComponent(new TriggerType { triggerType = ETriggerType.Narrow });
        return cue;
    }
}
