using System.Numerics;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Roadside;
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

    /// <summary>The scene with the player car.</summary>
    public static SceneDefinition Definition { get; } = new("desert", host => Build(host, standIn: false));

    /// <summary>The same road driven by the stand-in car at a set speed, for checks of the road alone.</summary>
    public static SceneDefinition StandInDefinition { get; } = new("desert stand-in", host => Build(host, standIn: true));

    private static void Build(GameHost host, bool standIn)
    {
        host.CreateObject("footprint rays").AddComponent<FootprintRays>();
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = DesertLots.Left(),
            obstacleRObjects = DesertLots.Right(),
            edgeObjects = DesertEdges.Edges(),
            specEdgeObjects = DesertEdges.SpecialEdges(),
            decorationObjects = DesertDecorations.Pools(),
            fenceObjects = DesertEdges.Fences(),
        });
        host.CreateObject("side objects").AddComponent(new SideObjects { sObjectsL = DesertDecorations.SideObjects(), sObjectsR = DesertDecorations.SideObjects() });
        host.CreateObject("cacti").AddComponent(new CityDecors { cityDecorObjs = DesertDecorations.Cacti() });
        host.CreateObject("powerup manager").AddComponent(new PowerupManager
        {
            coin = DesertPickups.Coin(),
            scoin = DesertPickups.SuperCoin(),
            rockets = DesertPickups.Rockets(host),
        });

        var front = host.CreateObject("addHelper");
        var camera = host.CreateObject("camFollower");
        var car = host.CreateObject(standIn ? "stand-in car" : "player car");
        var road = new DesertRoad
        {
            planeCount = PlaneCount,
            roadLength = RoadLength,
            roadStart = RoadStart,
            addHelper = front,
            addHelperLeft = front.CreateChild("addHelperLeft"),
            addHelperRight = front.CreateChild("addHelperRight"),
            camFollower = camera,
            camFollowerHelper = camera.CreateChild("camFollowerHelper"),
            car = car,
        };
        DesertSigns.Build(host, road);
        DesertStops.Build(host, road);
        host.CreateObject("road").AddComponent(road);
        road.rays = host.FindObjectOfType<FootprintRays>();
        if (!standIn)
        {
            road.carDriver = PlayerCarRig.Build(host, road, car, "desert_01", TrackLook.Desert);
            host.CreateObject("road report").AddComponent(new RoadRunReport { road = road });
            return;
        }
        var driver = new StandInCar { road = road };
        road.carDriver = driver;
        car.AddComponent(driver);
        host.CreateObject("road report").AddComponent(new RoadRunReport { road = road, car = driver });
        car.Transform.Position = Vector3.Zero;
    }
}
