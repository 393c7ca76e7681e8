using Velota.Host.Physics;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private PhysicsWorld? physics;

    /// <summary>The physics world if something has used it, without making one.</summary>
    internal PhysicsWorld? PhysicsIfMade => physics;

    /// <summary>Contacts, triggers and ray casts; made and stepped from its first use on.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (physics is null)
            {
                physics = new PhysicsWorld();
                AddStepSystem(physics);
            }
            return physics;
        }
    }
}
