/*
 * Gathers counters kept by the road, the roadside pools and the car, and publishes them under
 * fixed stat names, changing none of them. Everything happens in Update, which returns at once
 * until a road is set and the next report is due. One report copies the road's own totals, then
 * visits each pool singleton that exists and belongs to this host, adding its size to a running
 * total. Comparing that total with the previous report's dates the last change in pool size. The
 * car's figures come last and only if a car was given.
 */
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>Writes the road's figures into the run's stats once a second, for the headless report.</summary>
public sealed class RoadRunReport : Behaviour
{
    /// <summary>
    /// Indexed by stop kind, in step with the road's stopsQueued and stopsSpawned arrays. Slot 0 is
    /// a filler that is never written, as the loop starts at 1. The loop's bound is this array's
    /// length, so a new kind needs an entry here, in SpawnedNames and in both road arrays, at the
    /// same index.
    /// </summary>
    private static readonly string[] QueuedNames = ["", "stopsQueued.gas", "stopsQueued.service", "stopsQueued.doughnut", "stopsQueued.junkyard", "stopsQueued.motel", "stopsQueued.police"];
    private static readonly string[] SpawnedNames = ["", "stopsSpawned.gas", "stopsSpawned.service", "stopsSpawned.doughnut", "stopsSpawned.junkyard", "stopsSpawned.motel", "stopsSpawned.police"];

    /// <summary>The road to report on.</summary>
    public RoadManager? road;

    /// <summary>The stand-in car, for distance, stages and bumps.</summary>
    public StandInCar? car;

    private float nextReport;
    /// <summary>
    /// No sum of pool sizes can be -1, so the first report always records a time, even when the
    /// total is 0.
    /// </summary>
    private int lastPoolTotal = -1;
    private float poolsLastGrew;

    protected override void Update()
    {
        var now = Host.Time.Time;
        // With no road the method leaves before nextReport moves, so the first frame that has one
        // can report straight away.
        if (now < nextReport || road is null)
            return;
        // Counted from this frame, not from the time that was due: a report at 3.02 makes the next
        // one due at 4.02, and a long frame is followed by one report, not several to catch up.
        nextReport = now + 1;
        var stats = Host.Stats;
        stats.Set("road.planesAdded", road.PlanesAdded);
        stats.Set("road.planeNumber", road.planeNumber);
        stats.Set("road.kindsEntered.0", road.kindsEntered[0]);
        stats.Set("road.kindsEntered.1", road.kindsEntered[1]);
        stats.Set("road.kindsEntered.2", road.kindsEntered[2]);
        stats.Set("road.kindNow", road.roadVisType);
        stats.Set("road.routinesHeld", road.routines.Held.Count);
        var placed = road.placed;
        stats.Set("placed.borders", placed.borders);
        stats.Set("placed.bordersBridged", placed.bridgedBorders);
        stats.Set("placed.bordersDeclined", placed.declinedBorders);
        stats.Set("placed.edges", placed.edges);
        stats.Set("placed.fences", placed.fences);
        stats.Set("placed.decorations", placed.decorations);
        stats.Set("placed.sideObjects", placed.sideObjects);
        stats.Set("placed.cacti", placed.cacti);
        stats.Set("placed.acrossRoad", placed.acrossRoad);
        stats.Set("placed.townSigns", placed.townSigns);
        stats.Set("placed.eagles", placed.eagles);
        stats.Set("placed.trains", placed.trains);
        stats.Set("placed.floors", placed.floors);
        stats.Set("placed.frontTrees", placed.frontTrees);
        stats.Set("placed.cityDecorations", placed.cityDecorations);
        for (var kind = 1; kind < QueuedNames.Length; kind++)
        {
            stats.Set(QueuedNames[kind], road.stopsQueued[kind]);
            stats.Set(SpawnedNames[kind], road.stopsSpawned[kind]);
        }
        stats.Set("coins.runs", road.CoinRuns);
        // Rebuilt from zero in each report. A pool that is absent or belongs to another host adds
        // nothing to it and has no stats set.
        var total = 0;
        // A pool a quit host left behind (tests boot many in one process) is not this run's.
        if (ObstacleManager.Instance is { } pools && pools.Host == Host)
        {
            stats.Set("pools.roadsideItems", pools.TotalItems());
            stats.Set("pools.roadsideGrown", pools.GrownItems);
            total += pools.TotalItems();
        }
        if (PowerupManager.Instance is { } pickups && pickups.Host == Host)
        {
            stats.Set("pools.coins", pickups.coins.Count);
            stats.Set("pools.superCoins", pickups.scoins.Count);
            stats.Set("coins.laid", pickups.CoinsLaid);
            stats.Set("rockets.laid", pickups.RocketsLaid);
            total += pickups.coins.Count + pickups.scoins.Count;
        }
        if (SideObjects.Instance is { } side && side.Host == Host)
        {
            stats.Set("pools.sideObjects", side.sObjectsListL.Count + side.sObjectsListR.Count);
            total += side.sObjectsListL.Count + side.sObjectsListR.Count;
        }
        if (CityDecors.Instance is { } cacti && cacti.Host == Host)
        {
            stats.Set("pools.cityDecors", cacti.cityDecorList.Count);
            total += cacti.cityDecorList.Count;
        }
        if (ForestCityBuildings.Instance is { } buildings && buildings.Host == Host)
        {
            stats.Set("pools.floors", buildings.firstFloorList.Count);
            stats.Set("pools.roofs", buildings.roofList.Count);
            total += buildings.firstFloorList.Count + buildings.roofList.Count;
        }
        if (FrontTrees.Instance is { } trees && trees.Host == Host)
        {
            stats.Set("pools.frontTrees", trees.frontTreesList.Count);
            total += trees.frontTreesList.Count;
        }
        if (AICars.Instance is { } traffic && traffic.Host == Host)
        {
            stats.Set("pools.trafficCars", traffic.AICar.Length);
            total += traffic.AICar.Length;
        }
        // The time kept is that of the report that notices the change, not of the change itself:
        // pools that grow at 12.4 with reports at 12.0 and 13.0 give 13.0. An unchanged total
        // leaves the earlier time standing.
        if (total != lastPoolTotal)
        {
            lastPoolTotal = total;
            poolsLastGrew = now;
        }
        stats.Set("pools.lastGrewAtSecond", poolsLastGrew);
        // The car is optional; without one the road and pool figures above are still written.
        if (car is not null)
        {
            stats.Set("car.distancePlanes", car.Distance);
            stats.Set("car.stagesPassed", car.RoadDiff);
            stats.Set("car.bumps", car.Bumps);
        }
    }
}
