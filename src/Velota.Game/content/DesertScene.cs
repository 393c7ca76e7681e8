/*
 * Assembles the desert track when the scene definition's Build callback runs. One DesertLook
 * supplies the materials for the whole scene, and one DesertRoad object is passed to the signs,
 * stops, HUD, driver and report, so they all refer to the same road. The order matters where a
 * later step uses an earlier result: the car body comes before the road, the camera before the
 * materials manager, and the rear wheels before the dirt manager that looks them up by name.
 */
using System.Numerics;
using Velota.Game.Content.Hud;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Models;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The desert track: the endless road with its roadside, pickups and stops.</summary>
public static class DesertScene
{
    /// <summary>Planes kept: 54 ahead of the car and 6 behind.</summary>
    public const int PlaneCount = 60;

    /// <summary>Length of the kept road.</summary>
    public const float RoadLength = 300;

    /// <summary>How far the road reaches behind the start.</summary>
    public const float RoadStart = -30;

    /// <summary>Tag of the road's surface, which the driving model reads as good ground.</summary>
    public const string AsphaltTag = "Asphalt";

    /// <summary>The scene.</summary>
    public static SceneDefinition Definition { get; } = new("desert", Build);

    private static void Build(GameHost host)
    {
        // Create this once only: the materials manager's setups and switchers come from the same
        // instance as the materials on the meshes.
        var look = new DesertLook();
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = DesertLots.Left(look),
            obstacleRObjects = DesertLots.Right(look),
            edgeObjects = DesertEdges.Edges(look),
            specEdgeObjects = DesertEdges.SpecialEdges(look),
            decorationObjects = DesertDecorations.Pools(look),
            fenceObjects = DesertEdges.Fences(look),
        });
        host.CreateObject("side objects").AddComponent(new SideObjects { sObjectsL = DesertDecorations.SideObjects(look, false), sObjectsR = DesertDecorations.SideObjects(look, true) });
        host.CreateObject("cacti").AddComponent(new CityDecors { cityDecorObjs = DesertDecorations.Cacti(look) });
        host.CreateObject("powerup manager").AddComponent(new PowerupManager
        {
            coin = DesertPickups.Coin(look),
            scoin = DesertPickups.SuperCoin(look),
            rockets = DesertPickups.Rockets(host, look),
        });

        var front = host.CreateObject("addHelper");
        var follower = host.CreateObject("camFollower");
        var car = StandInCarBody(host, look);
        // 300 units over 60 planes make 5 units a plane. The 6 planes behind the car cover 30
        // units, which is why the road starts at -30, and the other 54 reach 270 ahead; change
        // these three constants together.
        var road = new DesertRoad
        {
            planeCount = PlaneCount,
            roadLength = RoadLength,
            roadStart = RoadStart,
            addHelper = front,
            addHelperLeft = front.CreateChild("addHelperLeft"),
            addHelperRight = front.CreateChild("addHelperRight"),
            camFollower = follower,
            camFollowerHelper = follower.CreateChild("camFollowerHelper"),
            car = car,
        };
        DesertSigns.Build(host, road, look);
        DesertStops.Build(host, road, look);
        // The HUD is built whether or not the showcase is asked for, because it is an argument of
        // the call.
        HudShowcase.AttachIfAsked(host, InGameHud.Build(host, "desert_01", road));
        // Road and driver refer to each other, so one link has to be set after both exist.
        var driver = new StandInCar { road = road };
        road.carDriver = driver;
        var roadObject = host.CreateObject("road");
        roadObject.Tag = AsphaltTag;
        // Renderer and collider share this one mesh object, so the road that is drawn and the road
        // that is driven on cannot drift apart.
        var roadMesh = new Mesh("road");
        roadObject.AddComponent(new MeshRenderer { Mesh = roadMesh, SharedMaterial = look.Road });
        roadObject.AddComponent(new MeshCollider { Mesh = roadMesh });
        roadObject.AddComponent(road);
        car.AddComponent(driver);
        host.CreateObject("road report").AddComponent(new RoadRunReport { road = road, car = driver });
        // At the origin the car has 30 units of road behind it, since the road starts at z = -30.
        car.Transform.Position = Vector3.Zero;

        // The camera is kept because the materials manager below needs it, along with the fog
        // colour that matches its background.
        var camera = Sky(host, look, car.Transform, follower.Transform);
        var ground = host.CreateObject("ground");
        ground.AddComponent(new MeshRenderer { Mesh = GroundPatch.MakeMesh(), SharedMaterial = look.Ground });
        // Takes the same material as the renderer beside it, so both must change together if the
        // ground gets another one.
        ground.AddComponent(new GroundPatch { material = look.Ground });
        host.CreateObject("materials manager").AddComponent(new MaterialsManager
        {
            enviroSetups = look.Setup,
            switchers = look.MakeSwitchers(host),
            ingameCamera = camera,
            fogColor = [DesertPalette.Sky],
            dirtColor = [DesertPalette.Dirt, DesertPalette.SandDark],
        });
        Dirt(host, look, car);
    }

    // Sun from the upper left, soft warm ambient and fog into the sky, so the road's far end dissolves.
    private static Camera Sky(GameHost host, DesertLook look, Transform car, Transform follower)
    {
        var settings = host.Rendering.Settings;
        settings.AmbientColor = new Color(0.62f, 0.55f, 0.5f);
        settings.FogEnabled = true;
        settings.FogColor = DesertPalette.Sky;
        // At the start the road ends 270 units ahead, beyond the 250 where the fog is complete, so
        // its edge stays hidden. A longer fog or a shorter road would bring the edge into view.
        settings.FogStart = 60;
        settings.FogEnd = 250;
        var sun = host.CreateObject("sun");
        sun.Transform.Rotation = Rotation.Euler(50, 35, 0);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFE8C8"), Intensity = 0.75f });
        var view = host.CreateObject("game camera");
        view.AddComponent(new DevFollowCamera { target = car, heading = follower });
        // The background equals the fog colour, so fogged shapes merge with the sky, and the far
        // plane at 420 lies well past the end of the fog.
        return view.AddComponent(new Camera { FieldOfView = 50, NearClip = 0.5f, FarClip = 420, BackgroundColor = DesertPalette.Sky });
    }

    private static GameObject StandInCarBody(GameHost host, DesertLook look)
    {
        var car = host.CreateObject("stand-in car");
        var b = new MeshBuilder();
        CarModels.Sedan(b, Vector3.Zero, Color.FromHex("#E8452F"), police: false);
        RoadsidePiece.AddModel(car, b.Build("stand-in car"), look.Walls, "body");
        // The wheels are empty children that only mark positions, with negative x on the left.
        // Dirt finds them by these exact names.
        foreach (var x in new[] { -0.85f, 0.85f })
            car.CreateChild(x < 0 ? "rear wheel left" : "rear wheel right").Transform.LocalPosition = new Vector3(x, 0.36f, -1.35f);
        return car;
    }

    private static void Dirt(GameHost host, DesertLook look, GameObject car)
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0, 0, -0.2f), new Vector3(0, 0, 0.2f), 0.22f, 0.12f, 5, DesertPalette.Dirt);
        // Built once outside the callback, so the clumps share one mesh and each adds only an
        // object, a renderer and a controller.
        var clump = b.Build("dirt clump");
        var template = new Template("dirt clump", h =>
        {
            var made = h.CreateObject("dirt clump");
            made.AddComponent(new MeshRenderer { Mesh = clump, SharedMaterial = look.Dust });
            made.AddComponent<DirtController>();
            return made;
        });
        host.CreateObject("dirt manager").AddComponent(new DirtManager
        {
            wheels = [car.Transform.Find("rear wheel left")!.GameObject, car.Transform.Find("rear wheel right")!.GameObject],
            dirt = template,
            carSpeed = 6,
        });
    }
}
