using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// The player car, the follow camera and what the car needs of the track around it: the road's
/// collision shape and look, a ground sheet kept under the car, the sun and the fog.
/// </summary>
public static class PlayerCarRig
{
    /// <summary>The car's collision box: the size of the biggest body, so every car meets the world alike.</summary>
    public static readonly Vector3 CarBox = new(1.8f, 1.2f, 4.2f);

    /// <summary>Builds the rig on <paramref name="road"/>'s track, whose object is <paramref name="car"/>.</summary>
    public static CarMovement Build(GameHost host, RoadManager road, GameObject car, string trackName, TrackLook look)
    {
        Environment(host, road, look);
        Camera(host, road, look);

        car.Transform.Position = CarMovement.StartPosition;
        car.AddComponent<Rigidbody>();
        car.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.1f, 0f), Size = CarBox });
        car.AddComponent(new CollisionType { collisionType = ECollisionType.Player });
        var ground = host.CreateObject("ground");
        ground.AddComponent(new MeshRenderer { Mesh = Sheet(look.Ground), SharedMaterial = new Material("ground") });
        return car.AddComponent(new CarMovement
        {
            trackName = trackName,
            carBodyTemplate = CarBodies.Templates[0],
            currentCarSetup = CarCatalog.Setups[0],
            diffMultiplier = [1f, 1.25f, 1.5f],
            groundTrans = ground,
            road = road,
        });
    }

    private static void Environment(GameHost host, RoadManager road, TrackLook look)
    {
        var settings = host.Rendering.Settings;
        settings.FogEnabled = true;
        settings.FogColor = look.Sky;
        settings.FogStart = 90f;
        settings.FogEnd = 260f;
        settings.AmbientColor = new Color(0.55f, 0.5f, 0.48f);
        var sun = host.CreateObject("sun");
        sun.Transform.Rotation = Rotation.Euler(50f, 120f, 0f);
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.8f), Intensity = 1f });

        // The road's strip is its own collision shape, so the ground probes ride on it.
        road.mesh ??= new Mesh("road");
        var roadObject = road.GameObject;
        if (roadObject.GetComponent<MeshCollider>() is null)
            roadObject.AddComponent(new MeshCollider { Mesh = road.mesh });
        if (roadObject.GetComponent<MeshRenderer>() is null)
        {
            var material = new Material("road", MaterialShader.Road);
            material.SetColor(Material.AsphaltColorProperty, look.Asphalt);
            material.SetColor(Material.DirtColorProperty, look.Dirt);
            roadObject.AddComponent(new MeshRenderer { Mesh = road.mesh, SharedMaterial = material });
        }
    }

    private static void Camera(GameHost host, RoadManager road, TrackLook look)
    {
        var rig = host.CreateObject("camera rig");
        var container = rig.CreateChild("camContainer");
        var offset = container.CreateChild("camTrans");
        var camera = offset.AddComponent(new Velota.Host.Rendering.Camera { FieldOfView = 50f, FarClip = 400f, BackgroundColor = look.Sky });
        rig.AddComponent(new CarFollow
        {
            camContainer = container,
            camTrans = offset,
            helper = rig.CreateChild("helper"),
            cam = camera,
            roadFollower = road.camFollower,
            roadMainFollower = road.camFollower,
        });
    }

    private static Mesh Sheet(Color color)
    {
        const float half = 400f;
        return new Mesh("ground sheet")
        {
            Vertices = [new(-half, -0.05f, -half), new(-half, -0.05f, half), new(half, -0.05f, half), new(half, -0.05f, -half)],
            Colors = [color, color, color, color],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
