/*
 * Creates a track's pool of traffic cars and the spawner that owns them. Build makes every car up
 * front, passes the array to an AICars component, and then links each car's near-miss zone back to
 * that spawner. Each car is put together from a CarShape: a solid body, spinning wheels, a wider
 * trigger, a ray origin, two sound sources and a hidden set of breakdown effects. One animator per
 * car is shared by CarAI and TrafficCarLook, so driving logic and looks follow the same state.
 */
using System.Numerics;
using Velota.Game.Content.Sound;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Audio;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Traffic;

/// <summary>The traffic of a track: the spawner and its fixed set of cars, all six models, two of them twice in other paints.</summary>
public static class TrafficCars
{
    /// <summary>Cars in the set: enough that the densest spacing never runs out.</summary>
    public const int CarCount = 8;

    /// <summary>Name of the state every start plays; the broken state follows when "broken" is set.</summary>
    public const string DrivingState = "AICarBreak";

    /// <summary>The state a broken car shows.</summary>
    public const string BrokenState = "AICarBroken";

    /// <summary>Builds the spawner with its cars; <paramref name="clips"/> gives the engines and crashes their sound.</summary>
    public static AICars Build(GameHost host, GameSoundClips? clips, bool leftTraffic = false)
    {
        var materials = new TrafficMaterials();
        var cars = new GameObject[CarCount];
        for (var i = 0; i < CarCount; i++)
        {
            // Model and paint wrap around separately. With eight cars and six models, cars 6 and 7
            // are a sedan and a pickup again, in whatever paint their own index selects.
            var paint = TrafficPalette.CarPaints[i % TrafficPalette.CarPaints.Length];
            cars[i] = Car(host, TrafficCarModels.Model(i % TrafficCarModels.Count, paint), materials, clips, $"traffic car {i}");
        }
        var spawner = new AICars { AICar = cars, leftTraffic = leftTraffic };
        host.CreateObject("traffic").AddComponent(spawner);
        // Done last because cars and spawner refer to each other, and the spawner needs the
        // finished array first. Each car must keep a NearMissZone on itself or a child, or this
        // loop fails on null.
        foreach (var car in cars)
            car.GetComponentInChildren<NearMissZone>()!.spawner = spawner;
        return spawner;
    }

