using System.Numerics;
using Velota.Game.Content.Cars;
using Velota.Game.Content.Traffic;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The player car's root object with its physics body and controller, and the follow camera.</summary>
public static class PlayerCarRig
{
    /// <summary>The car's collision box: the size of the biggest body, so every car meets the world alike.</summary>
    public static readonly Vector3 CarBox = new(1.8f, 1.2f, 4.2f);

    /// <summary>
    /// The car's root, with nodes where the rear wheels touch the road for the scene's dust; the
    /// body itself is made when the run starts, from the chosen car.
    /// </summary>
    public static GameObject CarObject(GameHost host)
    {
        var car = host.CreateObject("player car");
        foreach (var x in new[] { -0.85f, 0.85f })
            car.CreateChild(x < 0 ? "rear wheel left" : "rear wheel right").Transform.LocalPosition = new Vector3(x, -0.3f, -1.35f);
        return car;
    }

    /// <summary>Makes <paramref name="car"/> the player car of <paramref name="road"/>'s track.</summary>
    public static CarMovement Build(GameHost host, RoadManager road, GameObject car, string trackName)
    {
        car.Transform.Position = CarMovement.StartPosition;
        car.AddComponent<Rigidbody>();
        AddCollision(car);
        var player = car.AddComponent(new CarMovement
        {
            trackName = trackName,
            carBodyTemplate = CarBodies.Templates[0],
            currentCarSetup = CarCatalog.Setups[0],
            diffMultiplier = [1f, 1.25f, 1.5f],
            road = road,
        });
        player.donut = HandedDoughnut.Build(host, player, road);
        return player;
    }

    /// <summary>
    /// The car's collision box and kind, on the layer the cars share: the traffic's look-ahead
    /// sees only that layer, so an oncoming car in the player's lane would otherwise never honk
    /// or brake. The roadside's side rays and the roof ray look at layers of their own, and the
    /// ground probes look at every layer but start inside the box, which a ray does not hit.
    /// </summary>
    public static void AddCollision(GameObject car)
    {
        car.Layer = CarAI.TrafficLayer;
        car.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.1f, 0f), Size = CarBox });
        car.AddComponent(new CollisionType { collisionType = ECollisionType.Player });
    }

    /// <summary>The follow camera on <paramref name="road"/>'s track, clearing to <paramref name="sky"/> and drawing as far as <paramref name="farClip"/>.</summary>
    public static Camera Camera(GameHost host, RoadManager road, Color sky, float farClip)
    {
        var rig = host.CreateObject("camera rig");
        var container = rig.CreateChild("camContainer");
        var offset = container.CreateChild("camTrans");
        var camera = offset.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.5f, FarClip = farClip, BackgroundColor = sky });
        rig.AddComponent(new CarFollow
        {
            introView = IntroView(host, sky, farClip),
            introLook = IntroLook(rig),
            camContainer = container,
            camTrans = offset,
            helper = rig.CreateChild("helper"),
            cam = camera,
            // Turns with the car closely enough that the view is still within a few tenths of a
            // second of a key being let go, yet lags a little so a tap does not jolt the picture.
            followRotSmooth = 16f,
            roadFollower = road.camFollower,
            roadMainFollower = road.camFollower,
        });
        return camera;
    }

    /// <summary>Where the intro looks from while it holds, from its look point: ahead of the car, to the right and a little above.</summary>
    public static readonly Vector3 IntroViewOffset = new(3.6f, 0.6f, 9.5f);

    /// <summary>How far above the rig's origin (the car) the intro looks, in the rig's pitched frame.</summary>
    public const float IntroLookHeight = 2.4f;

    private static GameObject IntroLook(GameObject rig)
    {
        var look = rig.CreateChild("introLook");
        look.Transform.LocalPosition = new Vector3(0f, IntroLookHeight, 0f);
        return look;
    }

    // Its own root, not under the rig: it places itself in the world every step, and a parent
    // moving under it would make it jitter.
    private static IntroFollow IntroView(GameHost host, Color sky, float farClip)
    {
        var view = host.CreateObject("intro camera");
        view.AddComponent(new Camera { FieldOfView = 42f, NearClip = 0.3f, FarClip = farClip, BackgroundColor = sky });
        var follow = view.AddComponent(new IntroFollow { difference = IntroViewOffset });
        view.SetActive(false);
        return follow;
    }
}
