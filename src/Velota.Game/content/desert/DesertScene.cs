using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Desert;

/// <summary>The desert track: the endless road with its roadside, pickups and stops.</summary>
public static class DesertScene
{
    /// <summary>Planes kept: 54 ahead of the car and 6 behind.</summary>
    public const int PlaneCount = 60;

    /// <summary>Length of the kept road.</summary>
    public const float RoadLength = 300;

    /// <summary>How far the road reaches behind the start.</summary>
    public const float RoadStart = -30;

    /// <summary>Length of one plane.</summary>
    public const float PlaneLength = RoadLength / PlaneCount;

    /// <summary>
    /// Planes whose roadside can stand at once: the kept road and twelve planes (60 m) behind it,
    /// where a released lot or tree stays while the camera still shows it.
    /// </summary>
    public const int PlanesHeld = PlaneCount + 12;

    /// <summary>The scene with the player car.</summary>
    public static SceneDefinition Definition { get; } = new("desert", host => Build(host, standIn: false));

    /// <summary>The same road driven by the stand-in car at a set speed, for checks of the road alone.</summary>
    public static SceneDefinition StandInDefinition { get; } = new("desert stand-in", host => Build(host, standIn: true));

    /// <summary>Sun from the upper left, soft warm ambient and fog into the sky, so the road's far end dissolves.</summary>
    internal static readonly TrackStyle Style = new(DesertPalette.Sky, new Color(0.62f, 0.55f, 0.5f), Color.FromHex("#FFE8C8"), 0.75f, 60, 250, [DesertPalette.Dirt, DesertPalette.SandDark], Color.FromHex("#E8452F"));

    private static void Build(GameHost host, bool standIn)
    {
        var look = new DesertLook();
        host.CreateObject("obstacle manager").AddComponent(new ObstacleManager
        {
            obstacleLObjects = DesertLots.Left(look),
            obstacleRObjects = DesertLots.Right(look),
            edgeObjects = DesertEdges.Edges(look),
            specEdgeObjects = DesertEdges.SpecialEdges(look),
            decorationObjects = DesertDecorations.Pools(look),
            fenceObjects = DesertEdges.Fences(look),
            planesHeld = PlanesHeld,
            planeLength = PlaneLength,
        });
        host.CreateObject("side objects").AddComponent(new SideObjects { sObjectsL = DesertDecorations.SideObjects(look, false), sObjectsR = DesertDecorations.SideObjects(look, true) });
        host.CreateObject("cacti").AddComponent(new CityDecors { cityDecorObjs = DesertDecorations.Cacti(look) });
        var road = new DesertRoad();
        TrackSceneKit.Build(host, new TrackKit(road, look, Style, "desert_01", _ => DesertSigns.Build(host, road, look)) { StandIn = standIn });
    }
}
