using System.Collections;
using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Road;

public partial class RoadManager
{
    /// <summary>Physics layer of border lots and of everything that keeps a side free of new lots.</summary>
    public const int BorderLayer = 12;

    /// <summary>Physics layer of edge pieces.</summary>
    public const int EdgeLayer = 13;

    /// <summary>Physics layer of fences.</summary>
    public const int FenceLayer = 14;

    /// <summary>How far the side rays reach.</summary>
    public const float SideRayLength = 30;

    /// <summary>The road's left side at the front.</summary>
    internal readonly RoadsideSide leftSide = new();

    /// <summary>The road's right side at the front.</summary>
    internal readonly RoadsideSide rightSide = new();

    /// <summary>A town sign waits for both sides to be free.</summary>
    internal bool placingTownSign;

    /// <summary>Speed signs: index = new road kind on the left, road kind + 3 on the right.</summary>
    public GameObject[] speedSign = [];

    /// <summary>The town welcome sign.</summary>
    public WelcomeSign? townSign;

    /// <summary>The eagle's start object.</summary>
    public GameObject? eagle;

    /// <summary>The roadside gas-station sign.</summary>
    public GameObject? gasSign;

    /// <summary>The road marking before a gas station.</summary>
    public GameObject? gasSignRoad;

    /// <summary>The huge farm that lines both sides on the dirt road.</summary>
    public GameObject? hugeFarm;

    /// <summary>Game time in seconds when the huge farm or the over-road object was last laid.</summary>
    internal float lastHugeFarm;

    /// <summary>The world position of the front marker.</summary>
    protected internal Vector3 FrontPosition => addHelper!.Transform.Position;

    /// <summary>The front marker's right axis.</summary>
    protected internal Vector3 FrontRight => addHelper!.Transform.Right;

    /// <summary>The front marker's yaw in degrees.</summary>
    protected internal float FrontYaw => addHelper!.Transform.EulerAngles.Y;

    /// <summary>Begins the per-plane chain; the base version waits one physics step and does nothing.</summary>
    protected virtual IEnumerator AddRoadBuildings() => routines.Link(PlaneChainStep.None);

    /// <summary>Second step of the chain; the base version waits one physics step and does nothing.</summary>
    protected virtual IEnumerator AddRoadObstacles() => routines.Link(PlaneChainStep.None);

    /// <summary>Last step of the chain; the base version waits one physics step and does nothing.</summary>
    protected virtual IEnumerator AddRoadTurns() => routines.Link(PlaneChainStep.None);

    /// <summary>Decorations of one plane.</summary>
    public virtual void PlaceDecos() { }

    /// <summary>Border lots of one plane.</summary>
    public virtual void PlaceBorder() { }

    /// <summary>Border lots of the initial road and the start delay.</summary>
    public virtual void PlaceBorderStart() { }

    /// <summary>Edge pieces of one plane.</summary>
    public virtual void PlaceEdge() { }

    /// <summary>Edge pieces of the initial road and the start delay.</summary>
    public virtual void PlaceEdgeStart() { }

    /// <summary>Fences of one plane (road kinds 1 and 2).</summary>
    public virtual void PlaceFence() { }

    /// <summary>Fences of the start delay.</summary>
    public virtual void PlaceFenceStart() { }

    /// <summary>Activates <paramref name="placed"/> and adds it to the newest plane's list.</summary>
    protected internal void Register(GameObject placed)
    {
        placed.SetActive(true);
        AddToPlane(placed);
    }

    /// <summary>Sets the plane index of <paramref name="placed"/> when it has a <see cref="PlaneID"/>.</summary>
    protected internal void Stamp(GameObject placed)
    {
        if (placed.GetComponent<PlaneID>() is { } id)
            id.index = planeNumber;
    }

    /// <summary>Poses, registers and optionally stamps <paramref name="placed"/>.</summary>
    protected internal void PlaceRegistered(GameObject placed, Vector3 position, Quaternion rotation, bool stamp)
    {
        placed.Transform.SetPositionAndRotation(position, rotation);
        Register(placed);
        if (stamp)
            Stamp(placed);
    }

    /// <summary>True when a side ray from the front marker hits something on <paramref name="layer"/>.</summary>
    protected bool SideRay(bool right, int layer)
    {
        var direction = right ? FrontRight : -FrontRight;
        var mask = 1 << layer;
        return rays?.Raycast(FrontPosition, direction, SideRayLength, mask)
            ?? Host.Physics.Raycast(FrontPosition, direction, SideRayLength, mask);
    }

    private void ResetRoadsideState()
    {
        roadVisType = 0;
        stops.ClearWaiting();
        leftSide.Clear();
        rightSide.Clear();
        townSign?.GameObject.SetActive(false);
        hugeFarm?.SetActive(false);
        placingTownSign = false;
    }
}
