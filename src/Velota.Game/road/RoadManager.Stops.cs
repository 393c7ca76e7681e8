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

    internal readonly StopSchedule stops = new();

    // The schedule's figures under the names the road has always shown them by, for the run's
    // report, the autopilot and tests that set a stop up.

    /// <summary>Stops queued since the scene loaded, by <see cref="EBigPowerup"/> value.</summary>
    public int[] stopsQueued => stops.queued;

    /// <summary>Stops spawned since the scene loaded, by <see cref="EBigPowerup"/> value.</summary>
    public int[] stopsSpawned => stops.spawned;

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

    /// <summary>Queues a gas station on the given side.</summary>
    public void PlaceFuel(bool fuelOnRight) => Queue(fuelOnRight, EBigPowerup.Gas);

    /// <summary>Queues a service garage on the given side.</summary>
    public void PlaceService(bool serviceOnRight) => Queue(serviceOnRight, EBigPowerup.Service);

    /// <summary>Queues a doughnut shop on the given side.</summary>
    public void PlaceDoughnut(bool shopOnRight) => Queue(shopOnRight, EBigPowerup.Doughnut);

    /// <summary>Queues a motel on the given side.</summary>
    public void PlaceMotel(bool motelOnRight) => Queue(motelOnRight, EBigPowerup.Motel);

    /// <summary>Queues a junkyard on the given side.</summary>
    public void PlaceJunkyard(bool junkyardOnRight) => Queue(junkyardOnRight, EBigPowerup.Junkyard);

    /// <summary>Queues a police patrol on the given side.</summary>
    public void PlacePolice(bool policeOnRight) => Queue(policeOnRight, EBigPowerup.Police);

    /// <summary>Builds the gas station of the current road kind beside the front.</summary>
    public void SpawnFuel(bool isRight)
    {
        var stations = isRight ? gasStationR : gasStationL;
        var occupy = roadVisType switch { 0 => 20, 1 => 16, _ => 14 };
        Spawn(isRight, roadVisType < stations.Length ? stations[roadVisType] : null, width.newRoadWidth, 0, occupy, EBigPowerup.Gas);
    }

    /// <summary>Builds the service garage beside the front.</summary>
    public void SpawnService(bool isRight)
    {
        Spawn(isRight, isRight ? garageR : garageL, width.newRoadWidth, 0, 20, EBigPowerup.Service);
    }

    /// <summary>Builds the doughnut shop beside the front.</summary>
    public void SpawnDoughnut(bool isRight)
    {
        Spawn(isRight, isRight ? doughnutR : doughnutL, width.newRoadWidth, 0, 12, EBigPowerup.Doughnut);
    }

    /// <summary>Builds the motel beside the front.</summary>
    public void SpawnMotel(bool isRight)
    {
        Spawn(isRight, isRight ? motelR : motelL, width.newRoadWidth, 0, 11, EBigPowerup.Motel);
    }

    /// <summary>Builds the junkyard beside the front.</summary>
    public void SpawnJunkyard(bool isRight)
    {
        Spawn(isRight, isRight ? junkyardR : junkyardL, width.newRoadWidth, 0, 22, EBigPowerup.Junkyard);
    }

    /// <summary>Builds the police patrol lay-by beside the front.</summary>
    public void SpawnPolice(bool isRight)
    {
        Spawn(isRight, isRight ? policePatrolR : policePatrolL, width.newRoadWidth - 0.5f, 0.05f, 7, EBigPowerup.Police);
    }

    /// <summary>Asks for a service garage after a bump, restarting a request that still waits.</summary>
    public void PlaceServiceNow()
    {
        StopRoutine(DelayedServiceName);
        serviceRequest ??= new ServiceRequest(this);
        // The request runs under one handle, so the road holds it once however often the car is hit.
        routines.Hold(StartRoutine(DelayedServiceName, serviceRequest));
    }

    /// <summary>True once enough planes have passed since the last service garage was queued.</summary>
    internal bool ServiceDue => stops.ServiceDue(planeNumber);

    /// <summary>Asks for a service garage at the next chance.</summary>
    internal void RequestService() => stops.nextService = 0;

    private void Queue(bool right, EBigPowerup kind) => stops.Queue(right, kind, Host.RoadRandom, planeNumber);

    private void Spawn(bool isRight, GameObject? stop, float distance, float lift, int occupy, EBigPowerup kind)
    {
        if (stop is not null)
        {
            var side = isRight ? 1f : -1f;
            stop.SetActive(true);
            stop.Transform.SetPositionAndRotation(FrontPosition + side * distance * FrontRight + new Vector3(0, lift, 0), Rotation.Euler(0, FrontYaw, 0));
            AddToPlane(stop);
        }
        (isRight ? rightSide : leftSide).TakeForStop(occupy);
        stops.Spawned(isRight, kind, Host.RoadRandom);
    }

    private void SeedStopCountdowns()
    {
        stops.Seed(Host.RoadRandom);
        leftSide.placingBig = rightSide.placingBig = 0;
    }
}
