using System.Numerics;
using Velota.Game.Content.Sound;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Audio;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using P = Velota.Game.Content.Traffic.TrafficPalette;

namespace Velota.Game.Content.Traffic;

/// <summary>The police patrol stop: a lay-by with a parked patrol car, its badge sign and the speed trap across the road.</summary>
public static class PolicePatrolLot
{
    /// <summary>Length of the lay-by along the road.</summary>
    public const float Length = 14f;

    /// <summary>How far the lay-by reaches away from the road.</summary>
    public const float Depth = 8f;

    /// <summary>How far from the lot's origin the road's centre line runs (the stop stands half a unit inside the edge of a 4-unit half-width).</summary>
    public const float RoadCentre = 3.5f;

    /// <summary>Builds the patrol for one side of the road, inactive until spawned.</summary>
    public static GameObject Build(GameHost host, bool right, GameSoundClips? clips)
    {
        var side = right ? 1f : -1f;
        var box = RoadsidePiece.LotBox(right, Length, Depth);
        var lot = RoadsidePiece.Make(host, $"police patrol lay-by ({(right ? "right" : "left")})", RoadManager.BorderLayer, box.Center, box.Size, RoadManager.BigPowerTag);
        var materials = new TrafficMaterials();
        lot.CreateChild("lay-by").AddComponent(new MeshRenderer { Mesh = LayBy(side), SharedMaterial = materials.Body });
        lot.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Center = new Vector3(-side * (RoadCentre - 0.5f), 1.5f, Length / 2f),
            Size = new Vector3(11f, 3f, 8f),
        });
        lot.AddComponent(new TriggerType { triggerType = ETriggerType.Police });
        var car = PatrolCar(lot, side, materials, clips);
        lot.AddComponent(new PolicePatrol { pc = car });
        lot.SetActive(false);
        return lot;
    }

    private static PoliceCar PatrolCar(GameObject lot, float side, TrafficMaterials materials, GameSoundClips? clips)
    {
        var shape = TrafficCarModels.PoliceSedan();
        var car = lot.CreateChild("patrol car");
        car.Layer = CarAI.TrafficLayer;
        car.Transform.LocalPosition = new Vector3(side * 2.2f, 0f, 6.5f);
        car.AddComponent<Rigidbody>();
        car.AddComponent(new BoxCollider { Center = shape.BoxCenter, Size = shape.BoxSize });
        car.AddComponent(new CollisionType { collisionType = ECollisionType.PoliceCar });
        car.AddComponent(new AudioSource { Volume = 0.8f });
        var model = car.CreateChild("model");
        model.AddComponent(new MeshRenderer { Mesh = shape.Body, SharedMaterial = materials.Body });
        var wheelMesh = TrafficCarModels.Wheel(shape.WheelRadius);
        for (var i = 0; i < shape.Wheels.Length; i++)
        {
            var wheel = model.CreateChild($"wheel {i}");
            wheel.Transform.LocalPosition = shape.Wheels[i];
            wheel.AddComponent(new MeshRenderer { Mesh = wheelMesh, SharedMaterial = materials.Body });
        }
        model.CreateChild("light bar, dark").AddComponent(new MeshRenderer
        {
            Mesh = new LowPolyMesh()
                .Box(new Vector3(-0.3f, 1.45f, -0.25f), new Vector3(0.5f, 0.14f, 0.26f), P.SirenOff)
                .Box(new Vector3(0.3f, 1.45f, -0.25f), new Vector3(0.5f, 0.14f, 0.26f), P.SirenOff)
                .Build("light bar"),
            SharedMaterial = materials.Body,
        });
        var lights = car.CreateChild("lights");
        var red = Lamp(lights, "red", new Vector3(-0.3f, 1.455f, -0.25f), P.SirenRed, materials);
        var blue = Lamp(lights, "blue", new Vector3(0.3f, 1.455f, -0.25f), P.SirenBlue, materials);
        lights.AddComponent(new FlashingLights { first = red, second = blue, period = 0.4f });
        lights.SetActive(false);
        return car.AddComponent(new PoliceCar { lights = lights, audioC = clips?[SoundNames.Crash] });
    }

    private static GameObject Lamp(GameObject lights, string name, Vector3 at, Color color, TrafficMaterials materials)
    {
        var lamp = lights.CreateChild(name);
        lamp.AddComponent(new MeshRenderer
        {
            Mesh = new LowPolyMesh()
                .Box(at, new Vector3(0.52f, 0.16f, 0.28f), color)
                .Build($"{name} lamp"),
            SharedMaterial = materials.Lamp,
        });
        return lamp;
    }

    // The asphalt pull-in with its kerb, a badge sign on a post and a few cones.
    private static Mesh LayBy(float side)
    {
        var mesh = new LowPolyMesh()
            .Block(new Vector3(side * 2.6f, 0.02f, Length / 2f), new Vector3(4.4f, 0.04f, Length - 2f), 4.4f, Length - 6f, 0f, P.LayBy)
            .Box(new Vector3(side * 4.9f, 0.08f, Length / 2f), new Vector3(0.25f, 0.16f, Length - 3f), P.Paint)
            .Box(new Vector3(side * 2.2f, 0.045f, 3.4f), new Vector3(2.4f, 0.01f, 0.12f), P.Paint)
            .Box(new Vector3(side * 2.2f, 0.045f, 9.6f), new Vector3(2.4f, 0.01f, 0.12f), P.Paint)
            .CylinderY(new Vector3(side * 5.6f, 1.4f, 10.5f), 0.07f, 2.8f, 6, P.Post, P.Post)
            .Box(new Vector3(side * 5.6f, 2.55f, 10.4f), new Vector3(1.5f, 0.9f, 0.08f), P.SirenBlue)
            .Box(new Vector3(side * 5.6f, 2.55f, 10.35f), new Vector3(0.5f, 0.5f, 0.04f), P.LocomotiveTrim);
        foreach (var z in (ReadOnlySpan<float>)[2f, 3f, 11f])
        {
            mesh.Block(new Vector3(side * 0.9f, 0.3f, z), new Vector3(0.34f, 0.6f, 0.34f), 0.06f, 0.06f, 0f, P.Hazard)
                .Box(new Vector3(side * 0.9f, 0.35f, z), new Vector3(0.24f, 0.08f, 0.24f), P.Paint);
        }
        return mesh.Build("police lay-by");
    }
}
