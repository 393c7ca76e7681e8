/*
 * Fills a test scene with the managers and roadside objects that a road generator draws on. The
 * generic Create holds the shared set-up, passed as a callback to RoadFixture; the desert overload
 * and other environments add their own objects through the extra callback. Two helpers make the
 * pieces: Bare describes an object to be built later, while Object builds one at once and leaves
 * it inactive.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.TestSupport;

/// <summary>A road generator with small pools of bare pieces, pickups, signs and one stop object per kind and side.</summary>
internal static class DesertFixture
{
    /// <summary>
    /// Only the overhead road object is particular to the desert; the rest comes from the generic
    /// overload with the same defaults.
    /// </summary>
    public static RoadFixture<DesertRoad> Create(int seed = 7, int planeCount = 10, float roadLength = 100, float roadStart = -30,
        Func<int, bool, Obstacle>? lot = null, FakeTraffic? traffic = null) =>
        Create<DesertRoad>(seed, planeCount, roadLength, roadStart, lot, traffic, (host, road) => road.overRoadObj = Object(host, "overRoad"));

    /// <summary>
    /// Any environment's generator on the same pools: edges are named "edge{pool}" and special edges
    /// "sedge{pool}", fences "fence{pool}", decorations "deco{pool}"; <paramref name="extra"/> adds the environment's own.
    /// </summary>
    public static RoadFixture<TRoad> Create<TRoad>(int seed = 7, int planeCount = 10, float roadLength = 100, float roadStart = -30,
        Func<int, bool, Obstacle>? lot = null, FakeTraffic? traffic = null, Action<GameHost, TRoad>? extra = null)
        where TRoad : RoadManager, new()
    {
        return new RoadFixture<TRoad>(seed, planeCount, roadLength, roadStart, (host, road) =>
        {
            // One template serves the default lots and both side object lists, so these all
            // produce objects named "piece".
            var piece = Bare("piece");
            // Without a lot function from the test, each kind on both sides gets the same short
            // lot. A test's own function receives the kind, 0 to 8, and true for the right side,
            // so it can vary a single pool.
            lot ??= (_, _) => new Obstacle { template = piece, distance = 0.1f, length = 5, newAtEnd = false };
            // Each pool holds exactly one entry, so whichever entry is drawn from it is known in
            // advance, and the number in an object's name tells which pool it came from: "deco3"
            // can only be from decoration pool 3.
            host.CreateObject("pools").AddComponent(new ObstacleManager
            {
                obstacleCount = 4,
                obstacleLObjects = [.. Enumerable.Range(0, 9).Select(k => new MDObstacle { obstacleArray = [lot(k, false)] })],
                obstacleRObjects = [.. Enumerable.Range(0, 9).Select(k => new MDObstacle { obstacleArray = [lot(k, true)] })],
                edgeObjects = [.. Enumerable.Range(0, 6).Select(k => new MDEdge { edgeArray = [new Edge { template = Bare($"edge{k}"), dis = 1, length = 5 }] })],
                specEdgeObjects = [.. Enumerable.Range(0, 6).Select(k => new MDEdge { edgeArray = [new Edge { template = Bare($"sedge{k}"), dis = 1, length = 5 }] })],
                decorationObjects = [.. Enumerable.Range(0, 8).Select(k => new MDObject { objectArray = [Bare($"deco{k}")] })],
                fenceObjects = [.. Enumerable.Range(0, 3).Select(k => new MDFence { fenceArray = [new Fence { template = Bare($"fence{k}"), dis = 1.2f, length = 5, endPoint = new Vector3(0, 0, 5) }] })],
            });
            host.CreateObject("side").AddComponent(new SideObjects { sObjectsL = [piece], sObjectsR = [piece] });
            host.CreateObject("cacti").AddComponent(new CityDecors { cityDecorObjs = [Bare("cactus")] });
            // Rockets are ready-made objects, unlike the coins below, which are templates that
            // build a new object on each call.
            var rockets = Enumerable.Range(0, 3).Select(i => Object(host, $"rocket{i}")).ToArray();
            host.CreateObject("pickups").AddComponent(new PowerupManager
            {
                coin = new Template("coin", h => { var o = h.CreateObject("coin"); o.AddComponent<PlaneID>(); o.AddComponent<VisibleCap>(); return o; }),
                scoin = new Template("scoin", h => { var o = h.CreateObject("scoin"); o.AddComponent<PlaneID>(); o.AddComponent<HiddenCap>(); return o; }),
                rockets = rockets,
            });
            road.speedSign = [.. Enumerable.Range(0, 6).Select(i => Object(host, $"speed{i}"))];
            road.gasSign = Object(host, "gasSign");
            road.gasSignRoad = Object(host, "gasSignRoad");
            road.eagle = Object(host, "eagle");
            road.hugeFarm = Object(host, "hugeFarm");
            var sign = Object(host, "townSign");
            // The sign component needs names to pick from; the single first and second word leave
            // only one combination of those two.
            road.townSign = sign.AddComponent(new WelcomeSign { townNames = ["Alpha", "Beta"], townFirstWord = ["Dusty"], townSecondWord = ["ville"] });
            road.gasStationL = [Object(host, "gasL0"), Object(host, "gasL1"), Object(host, "gasL2")];
            road.gasStationR = [Object(host, "gasR0"), Object(host, "gasR1"), Object(host, "gasR2")];
            road.garageL = Object(host, "garageL");
            road.garageR = Object(host, "garageR");
            road.doughnutL = Object(host, "doughnutL");
            road.doughnutR = Object(host, "doughnutR");
            road.motelL = Object(host, "motelL");
            road.motelR = Object(host, "motelR");
            road.junkyardL = Object(host, "junkyardL");
            road.junkyardR = Object(host, "junkyardR");
            road.policePatrolL = Object(host, "policeL");
            road.policePatrolR = Object(host, "policeR");
            // Stays null unless the test passes a spawner.
            road.traffic = traffic;
            // Runs last, when the shared pools and road fields are set, so an environment can add
            // to them or replace them.
            extra?.Invoke(host, road);
        });
    }

    /// <summary>
    /// Creates nothing by itself: the object and its PlaneID appear when the template's function is
    /// called with a host.
    /// </summary>
    public static Template Bare(string name) => new(name, h => { var o = h.CreateObject(name); o.AddComponent<PlaneID>(); return o; });

    /// <summary>
    /// For the stops and signs of which the road holds a single instance. It starts inactive, so it
    /// is not shown until something activates it.
    /// </summary>
    public static GameObject Object(GameHost host, string name)
    {
        var made = host.CreateObject(name);
        made.AddComponent<PlaneID>();
        made.SetActive(false);
        return made;
    }
}
