using System.Numerics;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>What the snow and forest scenes build alike: pickups, the front marker, the camera follower, the car and the road report.</summary>
internal static class TrackSceneKit
{
    /// <summary>Planes kept: 54 ahead of the car and 6 behind, as in the desert.</summary>
    public const int PlaneCount = DesertScene.PlaneCount;

    /// <summary>Builds the pickups and wires <paramref name="road"/> to its markers, car and rays, then adds it to the scene.</summary>
    public static void AddRoad(GameHost host, RoadManager road, Action<RoadManager> dress)
    {
        host.CreateObject("footprint rays").AddComponent<FootprintRays>();
        host.CreateObject("powerup manager").AddComponent(new PowerupManager
        {
            coin = DesertPickups.Coin(),
            scoin = DesertPickups.SuperCoin(),
            rockets = DesertPickups.Rockets(host),
        });
        var front = host.CreateObject("addHelper");
        var camera = host.CreateObject("camFollower");
        var car = host.CreateObject("stand-in car");
        road.planeCount = PlaneCount;
        road.roadLength = DesertScene.RoadLength;
        road.roadStart = DesertScene.RoadStart;
        road.addHelper = front;
        road.addHelperLeft = front.CreateChild("addHelperLeft");
        road.addHelperRight = front.CreateChild("addHelperRight");
        road.camFollower = camera;
        road.camFollowerHelper = camera.CreateChild("camFollowerHelper");
        road.car = car;
        dress(road);
        DesertStops.Build(host, road);
        var driver = new StandInCar { road = road };
        road.carDriver = driver;
        host.CreateObject("road").AddComponent(road);
        road.rays = host.FindObjectOfType<FootprintRays>();
        car.AddComponent(driver);
        host.CreateObject("road report").AddComponent(new RoadRunReport { road = road, car = driver });
        car.Transform.Position = Vector3.Zero;
    }

    /// <summary>A lot template: the piece with the footprint its side rays test.</summary>
    public static Template Lot(LotSpec lot, bool right)
    {
        var box = RoadsidePiece.LotBox(right, lot.Length, lot.Depth);
        return new Template($"{lot.Name} ({(right ? "right" : "left")})", host => RoadsidePiece.Make(host, lot.Name, RoadManager.BorderLayer, box.Center, box.Size));
    }

    /// <summary>A piece without footprint.</summary>
    public static Template Bare(string name) => new(name, host => RoadsidePiece.Make(host, name, -1, Vector3.Zero, Vector3.Zero));

    /// <summary>Edge pools 0–5 (kind on the left, kind + 3 on the right) from three names.</summary>
    public static MDEdge[] Edges(string[] names, float length, float width, float dis)
    {
        var lists = new MDEdge[6];
        for (var k = 0; k < 6; k++)
        {
            var name = names[k % 3];
            lists[k] = new MDEdge
            {
                edgeArray =
                [
                    new Edge
                    {
                        template = new Template(name, host => RoadsidePiece.Make(host, name, RoadManager.EdgeLayer, new Vector3(0, 0.1f, length / 2), new Vector3(width, 0.2f, length))),
                        dis = dis,
                        length = length,
                        newAtEnd = true,
                        endPoint = new Vector3(0, 0, length),
                    },
                ],
            };
        }
        return lists;
    }

    /// <summary>Fence pools 0–2 from three names.</summary>
    public static MDFence[] Fences(string[] names, float length)
    {
        var lists = new MDFence[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var name = names[k];
            lists[k] = new MDFence
            {
                fenceArray =
                [
                    new Fence
                    {
                        template = new Template(name, host => RoadsidePiece.Make(host, name, RoadManager.FenceLayer, new Vector3(0, 0.5f, length / 2), new Vector3(0.3f, 1, length))),
                        dis = 1.3f,
                        length = length,
                        endPoint = new Vector3(0, 0, length),
                    },
                ],
            };
        }
        return lists;
    }

    /// <summary>Decoration pools from names, one list of names per pool.</summary>
    public static MDObject[] Decorations(string[][] names)
    {
        var lists = new MDObject[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var templates = new Template[names[k].Length];
            for (var i = 0; i < templates.Length; i++)
                templates[i] = Bare(names[k][i]);
            lists[k] = new MDObject { objectArray = templates };
        }
        return lists;
    }

    /// <summary>A single scene object, inactive until the road lays it.</summary>
    public static GameObject Single(GameHost host, string name)
    {
        var made = RoadsidePiece.Make(host, name, -1, Vector3.Zero, Vector3.Zero);
        made.SetActive(false);
        return made;
    }

    /// <summary>An object laid across the road: both sides covered on the border layer, clear of the centre line.</summary>
    public static GameObject AcrossRoad(GameHost host, string name, float length)
    {
        var made = RoadsidePiece.Make(host, name, -1, Vector3.Zero, Vector3.Zero);
        RoadsidePiece.AddFootprint(made, RoadManager.BorderLayer, new Vector3(-12, 1, length / 2), new Vector3(14, 2, length));
        RoadsidePiece.AddFootprint(made, RoadManager.BorderLayer, new Vector3(12, 1, length / 2), new Vector3(14, 2, length));
        made.SetActive(false);
        return made;
    }

    /// <summary>Speed signs (kind on the left, kind + 3 on the right), the town sign and the gas signs.</summary>
    public static void Signs(GameHost host, RoadManager road, string[] townNames, string[] firstWords, string[] secondWords)
    {
        road.speedSign = new GameObject[6];
        for (var i = 0; i < 6; i++)
            road.speedSign[i] = Single(host, $"speed sign kind {i % 3} ({(i < 3 ? "left" : "right")})");
        var town = AcrossRoad(host, "town welcome sign", 4);
        var lettering = town.CreateChild("town lettering");
        road.townSign = town.AddComponent(new WelcomeSign
        {
            townText = lettering,
            townNames = townNames,
            townFirstWord = firstWords,
            townSecondWord = secondWords,
        });
        road.gasSign = Single(host, "gas station sign");
        road.gasSignRoad = Single(host, "gas road marking");
    }
}
