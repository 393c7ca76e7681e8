/*
 * Turns an existing lay-by object into a working police stop. Equip makes sure the lay-by has a
 * trigger type, builds the parked car beneath it and gives that car to a PolicePatrol on the
 * lay-by. The car carries its own body, collider, sound source and lamps, with the lamps grouped
 * under one object that starts switched off. The car has to be built first because the patrol
 * holds a reference to it.
 */
using System.Numerics;
using Velota.Game.Content.Sound;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Audio;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using P = Velota.Game.Content.Traffic.TrafficPalette;

namespace Velota.Game.Content.Traffic;

/// <summary>The police patrol stop's working parts: the patrol car with its light bar and crash sound, and the patrol that sends it after speeders.</summary>
public static class PolicePatrolLot
{
    /// <summary>
    /// Equips <paramref name="layBy"/>, a stop whose own trigger spans the road beside it, with a
    /// parked patrol car half way along its <paramref name="length"/>.
    /// </summary>
    public static PolicePatrol Equip(GameObject layBy, bool right, float length, GameSoundClips? clips)
    {
        var side = right ? 1f : -1f;
        // A trigger type already on the lay-by is kept as it is, so the stop does not end up with
        // two.
        if (layBy.GetComponent<TriggerType>() is null)
            layBy.AddComponent(new TriggerType { triggerType = ETriggerType.Police });
        var car = PatrolCar(layBy, side, length, new TrafficMaterials(), clips);
        return layBy.AddComponent(new PolicePatrol { pc = car });
    }

    private static PoliceCar PatrolCar(GameObject lot, float side, float length, TrafficMaterials materials, GameSoundClips? clips)
    {
        var shape = TrafficCarModels.PoliceSedan();
        var car = lot.CreateChild("patrol car");
        car.Layer = CarAI.TrafficLayer;
        // Sideways the car sits 2.2 from the lay-by's origin, on the side chosen by the sign. A
        // length of 20 puts it at z 10.
        car.Transform.LocalPosition = new Vector3(side * 2.2f, 0f, length / 2f);
        car.AddComponent<Rigidbody>();
        car.AddComponent(new BoxCollider { Center = shape.BoxCenter, Size = shape.BoxSize });
        car.AddComponent(new CollisionType { collisionType = ECollisionType.PoliceCar });
        car.AddComponent(new AudioSource { Volume = 0.8f });
        var model = car.CreateChild("model");
        model.AddComponent(new MeshRenderer { Mesh = shape.Body, SharedMaterial = materials.Body });
        // One mesh serves all the wheels, since they differ only in position.
        var wheelMesh = TrafficCarModels.Wheel(shape.WheelRadius);
        for (var i = 0; i < shape.Wheels.Length; i++)
        {
            var wheel = model.CreateChild($"wheel {i}");
            wheel.Transform.LocalPosition = shape.Wheels[i];
            wheel.AddComponent(new MeshRenderer { Mesh = wheelMesh, SharedMaterial = materials.Body });
        }
        // The unlit bar belongs to the model and stays visible while the lamps are off. Its
        // underside at y 1.38 rests on the roof base that PoliceSedan builds, so move the two
        // together.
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
        // Switching this one object shows or hides both lamps and their flasher. PoliceCar gets
        // the reference below.
        lights.SetActive(false);
        return car.AddComponent(new PoliceCar { lights = lights, audioC = clips?[SoundNames.Crash] });
    }

    /// <summary>
    /// The position is baked into the mesh and the object stays at its parent's origin. Each lamp
    /// is 0.02 larger than the dark box in every direction, so when shown it encloses that box
    /// instead of sharing faces with it.
    /// </summary>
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
}
