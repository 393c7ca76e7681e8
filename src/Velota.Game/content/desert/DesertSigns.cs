using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Runtime;

namespace Velota.Game.Content.Desert;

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
        TrackSceneKit.Signs(host, road, look, restyle: null, TownNames.Words);
        road.eagle = Traffic.EagleTakeOff.Build(host);
        road.hugeFarm = TrackSceneKit.AcrossRoad(host, "huge farm", SignModels.HugeFarm(HugeFarmLength), look.Walls, HugeFarmLength, 40);
        road.overRoadObj = Traffic.LevelCrossing.Build(host);
    }
}
