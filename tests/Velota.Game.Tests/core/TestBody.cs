/*
 * Builds a minimal car body that a test car can use in place of real content. Build creates the
 * child objects first and then hands them to one CarObject component, which is where the car finds
 * its parts. Effects start hidden, so a test can tell that the car switched them on.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Animation;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

/// <summary>A bare car body: wheels, a body box, probe nodes, a camera target, shield, lights and smoke objects, and the three animators.</summary>
internal static class TestBody
{
    public static readonly Template Template = new("test body", Build);

    private static GameObject Build(Velota.Host.Runtime.GameHost host)
    {
        var root = host.CreateObject("body");
        // Creates a direct child of the root at a local position; parts are active unless the
        // caller says otherwise.
        GameObject Child(string name, Vector3 at, bool active = true)
        {
            var child = root.CreateChild(name);
            child.Transform.LocalPosition = at;
            child.SetActive(active);
            return child;
        }
        // Kept in a variable because it is used three times: as the box itself, as the parent of
        // the body mesh and as the holder of the body animator.
        var box = Child("carBodyMeshBox", new Vector3(0, 0.1f, 0));
        // The initializer runs before AddComponent is called, so the component arrives with all
        // these references set. Front is +Z and right is +X: the wheels sit at 0.8 and 1.3, and
        // the collision probes at 1.5, just beyond the axles.
        root.AddComponent(new CarObject
        {
            carBodyMeshBox = box,
            carBodyMesh = box.CreateChild("carBodyMesh"),
            wheelLeftFront = Child("wheelLF", new Vector3(-0.8f, -0.3f, 1.3f)),
            wheelRightFront = Child("wheelRF", new Vector3(0.8f, -0.3f, 1.3f)),
            wheelLeftRear = Child("wheelLR", new Vector3(-0.8f, -0.3f, -1.3f)),
            wheelRightRear = Child("wheelRR", new Vector3(0.8f, -0.3f, -1.3f)),
            carShield = Child("shield", Vector3.Zero, active: false),
            carShieldLight = Child("shieldLight", Vector3.Zero, active: false),
            carLight = Child("lights", Vector3.Zero, active: false),
            engineHitFX = Child("hitSmoke", Vector3.Zero, active: false),
            engineCrashFX = Child("crashSmoke", Vector3.Zero, active: false),
            steamVFX = Child("steam", Vector3.Zero, active: false),
            explosion = Child("explosion", Vector3.Zero, active: false),
            frontCollision = Child("frontCollision", new Vector3(0, 0.2f, 1.5f)),
            backCollision = Child("backCollision", new Vector3(0, 0.2f, -1.5f)),
            carFollower = Child("carFollower", Vector3.Zero),
            wheelsAnimator = Child("wheels", Vector3.Zero).AddComponent<Animator>(),
            bodyAnimator = box.AddComponent<Animator>(),
            otherBodyAnimator = Child("other", Vector3.Zero).AddComponent<Animator>(),
        });
        return root;
    }
}
