using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The road generator of a track scene: one strip mesh of <see cref="planeCount"/> + 1 rows laid by
/// a moving front marker, a marker object per plane, and the registry of what stands on each
/// plane. Every physics step it compares the car with the markers and, when the car reaches the
/// next one, recycles the oldest row to the front. The environments derive from it and lay the roadside.
/// </summary>
public partial class RoadManager : Behaviour
{
    /// <summary>The scene's generator.</summary>
    public static RoadManager? Instance { get; private set; }

    // Authored: what the scene builders set.

    /// <summary>The object whose position decides when a plane is added.</summary>
    public GameObject? car;

    /// <summary>The front marker: position and heading of the newest row's centre.</summary>
    public GameObject? addHelper;

    /// <summary>Child of the front marker at the left road edge.</summary>
    public GameObject? addHelperLeft;

    /// <summary>Child of the front marker at the right road edge.</summary>
    public GameObject? addHelperRight;

    /// <summary>Planes kept; the mesh has one row more.</summary>
    public int planeCount = 10;

    /// <summary>Length of the kept road in world units.</summary>
    public float roadLength = 100;

    /// <summary>World z of the first row at reset: how far the road reaches behind the start.</summary>
    public float roadStart = -30;

    /// <summary>Template of a plane marker; it must carry a <see cref="PlaneID"/>.</summary>
    public Template? planeIDObj;

    /// <summary>Object the follow camera hangs on.</summary>
    public GameObject? camFollower;

    /// <summary>Child of <see cref="camFollower"/> that leans to the side the car drifted to.</summary>
    public GameObject? camFollowerHelper;

    // Wiring: found in the scene or on the car when not set.

    /// <summary>The road mesh; also the road's collision shape.</summary>
    public Mesh? mesh;

    /// <summary>The car controller; looked up on <see cref="car"/> when not set.</summary>
    public IRoadCar? carDriver;

    /// <summary>The traffic spawner, if the scene has one.</summary>
    public ITrafficSpawner? traffic;

    /// <summary>The in-run interface's stop announcements, if the scene has them.</summary>
    public IStopAnnouncer? announcer;

    /// <summary>The ray test of the side rays; the host's physics when not set.</summary>
    public ISideRayCaster? rays;

    /// <summary>The road's collision shape: the road mesh, taken again after every change of it.</summary>
    public MeshCollider? roadCollider;

    // State.

    /// <summary>Length of one plane, worked out when the component wakes.</summary>
    internal float planeLength;

    /// <summary>The markers, made once and reused for ever.</summary>
    internal GameObject[] planeMarkers = [];

    /// <summary>The markers of the kept planes by plane number.</summary>
    internal readonly Dictionary<int, PlaneID> planeIDs = [];

    /// <summary>The plane marker the car is at.</summary>
    internal int closestPlane;

    /// <summary>The newest plane.</summary>
    internal int planeNumber;

    /// <summary>What was placed on each kept plane; released with the plane.</summary>
    internal readonly PlaneRegistry registry = new();

    /// <summary>Every routine the generator started, and the chain links it starts again.</summary>
    internal readonly RoadRoutines routines;

    /// <summary>The gas, speed and town signs and the eagle, put up at the front.</summary>
    internal readonly RoadSigns signs;

    /// <summary>Told of every object laid on a plane, with the plane's number; for tests that record what a seed lays.</summary>
    internal Action<int, GameObject>? PlacementWatch;

    /// <summary>The road's surface mesh, row by row; made for the plane count when the road wakes.</summary>
    internal RoadStrip strip = new(0);

    private ServiceRequest? serviceRequest;

    public RoadManager()
    {
        routines = new RoadRoutines(this);
        signs = new RoadSigns(this);
    }

    /// <summary>Planes added since the scene loaded, over all runs.</summary>
    public int PlanesAdded { get; private set; }

