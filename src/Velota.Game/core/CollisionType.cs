using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>Tells the cars what a solid object is; read from the other side of every contact.</summary>
public sealed class CollisionType : Component
{
    /// <summary>The object's kind.</summary>
    public ECollisionType collisionType;
}
