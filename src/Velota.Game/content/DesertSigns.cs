using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The single sign objects of the desert: speed signs, town sign, gas signs, eagle, huge farm and the over-road object.</summary>
internal static class DesertSigns
{
    public static void Build(GameHost host, DesertRoad road)
    {
        road.speedSign = new GameObject[6];
        for (var i = 0; i < 6; i++)
            road.speedSign[i] = Single(host, $"speed sign kind {i % 3} ({(i < 3 ? "left" : "right")})");
        var town = AcrossRoad(host, "town welcome sign", 4);
        town.CreateChild("town lettering");
        Traffic.NarrowRoadCue.AddTo(town);
        road.townSign = town.AddComponent(new WelcomeSign
        {
            townText = town.Transform.Find("town lettering")!.GameObject,
            townNames = TownNames.Fixed,
            townFirstWord = TownNames.FirstWords,
            townSecondWord = TownNames.SecondWords,
        });
        road.gasSign = Single(host, "gas station sign");
        road.gasSignRoad = Single(host, "gas road marking");
        road.eagle = Traffic.EagleTakeOff.Build(host);
        road.hugeFarm = AcrossRoad(host, "huge farm", 60);
        road.overRoadObj = Traffic.LevelCrossing.Build(host);
    }

    private static GameObject Single(GameHost host, string name)
    {
        var made = RoadsidePiece.Make(host, name, -1, Vector3.Zero, Vector3.Zero);
        made.SetActive(false);
        return made;
    }

    // Both sides get a border-layer box that starts clear of the centre line, since a ray that starts inside a box does not hit it.
    private static GameObject AcrossRoad(GameHost host, string name, float length)
    {
        var made = RoadsidePiece.Make(host, name, -1, Vector3.Zero, Vector3.Zero);
        RoadsidePiece.AddFootprint(made, RoadManager.BorderLayer, new Vector3(-12, 1, length / 2), new Vector3(14, 2, length));
        RoadsidePiece.AddFootprint(made, RoadManager.BorderLayer, new Vector3(12, 1, length / 2), new Vector3(14, 2, length));
        made.SetActive(false);
        return made;
    }
}
