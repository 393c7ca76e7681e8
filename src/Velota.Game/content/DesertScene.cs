using System.Numerics;
using Velota.Game.Content.Sound;
using Velota.Game.Content.Traffic;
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

    /// <summary>The scene.</summary>
    public static SceneDefinition Definition { get; } = new("desert", Build);

    private static void Build(GameHost host)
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

        var traffic = TrafficCars.Build(host, GameSoundClips.Shared);

        var front = host.CreateObject("addHelper");
        var camera = host.CreateObject("camFollower");
        var car = host.CreateObject("stand-in car");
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
            traffic = traffic,
        };
        DesertSigns.Build(host, road);
        DesertStops.Build(host, road);
        var driver = new StandInCar { road = road };
        road.carDriver = driver;
        host.CreateObject("road").AddComponent(road);
        road.rays = host.FindObjectOfType<FootprintRays>();
        car.AddComponent(driver);
        host.CreateObject("road report").AddComponent(new RoadRunReport { road = road, car = driver });
        host.CreateObject("traffic report").AddComponent(new TrafficRunReport { traffic = traffic, road = road });
        car.Transform.Position = Vector3.Zero;
    }
}
