using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Snow;

/// <summary>The snow track: the endless road through a winter valley.</summary>
public static class SnowScene
{
    /// <summary>The scene.</summary>
    public static SceneDefinition Definition { get; } = new("snow", Build);

    private static readonly string[][] DecorationNames =
    [
        ["street lamp in snow", "snowman"], ["snowed hay bale", "mailbox in snow"], ["snowy pine", "snowed rock"],
        ["bench under snow", "snowman"], ["wood pile", "milk churns"], ["snowy fir", "frozen stump"],
    ];

    private static void Build(GameHost host)
    {
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = SnowLots.Left(TrackSceneKit.Lot),
            obstacleRObjects = SnowLots.Right(TrackSceneKit.Lot),
            edgeObjects = TrackSceneKit.Edges(["snow kerb", "ploughed bank", "snow ridge"], length: 5, width: 0.8f, dis: 1.0f),
            specEdgeObjects = TrackSceneKit.Edges(["cleared sidewalk", "gritted apron", "packed snow apron"], length: 6, width: 1.6f, dis: 1.15f),
            decorationObjects = TrackSceneKit.Decorations(DecorationNames),
            fenceObjects = TrackSceneKit.Fences(["picket fence", "split rail fence", "snow fence"], length: 6),
        });
        TrackSceneKit.AddRoad(host, new SnowRoad(), road =>
        {
            TrackSceneKit.Signs(host, road, SnowTownNames.Fixed, SnowTownNames.FirstWords, SnowTownNames.SecondWords);
            road.hugeFarm = TrackSceneKit.AcrossRoad(host, "huge winter farm", 60);
        });
    }
}