    private static GameObject Car(GameHost host, CarShape shape, TrafficMaterials materials, GameSoundClips? clips, string name)
    {
        var car = host.CreateObject($"{name} ({shape.Name})");
        car.Layer = CarAI.TrafficLayer;
        car.AddComponent(new BoxCollider { Center = shape.BoxCenter, Size = shape.BoxSize });
        car.AddComponent(new CollisionType { collisionType = ECollisionType.RoadCar });
        var anim = car.AddComponent<Animator>();
        anim.AddState(new AnimatorState(DrivingState));
        anim.AddState(new AnimatorState(BrokenState));
        // The flag works both ways, so clearing "broken" returns a car to driving and it can be
        // used again.
        anim.AddTransition(AnimatorTransition.OnBool(DrivingState, BrokenState, "broken", true));
        anim.AddTransition(AnimatorTransition.OnBool(BrokenState, DrivingState, "broken", false));

        var model = car.CreateChild("model");
        model.AddComponent(new MeshRenderer { Mesh = shape.Body, SharedMaterial = materials.Body });
        var wheelMesh = TrafficCarModels.Wheel(shape.WheelRadius);
        // Kept in the shape's order for TrafficCarLook, which also gets the radius.
        var wheels = new Transform[shape.Wheels.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = model.CreateChild($"wheel {i}");
            wheel.Transform.LocalPosition = shape.Wheels[i];
            wheel.AddComponent(new MeshRenderer { Mesh = wheelMesh, SharedMaterial = materials.Body });
            wheels[i] = wheel.Transform;
        }
        var (brokenFx, hazards, puffs) = Wreck(car, shape, materials);

        var nearMiss = car.CreateChild("near miss");
        // Adds 1.3 on each side and 0.5 at each end, with the height unchanged. For the sedan that
        // is 4.4 by 5.2 around a box of 1.8 by 4.2. It sits on a child so that its trigger type
        // stays apart from the car's solid collider and collision type.
        nearMiss.AddComponent(new BoxCollider { IsTrigger = true, Center = shape.BoxCenter, Size = shape.BoxSize + new Vector3(2.6f, 0f, 1f) });
        nearMiss.AddComponent(new TriggerType { triggerType = ETriggerType.ToClose });
        nearMiss.AddComponent<NearMissZone>();

        var ray = car.CreateChild("ray origin");
        // Lies 0.1 behind the nose, inside the car's own collision box; for the sedan that is z
        // 2.0.
        ray.Transform.LocalPosition = new Vector3(0f, 0.6f, shape.Nose - 0.1f);
        var engine = car.AddComponent(new AudioSource
        {
            Clip = clips?[SoundNames.EngineLow],
            Loop = true,
            PlayOnEnable = true,
            Volume = 0.06f,
            Pitch = 0.7f,
        });
        // A second source, so the crash has its own volume and pitch and leaves the engine loop's
        // clip alone. Without clips both sounds are null.
        var hit = car.AddComponent(new AudioSource { Volume = 0.7f });
        car.AddComponent(new CarAI
        {
            rayOrigin = ray,
            anim = anim,
            audioSEngine = engine,
            audioSHit = hit,
            audioC = clips?[SoundNames.Crash],
        });
        car.AddComponent(new TrafficCarLook
        {
            anim = anim,
            wheels = wheels,
            wheelRadius = shape.WheelRadius,
            brokenFx = brokenFx,
            hazards = hazards,
            puffs = puffs,
            smokeOrigin = new Vector3(0f, shape.BoxSize.Y * 0.75f, shape.Nose - 0.9f),
        });
        return car;
    }

    // Hazard lamps at the four corners and a plume of smoke over the hood.
    private static (GameObject Fx, GameObject Hazards, Transform[] Puffs) Wreck(GameObject car, CarShape shape, TrafficMaterials materials)
    {
        var fx = car.CreateChild("broken");
        var hazards = fx.CreateChild("hazard lamps");
        // Insets the lamp centres 0.12 from the sides of the collision box, so the sedan's are at
        // x ±0.78. The z values below lie 0.03 beyond nose and tail, which keeps the lamps clear
        // of the bodywork.
        var halfWidth = shape.BoxSize.X / 2f - 0.12f;
        var lamps = new LowPolyMesh();
        foreach (var z in (ReadOnlySpan<float>)[shape.Nose + 0.03f, shape.Tail - 0.03f])
        {
            lamps.Box(new Vector3(halfWidth, 0.72f, z), new Vector3(0.18f, 0.12f, 0.08f), TrafficPalette.Hazard);
            lamps.Box(new Vector3(-halfWidth, 0.72f, z), new Vector3(0.18f, 0.12f, 0.08f), TrafficPalette.Hazard);
        }
        hazards.AddComponent(new MeshRenderer { Mesh = lamps.Build("hazard lamps"), SharedMaterial = materials.Lamp });
        var puffMesh = new LowPolyMesh().Block(Vector3.Zero, new Vector3(1f, 0.8f, 1f), 0.7f, 0.7f, 0f, TrafficPalette.Smoke).Build("smoke puff");
        var puffs = new Transform[3];
        for (var i = 0; i < puffs.Length; i++)
        {
            var puff = fx.CreateChild($"smoke {i}");
            puff.AddComponent(new MeshRenderer { Mesh = puffMesh, SharedMaterial = materials.Body });
            puffs[i] = puff.Transform;
        }
        // Hides smoke and lamps together until the car breaks down. The lamps are also returned on
        // their own, so they can be switched while the smoke stays on.
        fx.SetActive(false);
        return (fx, hazards, puffs);
    }
}
