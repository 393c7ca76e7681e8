using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Physics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Stands one of the desert's own roadside pieces in the car's way a little after the run gets
/// going, and holds the picture still just after the car meets it, for looking at (and taking
/// screenshots of) what meeting the roadside does: saved key <see cref="Key"/> = "scrape" (a shop
/// front along the car's right side), "cactus" (a saguaro ahead) or "ramp" (a dirt ramp ahead).
/// </summary>
public sealed class RoadsideShowcase : Behaviour
{
    /// <summary>The saved key that asks for a showcase.</summary>
    public const string Key = "devRoadsideShowcase";

    /// <summary>Which meeting to show.</summary>
    internal string mode = "scrape";

    /// <summary>Game seconds of driving before the piece is stood in the way.</summary>
    internal float after = 2f;

    /// <summary>Game seconds after the meeting at which the picture is held: a scrape is seen best once the car has pulled clear, a smash while its pieces fly.</summary>
    public float HoldAfter => mode switch { "scrape" => 0.3f, "cactus" => 0.12f, _ => 0f };

    private float drove;
    private GameObject? piece;
    private float metAt = -1f;

    /// <summary>Adds a showcase to a desert scene when the saved key asks for one.</summary>
    public static void AttachIfAsked(GameHost host)
    {
        var mode = host.Store.GetString(Key);
        if (mode.Length == 0)
            return;
        host.Log.Info($"Roadside showcase: {mode}");
        host.CreateObject("roadside showcase").AddComponent(new RoadsideShowcase { mode = mode });
    }

    protected override void Update()
    {
        if (CarMovement.Instance is not { carRunning: true, startDelay: false, gameEnded: false } car || ObstacleManager.Instance is not { } pools)
            return;
        if (piece is null)
        {
            drove += Host.Time.DeltaTime;
            if (drove >= after)
                piece = Stage(car, pools);
            return;
        }
        if (metAt < 0f && Met(car))
            metAt = Host.Time.Time;
        if (metAt >= 0f && Host.Time.Time - metAt >= HoldAfter)
            Host.Time.TimeScale = 0f;
    }

    private GameObject? Stage(CarMovement car, ObstacleManager pools)
    {
        var at = car.Transform;
        return mode switch
        {
            // The shop front ends beside the car's middle, so the car scrapes its rear half along it and drives on clear of its awning.
            "scrape" => Stand(Free(pools.obstacleRLists[0], "corner shop"), new Vector3(-1, 0, 1), at.TransformPoint(new Vector3(0.8f, 0, 0.3f))),
            "cactus" => Stand(Free(CityDecors.Instance?.cityDecorList, "saguaro"), new Vector3(0, 0, -1), at.TransformPoint(new Vector3(0, 0, 14f))),
            // Off to the car's right, so the ramp still shows beside the car that leaps off it.
            "ramp" => Stand(Free(pools.decorationsLists[5], "dirt ramp"), new Vector3(0, 0, -1), at.TransformPoint(new Vector3(1.1f, 0, 14f))),
            _ => null,
        };
    }

    private bool Met(CarMovement car) => mode switch
    {
        "scrape" => car.hitNR > 0,
        "cactus" => piece is { ActiveSelf: false },
        // The body is near the top of its hop.
        _ => car.carObject?.carBodyMeshBox is { } box && box.Transform.LocalPosition.Y > 0.45f,
    };

    private static GameObject? Free(List<Obstacle> lots, string name) => Free(lots.ConvertAll(lot => lot.obj!), name);

    private static GameObject? Free(List<GameObject>? pieces, string name) =>
        pieces?.Find(p => !p.ActiveSelf && p.Name.StartsWith(name, StringComparison.Ordinal));

    // Turned like the car, with the first box's local point (in half sizes from its centre) on the given world point.
    private GameObject? Stand(GameObject? found, Vector3 local, Vector3 world)
    {
        if (found is null || RoadManager.Instance is not { } road)
            return null;
        var holder = found.GetComponent<CollisionType>() is not null ? found : found.Transform.Find("solid")?.GameObject;
        if (holder?.GetComponent<BoxCollider>() is not { } box)
            return null;
        var rotation = CarMovement.Instance!.Transform.Rotation;
        var point = Vector3.Transform(box.Center + local * box.Size * 0.5f, rotation);
        found.Transform.SetPositionAndRotation(world - point, rotation);
        if (found.GetComponent<PlaneID>() is { } id)
            id.index = road.planeNumber;
        road.registry.ByPlane[road.planeNumber].Add(found);
        found.SetActive(true);
        return found;
    }
}
