using Velota.Game.Content.Desert;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Snow;

/// <summary>The snow track: the endless road through a winter valley of chalets, frozen ranches and pine woods.</summary>
public static class SnowScene
{
    /// <summary>Length of the huge winter farm along the road.</summary>
    public const float HugeFarmLength = 60;

    /// <summary>Length of a fence section.</summary>
    public const float FenceLength = 6;

    /// <summary>The scene with the player car.</summary>
    public static SceneDefinition Definition { get; } = new("snow", host => Build(host, standIn: false));

    /// <summary>The same road driven by the stand-in car at a set speed, for checks of the road alone.</summary>
    public static SceneDefinition StandInDefinition { get; } = new("snow stand-in", host => Build(host, standIn: true));

    private static readonly string[][] DecorationNames =
    [
        ["street lamp in snow", "snowman"], ["snowed hay bale", "mailbox in snow"], ["snowy pine", "snowed rock"],
        ["bench under snow", "snowman"], ["wood pile", "milk churns"], ["snowy fir", "frozen stump"],
    ];

    private static void Build(GameHost host, bool standIn)
    {
        var look = new DesertLook(SnowLook.Setup());
        var restyle = SnowLook.Restyle();
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = SnowLots.Left((lot, right) => Lot(look, lot, right)),
            obstacleRObjects = SnowLots.Right((lot, right) => Lot(look, lot, right)),
            edgeObjects = TrackSceneKit.Edges(["snow kerb", "ploughed bank", "snow ridge"], 5, 1.0f, look.Walls, SnowPropModels.Edge),
            specEdgeObjects = TrackSceneKit.Edges(["cleared sidewalk", "gritted apron", "packed snow apron"], 6, 1.15f, look.Walls, SnowPropModels.Edge),
            decorationObjects = TrackSceneKit.Decorations(DecorationNames, look.Nature, TownDecoration),
            fenceObjects = TrackSceneKit.Fences(["picket fence", "split rail fence", "snow fence"], FenceLength, look.Walls, SnowPropModels.Fence),
            planesHeld = DesertScene.PlanesHeld,
            planeLength = DesertScene.PlaneLength,
        });
        TrackSceneKit.Build(host, new TrackKit(new SnowRoad(), look, SnowLook.Style, "snow_01", road =>
        {
            TrackSceneKit.Signs(host, road, look, restyle, SnowTownNames.Words);
            road.hugeFarm = TrackSceneKit.AcrossRoad(host, "huge winter farm", SnowPropModels.HugeFarm(HugeFarmLength), look.Walls, HugeFarmLength, 40);
        })
        { RestyleStops = restyle, RestyleTraffic = SnowLook.TrafficRestyle(), StandIn = standIn });
    }

    // The town road's decorations stand 0.85 road half-widths out, inside its edge: the town's own
    // props are moved out onto the sidewalk, where a car passing in its lane does not meet them.
    private const float OntoSidewalk = 0.7f;

    private static readonly string[] TownProps = ["street lamp in snow", "snowman", "bench under snow"];

    private static Host.Rendering.Mesh TownDecoration(string name, bool right)
    {
        var model = SnowPropModels.Decoration(name, right);
        return Array.IndexOf(TownProps, name) >= 0 ? MeshShift.Outward(model, right, OntoSidewalk) : model;
    }

    private static Template Lot(DesertLook look, LotRecipe lot, bool right) =>
        TrackSceneKit.Lot(lot, right, SnowLotModels.Build(lot.Name, right, lot.Length, lot.Depth), look.Walls, LotRecipe.InTown(SnowLots.Pools, lot));
}
