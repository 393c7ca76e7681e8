using Velota.Game.Core;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>The near-miss volume around a traffic car: the player car's own handler gives the cue, this counts it for the run's figures.</summary>
public sealed class NearMissZone : Behaviour
{
    /// <summary>The spawner that keeps the count.</summary>
    public AICars? spawner;

    protected override void OnTriggerEnter(Collider other)
    {
        var kind = other.GameObject.GetComponent<CollisionType>() ?? other.AttachedRigidbody?.GetComponent<CollisionType>();
        if (kind is { collisionType: ECollisionType.Player })
            (spawner ?? AICars.Instance)?.NearMiss();
    }
}
