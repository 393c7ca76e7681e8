using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using P = Velota.Game.Content.Traffic.TrafficPalette;

namespace Velota.Game.Content.Traffic;

/// <summary>
/// The desert railway where it crosses the road: track across the whole view, a barrier on each
/// side and a freight train that comes through when the player nears the crossing. It is laid
/// across the road like the other across-the-road objects.
/// </summary>
public static class LevelCrossing
{
    /// <summary>Where the rails cross the road, along it.</summary>
    public const float RailsZ = 7.2f;

    /// <summary>The crossing's trigger starts this far before the rails, so the train is through before a car at speed arrives.</summary>
    public const float TriggerLead = 50f;

    /// <summary>Builds the crossing, inactive until placed.</summary>
    public static GameObject Build(GameHost host)
    {
        var materials = new TrafficMaterials();
        var crossing = RoadsidePiece.Make(host, "level crossing", null, null);
        // Both sides are taken while the crossing passes, as for every piece laid across the road.
        RoadsidePiece.AddSideCollider(crossing, RoadManager.BorderLayer, -5, -23, 0, 16);
        RoadsidePiece.AddSideCollider(crossing, RoadManager.BorderLayer, 5, 23, 0, 16);
        crossing.CreateChild("track").AddComponent(new MeshRenderer { Mesh = Track(), SharedMaterial = materials.Body });
        var posts = crossing.CreateChild("barrier posts");
        var postsModel = Posts();
        posts.AddComponent(new MeshRenderer { Mesh = postsModel, SharedMaterial = materials.Body });
        RoadsidePiece.AddSolid(posts, "barrier posts", postsModel);
        var arm = Arm();
        var barrier1 = Barrier(crossing, "barrier 1", new Vector3(4.9f, 1.05f, RailsZ - 2.6f), arm, materials);
        var barrier2 = Barrier(crossing, "barrier 2", new Vector3(-4.9f, 1.05f, RailsZ - 2.6f), arm, materials);
        var train = crossing.CreateChild("train");
        var trainModel = TrainModel();
        train.AddComponent(new MeshRenderer { Mesh = trainModel, SharedMaterial = materials.Body });
        // The barrier arms get no collider: once lowered they stay across the road until the crossing is laid again.
        RoadsidePiece.AddSolid(train, "freight train", trainModel);
        crossing.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(0f, 1.5f, RailsZ - TriggerLead),
            Size = new Vector3(24f, 3f, 10f),
        });
        crossing.AddComponent(new Train { train = train, barrier1 = barrier1, barrier2 = barrier2, speed = 35f });
        var weed = Tumbleweeds.Make(host, crossing, new Vector3(45f, 0f, RailsZ + 14f), -90f);
        weed.Transform.LocalScale = new Vector3(1.1f);
        crossing.SetActive(false);
        return crossing;
    }

    private static GameObject Barrier(GameObject crossing, string name, Vector3 pivot, Mesh arm, TrafficMaterials materials)
    {
        var barrier = crossing.CreateChild(name);
        barrier.Transform.LocalPosition = pivot;
        barrier.AddComponent(new MeshRenderer { Mesh = arm, SharedMaterial = materials.Body });
        return barrier;
    }

    // Upright when open; turning about z lays it across its half of the road.
    private static Mesh Arm()
    {
        var mesh = new LowPolyMesh();
        for (var i = 0; i < 6; i++)
            mesh.Box(new Vector3(0f, 0.3f + 0.7f * i, 0f), new Vector3(0.14f, 0.7f, 0.1f), i % 2 == 0 ? P.BarrierRed : P.BarrierWhite);
        return mesh.Box(new Vector3(0f, 0f, 0f), new Vector3(0.3f, 0.3f, 0.3f), P.Post).Build("barrier arm");
    }

    private static Mesh Posts()
    {
        var mesh = new LowPolyMesh();
        foreach (var x in (ReadOnlySpan<float>)[4.9f, -4.9f])
        {
            var z = RailsZ - 2.6f;
            mesh.Box(new Vector3(x, 0.5f, z), new Vector3(0.3f, 1f, 0.3f), P.Post)
                .CylinderY(new Vector3(x * 1.1f, 1.6f, z - 0.2f), 0.06f, 3.2f, 6, P.Post, P.Post);
            // The white cross of the warning sign, facing the approaching cars.
            mesh.Block(new Vector3(x * 1.1f, 2.9f, z - 0.28f), new Vector3(1.5f, 0.16f, 0.05f), 1.5f, 0.05f, 0f, P.BarrierWhite);
            mesh.Box(new Vector3(x * 1.1f, 2.9f, z - 0.3f), new Vector3(0.16f, 1.5f, 0.05f), P.BarrierWhite);
            mesh.Box(new Vector3(x * 1.1f, 2.3f, z - 0.3f), new Vector3(0.3f, 0.3f, 0.05f), P.BarrierRed);
        }
        return mesh.Build("barrier posts");
    }

    private static Mesh Track()
    {
        var mesh = new LowPolyMesh()
            .Block(new Vector3(0f, 0.03f, RailsZ), new Vector3(140f, 0.1f, 3.6f), 140f, 2.8f, 0f, P.Ballast)
            .Box(new Vector3(0f, 0.085f, RailsZ), new Vector3(9f, 0.03f, 3.2f), P.Sleeper);
        foreach (var z in (ReadOnlySpan<float>)[RailsZ - 0.72f, RailsZ + 0.72f])
            mesh.Box(new Vector3(0f, 0.16f, z), new Vector3(140f, 0.12f, 0.1f), P.Rail);
        for (var x = -69f; x <= 69f; x += 1.5f)
        {
            if (MathF.Abs(x) < 4.6f)
                continue;
            mesh.Box(new Vector3(x, 0.1f, RailsZ), new Vector3(0.3f, 0.06f, 2.4f), P.Sleeper);
        }
        return mesh.Build("railway track");
    }

    // Built from its own origin towards +x: the locomotive leads at the origin as the train runs to −x.
    private static Mesh TrainModel()
    {
        var mesh = new LowPolyMesh()
            .Box(new Vector3(5f, 0.75f, 0f), new Vector3(10f, 0.5f, 2.8f), P.Undercarriage)
            .Box(new Vector3(5.8f, 2.2f, 0f), new Vector3(8f, 2.4f, 2.6f), P.Locomotive)
            .Block(new Vector3(0.9f, 1.7f, 0f), new Vector3(1.8f, 1.4f, 2.6f), 2.6f, 2.2f, 0f, P.Locomotive)
            .Box(new Vector3(2.4f, 2.9f, 0f), new Vector3(1.2f, 0.7f, 2.62f), P.Glass)
            .Box(new Vector3(5.8f, 1.4f, 0f), new Vector3(8.02f, 0.25f, 2.62f), P.LocomotiveTrim)
            .Box(new Vector3(0.02f, 1.6f, 0f), new Vector3(0.1f, 0.3f, 0.6f), P.Headlight)
            .CylinderY(new Vector3(7.5f, 3.6f, 0f), 0.3f, 0.5f, 6, P.Undercarriage, P.Undercarriage);
        for (var wagon = 0; wagon < 4; wagon++)
        {
            var x = 11f + 9.2f * wagon;
            mesh.Box(new Vector3(x + 4.3f, 0.75f, 0f), new Vector3(8.6f, 0.4f, 2.6f), P.Undercarriage)
                .Box(new Vector3(x + 4.3f, 2.0f, 0f), new Vector3(8.4f, 2.2f, 2.7f), wagon % 2 == 0 ? P.Wagon : P.Locomotive)
                .Box(new Vector3(x + 4.3f, 3.15f, 0f), new Vector3(8.5f, 0.12f, 2.2f), P.WagonRoof)
                .Box(new Vector3(x + 4.3f, 2.0f, 1.36f), new Vector3(2.2f, 1.8f, 0.04f), P.WagonRoof)
                .Box(new Vector3(x + 4.3f, 2.0f, -1.36f), new Vector3(2.2f, 1.8f, 0.04f), P.WagonRoof);
        }
        for (var x = 1.5f; x < 48f; x += 3.1f)
        {
            mesh.CylinderZ(new Vector3(x, 0.45f, 1.1f), 0.42f, 0.2f, 8, P.Tyre, P.Hub)
                .CylinderZ(new Vector3(x, 0.45f, -1.1f), 0.42f, 0.2f, 8, P.Tyre, P.Hub);
        }
        return mesh.Build("freight train");
    }
}
