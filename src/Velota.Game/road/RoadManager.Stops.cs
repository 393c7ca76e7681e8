using System.Collections;
using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

public partial class RoadManager
{
    /// <summary>Name the service request routine runs under, so a new bump restarts it.</summary>
    public const string DelayedServiceName = "DelayedService";

    /// <summary>Planes left before a gas station is queued (queued below 0).</summary>
    public int nextGasStation;

    /// <summary>0 when a service garage is requested, 1 when not.</summary>
    public int nextService = 1;

    /// <summary>Planes left before a doughnut shop is queued.</summary>
    public int nextDShop;

    /// <summary>Planes left before a motel is queued.</summary>
    public int nextMotel;

    /// <summary>Planes left before a junkyard is queued.</summary>
    public int nextJunkyard;

    /// <summary>Planes left before a police patrol is queued.</summary>
    public int nextPolice;

    /// <summary>The next gas station stands on the right.</summary>
    public bool nextGasStationRight;

    /// <summary>The next service garage stands on the right.</summary>
    public bool nextServiceRight;

    /// <summary>The next doughnut shop stands on the right.</summary>
    public bool nextDShopRight;

    /// <summary>The next motel stands on the right.</summary>
    public bool nextMotelRight;

    /// <summary>The next junkyard stands on the right.</summary>
    public bool nextJunkyardRight;

    /// <summary>The next police patrol stands on the right.</summary>
    public bool nextPoliceRight;

    /// <summary>Kind waiting on the left.</summary>
    public EBigPowerup bigTypeLeft;

    /// <summary>Kind waiting on the right.</summary>
    public EBigPowerup bigTypeRight;

    /// <summary>A stop waits on the left.</summary>
    public bool waitingBigLeft;

    /// <summary>A stop waits on the right.</summary>
    public bool waitingBigRight;

    /// <summary>Plane number at which the last service garage was queued.</summary>
    public int lastService;

    /// <summary>Gas stations per road kind 0–2, left side.</summary>
    public GameObject[] gasStationL = [];

    /// <summary>Gas stations per road kind 0–2, right side.</summary>
    public GameObject[] gasStationR = [];

    /// <summary>Service garage, left.</summary>
    public GameObject? garageL;

    /// <summary>Service garage, right.</summary>
    public GameObject? garageR;

    /// <summary>Doughnut shop, left.</summary>
    public GameObject? doughnutL;

    /// <summary>Doughnut shop, right.</summary>
    public GameObject? doughnutR;

    /// <summary>Motel, left.</summary>
    public GameObject? motelL;

    /// <summary>Motel, right.</summary>
    public GameObject? motelR;

    /// <summary>Junkyard, left.</summary>
    public GameObject? junkyardL;

    /// <summary>Junkyard, right.</summary>
    public GameObject? junkyardR;

    /// <summary>Police patrol lot, left.</summary>
    public GameObject? policePatrolL;

    /// <summary>Police patrol lot, right.</summary>
    public GameObject? policePatrolR;

    /// <summary>Stops queued since the scene loaded, by <see cref="EBigPowerup"/> value.</summary>
    public readonly int[] stopsQueued = new int[7];

    /// <summary>Stops spawned since the scene loaded, by <see cref="EBigPowerup"/> value.</summary>
    public readonly int[] stopsSpawned = new int[7];

    /// <summary>Queues a gas station on the given side.</summary>
    public void PlaceFuel(bool fuelOnRight)
    {
        Queue(fuelOnRight, EBigPowerup.Gas);
        nextGasStation = 200;
    }

    /// <summary>Queues a service garage on the given side.</summary>
    public void PlaceService(bool serviceOnRight)
    {
        lastService = planeNumber;
        Queue(serviceOnRight, EBigPowerup.Service);
        nextService = 1;
    }

    /// <summary>Queues a doughnut shop on the given side.</summary>
    public void PlaceDoughnut(bool shopOnRight)
    {
        Queue(shopOnRight, EBigPowerup.Doughnut);
        nextDShop = Host.Random.Range(100, 200);
    }

    /// <summary>Queues a motel on the given side.</summary>
    public void PlaceMotel(bool motelOnRight)
    {
        Queue(motelOnRight, EBigPowerup.Motel);
        nextMotel = Host.Random.Range(250, 500);
    }

    /// <summary>Queues a junkyard on the given side.</summary>
    public void PlaceJunkyard(bool junkyardOnRight)
    {
        Queue(junkyardOnRight, EBigPowerup.Junkyard);
        nextJunkyard = Host.Random.Range(200, 300);
    }

    /// <summary>Queues a police patrol on the given side.</summary>
    public void PlacePolice(bool policeOnRight)
    {
        Queue(policeOnRight, EBigPowerup.Police);
        nextPolice = Host.Random.Range(200, 300);
    }

