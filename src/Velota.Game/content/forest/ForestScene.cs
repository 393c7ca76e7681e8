using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Forest;

/// <summary>The forest track: a wooded valley with timber towns and a railway over the road.</summary>
public static class ForestScene
{
    /// <summary>The scene.</summary>
    public static SceneDefinition Definition { get; } = new("forest", Build);

    private static readonly string[][] DecorationNames =
    [
        ["town bench", "street lamp"], ["berry bush", "tree stump"], ["young spruce", "mossy rock"],
        ["notice board", "street lamp"], ["fern clump", "log"], ["young birch", "mossy rock"],
    ];

    private static void Build(GameHost host)
    {
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = ForestLots.Left(TrackSceneKit.Lot),
            obstacleRObjects = ForestLots.Right(TrackSceneKit.Lot),
            edgeObjects = TrackSceneKit.Edges(["kerb", "grass verge", "forest shoulder"], length: 5, width: 0.6f, dis: 1.0f),
            specEdgeObjects = TrackSceneKit.Edges(["cobbled sidewalk", "gravel apron", "leaf litter apron"], length: 6, width: 1.6f, dis: 1.15f),
            decorationObjects = TrackSceneKit.Decorations(DecorationNames),
            fenceObjects = TrackSceneKit.Fences(["picket fence", "rail fence", "wattle fence"], length: 6),
        });
        host.CreateObject("city decorations").AddComponent(new CityDecors
        {
            cityDecorObjs = [TrackSceneKit.Bare("flower tub"), TrackSceneKit.Bare("hydrant"), TrackSceneKit.Bare("town lamp"), TrackSceneKit.Bare("bin")],
        });
        host.CreateObject("city buildings").AddComponent(new ForestCityBuildings
        {
            firstFloorObjs = [TrackSceneKit.Bare("timber house floor"), TrackSceneKit.Bare("shop floor"), TrackSceneKit.Bare("stone house floor")],
            roofObjs = [TrackSceneKit.Bare("red gable roof"), TrackSceneKit.Bare("slate gable roof"), TrackSceneKit.Bare("hip roof")],
        });
        host.CreateObject("front trees").AddComponent(new FrontTrees
        {
            fontTreesObjs = [FrontTree("front oak"), FrontTree("front birch"), FrontTree("front spruce")],
        });
        TrackSceneKit.AddRoad(host, new ForestRoad(), road =>
        {
            TrackSceneKit.Signs(host, road, ForestTownNames.Fixed, ForestTownNames.FirstWords, ForestTownNames.SecondWords);
            road.hugeFarm = TrackSceneKit.AcrossRoad(host, "huge forest farm", 60);
            ((ForestRoad)road).trainObj = TrackSceneKit.AcrossRoad(host, "railway bridge with train", 14);
        });
    }

    private static Template FrontTree(string name) => new(name, host =>
    {
        var tree = RoadsidePiece.Make(host, name, -1, System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero);
        tree.AddComponent<FrontTreeController>();
        return tree;
    });
}
