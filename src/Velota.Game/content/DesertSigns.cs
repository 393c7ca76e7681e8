using System.Numerics;
using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The single sign objects of the desert: speed signs, town sign, gas signs, eagle, huge farm and the over-road object.</summary>
internal static class DesertSigns
{
    /// <summary>Half the span of the town sign, its posts just beyond the edges of the narrow town road.</summary>
    public const float TownSignHalfSpan = 5.4f;

    /// <summary>Length of the huge farm along the road.</summary>
    public const float HugeFarmLength = 60;

    /// <summary>Length of the rock arch along the road.</summary>
    public const float ArchLength = 12;

    public static void Build(GameHost host, DesertRoad road, DesertLook look)
    {
        road.speedSign = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            var right = i >= 3;
            road.speedSign[i] = Single(host, $"speed sign kind {i % 3} ({(right ? "right" : "left")})", SignModels.SpeedSign(i % 3, right), look.Walls);
        }
        road.townSign = TownSign(host, look);
        road.gasSign = Single(host, "gas station sign", SignModels.GasSign(), look.Stops);
        road.gasSignRoad = Single(host, "gas road marking", SignModels.GasRoadMarking(), look.Walls);
        road.eagle = Single(host, "eagle perch", SignModels.EaglePerch(), look.Nature);
        road.hugeFarm = AcrossRoad(host, "huge farm", SignModels.HugeFarm(HugeFarmLength), look.Walls, HugeFarmLength, 40);
        road.overRoadObj = AcrossRoad(host, "rock arch over the road", SignModels.RockArch(ArchLength), look.Nature, ArchLength, 18);
    }

    private static WelcomeSign TownSign(GameHost host, DesertLook look)
    {
        var town = AcrossRoad(host, "town welcome sign", SignModels.TownSignFrame(TownSignHalfSpan), look.Walls, 4, 14);
        var text = town.CreateChild("town lettering");
        var lettering = text.AddComponent(new MeshRenderer { SharedMaterial = look.Walls });
        text.AddComponent(new TownLettering { halfSpan = TownSignHalfSpan, lettering = lettering });
        return town.AddComponent(new WelcomeSign
        {
            townText = text,
            townNames = TownNames.Fixed,
            townFirstWord = TownNames.FirstWords,
            townSecondWord = TownNames.SecondWords,
        });
    }

    private static GameObject Single(GameHost host, string name, Mesh model, Material material)
    {
        var made = RoadsidePiece.Make(host, name, model, material);
        made.SetActive(false);
        return made;
    }

    // Both sides get a border-layer collider that starts clear of the centre line, since a ray that starts inside a collider does not hit it.
    private static GameObject AcrossRoad(GameHost host, string name, Mesh model, Material material, float length, float reach)
    {
        var made = RoadsidePiece.Make(host, name, model, material);
        RoadsidePiece.AddSideCollider(made, RoadManager.BorderLayer, -5, -5 - reach, 0, length);
        RoadsidePiece.AddSideCollider(made, RoadManager.BorderLayer, 5, 5 + reach, 0, length);
        made.SetActive(false);
        return made;
    }
}