    /// <summary>Builds the gas station of the current road kind beside the front.</summary>
    public void SpawnFuel(bool isRight)
    {
        var stations = isRight ? gasStationR : gasStationL;
        var occupy = roadVisType switch { 0 => 20, 1 => 16, _ => 14 };
        Spawn(isRight, roadVisType < stations.Length ? stations[roadVisType] : null, newRoadWidth, 0, occupy, EBigPowerup.Gas);
        nextGasStationRight = Host.Random.Value > 0.5f;
    }

    /// <summary>Builds the service garage beside the front.</summary>
    public void SpawnService(bool isRight)
    {
        Spawn(isRight, isRight ? garageR : garageL, newRoadWidth, 0, 20, EBigPowerup.Service);
        nextServiceRight = Host.Random.Value > 0.5f;
        nextService = 1;
    }

    /// <summary>Builds the doughnut shop beside the front.</summary>
    public void SpawnDoughnut(bool isRight)
    {
        Spawn(isRight, isRight ? doughnutR : doughnutL, newRoadWidth, 0, 12, EBigPowerup.Doughnut);
        nextDShopRight = Host.Random.Value > 0.5f;
    }

    /// <summary>Builds the motel beside the front.</summary>
    public void SpawnMotel(bool isRight)
    {
        Spawn(isRight, isRight ? motelR : motelL, newRoadWidth, 0, 11, EBigPowerup.Motel);
        nextMotelRight = Host.Random.Value > 0.5f;
    }

    /// <summary>Builds the junkyard beside the front.</summary>
    public void SpawnJunkyard(bool isRight)
    {
        Spawn(isRight, isRight ? junkyardR : junkyardL, newRoadWidth, 0, 22, EBigPowerup.Junkyard);
        nextJunkyardRight = Host.Random.Value > 0.5f;
    }

    /// <summary>Builds the police patrol lay-by beside the front.</summary>
    public void SpawnPolice(bool isRight)
    {
        Spawn(isRight, isRight ? policePatrolR : policePatrolL, newRoadWidth - 0.5f, 0.05f, 7, EBigPowerup.Police);
        nextPoliceRight = Host.Random.Value > 0.5f;
    }

    /// <summary>Asks for a service garage after a bump, restarting a request that still waits.</summary>
    public void PlaceServiceNow()
    {
        StopRoutine(DelayedServiceName);
        serviceRequest ??= new ServiceRequest(this);
        // The request runs under one handle, so the road holds it once however often the car is hit.
        var handle = StartRoutine(DelayedServiceName, serviceRequest);
        if (handle is not null && !cors.Contains(handle))
            cors.Add(handle);
    }

    /// <summary>True once 100 planes have passed since the last service garage was queued.</summary>
    internal bool ServiceDue => planeNumber - 100 >= lastService;

    /// <summary>Asks for a service garage at the next chance.</summary>
    internal void RequestService() => nextService = 0;

    private void Queue(bool right, EBigPowerup kind)
    {
        if (right)
        {
            bigTypeRight = kind;
            waitingBigRight = true;
        }
        else
        {
            bigTypeLeft = kind;
            waitingBigLeft = true;
        }
        stopsQueued[(int)kind]++;
    }

    private void Spawn(bool isRight, GameObject? stop, float distance, float lift, int occupy, EBigPowerup kind)
    {
        if (stop is not null)
        {
            var side = isRight ? 1f : -1f;
            stop.SetActive(true);
            stop.Transform.SetPositionAndRotation(FrontPosition + side * distance * FrontRight + new Vector3(0, lift, 0), Rotation.Euler(0, FrontYaw, 0));
            AddToPlane(stop);
        }
        if (isRight)
        {
            noEdgeRight = true;
            edgeRSet = borderRSet = fenceRSet = false;
            bigTypeRight = EBigPowerup.None;
            waitingBigRight = false;
            placingBigR = occupy;
        }
        else
        {
            noEdgeLeft = true;
            edgeLSet = borderLSet = fenceLSet = false;
            bigTypeLeft = EBigPowerup.None;
            waitingBigLeft = false;
            placingBigL = occupy;
        }
        stopsSpawned[(int)kind]++;
    }

    private void SeedStopCountdowns()
    {
        var random = Host.Random;
        nextGasStation = 140;
        nextService = 1;
        nextDShop = random.Range(60, 120);
        nextMotel = random.Range(200, 300);
        nextJunkyard = random.Range(180, 230);
        nextPolice = random.Range(160, 200);
        nextGasStationRight = random.Value > 0.5f;
        nextServiceRight = random.Value > 0.5f;
        nextDShopRight = random.Value > 0.5f;
        nextMotelRight = random.Value > 0.5f;
        nextJunkyardRight = random.Value > 0.5f;
        nextPoliceRight = random.Value > 0.5f;
        bigTypeLeft = bigTypeRight = EBigPowerup.None;
        waitingBigLeft = waitingBigRight = false;
        placingBigL = placingBigR = 0;
        lastService = 0;
    }
}