    /// <summary>Planes kept ahead of the car's marker.</summary>
    public int PlanesAhead => planeCount - PlanesBehind;

    /// <summary>Planes kept behind the car's marker.</summary>
    public int PlanesBehind => MathX.CeilToInt(-roadStart / planeLength);

    protected override void Awake()
    {
        Instance = this;
        serviceRequest = new ServiceRequest(this);
        mesh ??= GetComponent<MeshRenderer>()?.Mesh ?? new Mesh("road");
        roadCollider ??= GetComponent<MeshCollider>();
        planeLength = roadLength / planeCount;
        var holder = Host.CreateObject("PlaneIDs");
        planeMarkers = new GameObject[planeCount + 1];
        for (var i = 0; i <= planeCount; i++)
        {
            var marker = planeIDObj is null ? MakeBareMarker() : Host.Instantiate(planeIDObj, Vector3.Zero, Quaternion.Identity);
            marker.Transform.SetParent(holder.Transform, false);
            var id = marker.GetComponent<PlaneID>() ?? marker.AddComponent<PlaneID>();
            id.index = i;
            planeMarkers[i] = marker;
        }
        strip = new RoadStrip(planeCount);
    }

    protected override void Start()
    {
        carDriver ??= car?.GetComponent<IRoadCar>();
        traffic ??= Host.FindObjectOfType<ITrafficSpawner>();
        announcer ??= Host.FindObjectOfType<IStopAnnouncer>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Drops the generator a quit host left behind, which stays <see cref="Instance"/> because
    /// quitting destroys nothing; for tests that boot many hosts and build scenes without a road.
    /// </summary>
    internal static void ForgetInstance() => Instance = null;

    /// <summary>Stops every routine of the road, empties the routine list and forgets the plane registry (objects stay as they are until the next run starts).</summary>
    public void StopRoad()
    {
        routines.StopAll();
        registry.LeaveAll(kept);
    }

    /// <summary>Takes a collected object off its plane's list, so releasing the plane leaves it alone.</summary>
    public void DeletePowerupOnPickup(int index, GameObject go) => registry.Remove(index, go);

    /// <summary>Takes a broken object off its plane's list.</summary>
    public void DeleteRock(int index, GameObject go) => DeletePowerupOnPickup(index, go);

    protected override void FixedUpdate()
    {
        if (car is null || !planeIDs.TryGetValue(closestPlane, out var current) || !planeIDs.TryGetValue(closestPlane + 1, out var next))
            return;
        strip.Restore();
        var carPosition = car.Transform.Position;
        var g = Vector3.DistanceSquared(carPosition, current.Transform.Position);
        var w = Vector3.DistanceSquared(carPosition, next.Transform.Position);
        if (carDriver is not null)
        {
            PlaceCameraFollower(carPosition);
            carDriver.SetRoadDirt(next.type);
        }
        if (w > g)
            return;
        closestPlane++;
        if (carDriver is { GameEnded: true })
            return;
        carDriver?.AddDistance();
        var front = addHelper!.Transform;
        front.Position += front.Forward * planeLength;
        planeNumber++;
        registry.Open(planeNumber);
        registry.Release(planeNumber - planeCount, kept, CurrentView());
        routines.Start(AddRoadPlane());
    }

    internal void RunChainStep(PlaneChainStep step)
    {
        switch (step)
        {
            case PlaneChainStep.Plane:
                RecycleOldestRow();
                break;
            case PlaneChainStep.Buildings:
                BuildingsStep();
                routines.Start(AddRoadObstacles());
                break;
            case PlaneChainStep.Obstacles:
                ObstaclesStep();
                routines.Start(AddRoadTurns());
                break;
            case PlaneChainStep.Turns:
                TurnsStep();
                break;
        }
    }

    private GameObject MakeBareMarker()
    {
        var marker = Host.CreateObject("PlaneID");
        marker.AddComponent<PlaneID>();
        return marker;
    }
}
