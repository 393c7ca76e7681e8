using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Roadside.Traffic;

/// <summary>A straight road of ten 10-unit planes with a spawner of bare traffic cars and a scripted car controller.</summary>
internal sealed class TrafficRig
{
    public TrafficRig(int cars = 4, int seed = 7, bool leftTraffic = false)
    {
        AICars? spawner = null;
        Road = new RoadFixture<RoadManager>(seed, configure: (host, road) =>
        {
            var list = new GameObject[cars];
            for (var i = 0; i < cars; i++)
                list[i] = MakeCar(host, $"traffic {i}");
            spawner = host.CreateObject("traffic").AddComponent(new AICars { AICar = list, leftTraffic = leftTraffic });
            road.traffic = spawner;
        });
        Spawner = spawner!;
        Spawner.car = Road.Driver;
        Road.Road.ResetRoad();
    }

    public RoadFixture<RoadManager> Road { get; }

    public GameHost Host => Road.Host;

    public AICars Spawner { get; }

    public CarAI Car(int index) => Spawner.AICar[index].GetComponent<CarAI>()!;

    /// <summary>Anchors car <paramref name="index"/> to <paramref name="plane"/> and starts it at once.</summary>
    public CarAI Start(int index, int plane, bool oncoming = false, bool leftTraffic = false)
    {
        var car = Car(index);
        car.SetCar(plane, oncoming, leftTraffic);
        car.StartCar();
        return car;
    }

    /// <summary>The player car as the traffic meets it: its collision from the game's own car rig, without the driving.</summary>
    public GameObject Player(Vector3 position) => PlayerStandIn(Host, position);

    /// <summary>See <see cref="Player"/>.</summary>
    public static GameObject PlayerStandIn(GameHost host, Vector3 position)
    {
        var player = host.CreateObject("player");
        player.Transform.Position = position;
        PlayerCarRig.AddCollision(player);
        return player;
    }

    /// <summary>A solid box on the cars' layer with the given kind, as the look-ahead sees a wreck.</summary>
    public GameObject Obstacle(string name, Vector3 position, ECollisionType kind)
    {
        var obstacle = Host.CreateObject(name);
        obstacle.Layer = CarAI.TrafficLayer;
        obstacle.Transform.Position = position;
        obstacle.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4f) });
        obstacle.AddComponent(new CollisionType { collisionType = kind });
        return obstacle;
    }

    public static GameObject MakeCar(GameHost host, string name)
    {
        var car = host.CreateObject(name);
        car.Layer = CarAI.TrafficLayer;
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.4f, 4f) });
        car.AddComponent(new CollisionType { collisionType = ECollisionType.RoadCar });
        car.AddComponent<Animator>();
        var ray = car.CreateChild("ray origin");
        ray.Transform.LocalPosition = new Vector3(0, 0, 1.9f);
        car.AddComponent(new CarAI { rayOrigin = ray });
        return car;
    }
}
