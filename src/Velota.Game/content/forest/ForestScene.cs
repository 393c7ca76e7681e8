using Velota.Game.Content.Desert;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Forest;

/// <summary>The forest track: a wooded valley with timber towns, farms and a railway over the road.</summary>
public static class ForestScene
{
    /// <summary>Length of the huge forest farm along the road.</summary>
    public const float HugeFarmLength = 60;

    /// <summary>Length of the railway bridge along the road.</summary>
    public const float BridgeLength = 14;

    /// <summary>Length of a fence section.</summary>
    public const float FenceLength = 6;

    /// <summary>The scene with the player car.</summary>
    public static SceneDefinition Definition { get; } = new("forest", host => Build(host, standIn: false));

    /// <summary>The same road driven by the stand-in car at a set speed, for checks of the road alone.</summary>
    public static SceneDefinition StandInDefinition { get; } = new("forest stand-in", host => Build(host, standIn: true));

    /// <summary>
    /// Each name needs a matching case in ForestPropModels.Decoration, or building the scene
    /// throws. A name may stand in more than one row, as the street lamp and mossy rock do.
    /// </summary>
    private static readonly string[][] DecorationNames =
    [
        ["town bench", "street lamp"], ["berry bush", "tree stump"], ["young spruce", "mossy rock"],
        ["notice board", "street lamp"], ["fern clump", "log"], ["young birch", "mossy rock"],
    ];

    private static void Build(GameHost host, bool standIn)
    {
        var look = new DesertLook(ForestLook.Setup());
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = ForestLots.Left((lot, right) => Lot(look, lot, right)),
            obstacleRObjects = ForestLots.Right((lot, right) => Lot(look, lot, right)),
            edgeObjects = TrackSceneKit.Edges(["kerb", "grass verge", "forest shoulder"], 5, 1.0f, look.Walls, ForestPropModels.Edge),
            specEdgeObjects = TrackSceneKit.Edges(["cobbled sidewalk", "gravel apron", "leaf litter apron"], 6, 1.15f, look.Walls, ForestPropModels.Edge),
            decorationObjects = TrackSceneKit.Decorations(DecorationNames, look.Nature, TownDecoration),
            fenceObjects = TrackSceneKit.Fences(["picket fence", "rail fence", "wattle fence"], FenceLength, look.Walls, ForestPropModels.Fence),
            planesHeld = DesertScene.PlanesHeld,
            planeLength = DesertScene.PlaneLength,
        });
        host.CreateObject("city decorations").AddComponent(new CityDecors
        {
            cityDecorObjs = CityDecorations(look),
            // The town pattern may take one on both sides of every plane.
            copiesForRoad = 2 * DesertScene.PlanesHeld,
        });
        host.CreateObject("city buildings").AddComponent(new ForestCityBuildings
        {
            firstFloorObjs = Pieces(look, ForestTownModels.Floors, ForestTownModels.Floor),
            roofObjs = Roofs(look),
            // One a lot, and a town lot on either side is at least two planes long.
            copiesForRoad = DesertScene.PlanesHeld,
        });
        host.CreateObject("front trees").AddComponent(new FrontTrees { fontTreesObjs = FrontTrees(look), copiesForRoad = DesertScene.PlanesHeld });
        TrackSceneKit.Build(host, new TrackKit(new ForestRoad(), look, ForestLook.Style, "forest_01", road =>
        {
            TrackSceneKit.Signs(host, road, look, ForestLook.Restyle(), ForestTownNames.Words);
            road.hugeFarm = TrackSceneKit.AcrossRoad(host, "huge forest farm", ForestPropModels.HugeFarm(HugeFarmLength), look.Walls, HugeFarmLength, 40);
            ((ForestRoad)road).trainObj = RailwayBridge(host, look);
        })
        { RestyleStops = ForestLook.Restyle(), StandIn = standIn });
    }

    // The town road's decorations stand 0.9 road half-widths out, at its very edge: the town's own
    // props are moved out onto the sidewalk, where a car passing in its lane does not meet them.
    private const float OntoSidewalk = 0.6f;

    private static readonly string[] TownProps = ["town bench", "street lamp", "notice board"];

    private static Host.Rendering.Mesh TownDecoration(string name, bool right)
    {
        var model = ForestPropModels.Decoration(name, right);
        return Array.IndexOf(TownProps, name) >= 0 ? MeshShift.Outward(model, right, OntoSidewalk) : model;
    }

    private static Template Lot(DesertLook look, LotRecipe lot, bool right) =>
        TrackSceneKit.Lot(lot, right, ForestLotModels.Build(lot.Name, right, lot.Length, lot.Depth), look.Walls, LotRecipe.InTown(ForestLots.Pools, lot));

    /// <summary>
    /// Builds the meshes at once, in the order of the names, so template i belongs to names[i]. An
    /// empty list gives an empty array.
    /// </summary>
    private static Template[] Pieces(DesertLook look, string[] names, Func<string, Host.Rendering.Mesh> model)
    {
        var templates = new Template[names.Length];
        for (var i = 0; i < names.Length; i++)
            templates[i] = TrackSceneKit.Piece(names[i], model(names[i]), look.Walls);
        return templates;
    }

    private static Template[] Roofs(DesertLook look) =>
        Made(ForestTownModels.Roofs, ForestTownModels.Roof, (host, name, model) =>
        {
            var roof = RoadsidePiece.Make(host, name, null, null);
            FadingBuildings.AddModel(roof, model, look.Roofs);
            return roof;
        });

    // One pool serves both sides, so each decoration mirrors itself on the left to stand out from the road there too.
    private static Template[] CityDecorations(DesertLook look) =>
        Made(ForestTownModels.CityDecorations, name => MeshShift.Outward(ForestTownModels.CityDecoration(name), true, OntoSidewalk), (host, name, model) =>
        {
            var decoration = RoadsidePiece.Make(host, name, model, look.Walls);
            decoration.AddComponent<SideMirror>();
            return decoration;
        });

    private static Template[] FrontTrees(DesertLook look) =>
        Made(ForestTownModels.FrontTrees, ForestTownModels.FrontTree, (host, name, model) =>
        {
            var tree = RoadsidePiece.Make(host, name, model, look.Nature);
            tree.AddComponent<FrontTreeController>();
            return tree;
        });

    // One template per name, each building its copies round the one model made for that name.
    private static Template[] Made(string[] names, Func<string, Host.Rendering.Mesh> model, Func<GameHost, string, Host.Rendering.Mesh, GameObject> make)
    {
        var templates = new Template[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i];
            var mesh = model(name);
            templates[i] = new Template(name, host => make(host, name, mesh));
        }
        return templates;
    }

    private static GameObject RailwayBridge(GameHost host, DesertLook look)
    {
        var bridge = TrackSceneKit.AcrossRoad(host, "railway bridge", ForestPropModels.RailwayBridge(BridgeLength), look.Walls, BridgeLength, 40, fades: true);
        var train = bridge.CreateChild("train");
        RoadsidePiece.AddModel(train, ForestPropModels.Train(), look.Walls);
        train.AddComponent(new TrainCrossing { railZ = BridgeLength / 2 });
        return bridge;
    }
}
