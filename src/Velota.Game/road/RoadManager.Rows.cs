/*
 * Keeps the road as a strip of planeCount + 1 rows that is laid once per run and then recycled row
 * by row. ResetRoad clears the last run's state, and LayInitialRows walks the front marker forward
 * to lay the first rows. From then on RecycleOldestRow writes a row at the front marker and moves
 * the oldest plane marker there. The two edge helpers give each row its width, and planeNumber
 * ties rows, markers and registered objects together.
 */
using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Road;

public partial class RoadManager
{
    /// <summary>Tag of stop objects, all deactivated when the road is reset.</summary>
    public const string BigPowerTag = "bigpower";

    /// <summary>Tag of objects made for one run only, destroyed when the road is reset.</summary>
    public const string PavementTag = "pavement";

    private readonly List<GameObject> tagged = new(16);

    /// <summary>Builds the initial road and clears the roadside bookkeeping for a new run.</summary>
    public void ResetRoad()
    {
        // One generator serves the draws here and in the stop, coin and border steps, so changing
        // their order changes the road a seed gives.
        var random = Host.RoadRandom;
        width.Restart((float)Host.Time.RealtimeSinceStartup);
        SetHalfWidth(RoadWidthPlan.TownHalfWidth);

        ResetRoadsideState();
        leftSide.nextDeco = random.Range(20, 30);
        rightSide.nextDeco = random.Range(20, 30);
        SeedStopCountdowns();
        coinPlan.Restart(random);
        stops.lastService = 0;

        StopRoad();
        kept.ClearLastRun();

        surface.Restart();
        width.narrowingRoad = false;

        eagle?.SetActive(false);
        tagged.Clear();
        Host.FindAllWithTag(BigPowerTag, tagged);
        foreach (var stop in tagged)
            stop.SetActive(false);
        tagged.Clear();
        Host.FindAllWithTag(PavementTag, tagged);
        foreach (var piece in tagged)
            Host.Destroy(piece);
        // Drops the references to the pieces just destroyed, since the list outlives this call.
        tagged.Clear();

        LayInitialRows();

        // Must follow LayInitialRows, which leaves planeNumber at planeCount; the rows already
        // laid thus count towards the first gas station.
        stops.nextGasStation -= planeNumber;
        strip.Apply(mesh!, roadCollider, rebuildTriangles: true);
        turns.HeadAlong(addHelper!.Transform.EulerAngles);
        traffic?.ResetCars();
        leftSide.sequence = random.Range(0, 6);
        rightSide.sequence = random.Range(6, 10);
    }

    private void LayInitialRows()
    {
        var front = addHelper!.Transform;
        // Starts one plane short of roadStart because the loop moves the marker before it writes
        // row 0.
        front.SetPositionAndRotation(new Vector3(0, 0, roadStart - planeLength), Quaternion.Identity);
        planeIDs.Clear();
        planeNumber = 0;
        registry.Open(0);
        closestPlane = PlanesBehind;
        var blend = surface.Blend;
        // Even steps write a row's right vertex and odd steps its left one: i = 6 and i = 7 both
        // belong to row 3.
        for (var i = 0; i < 2 * planeCount + 2; i++)
        {
            var k = i / 2;
            if (i % 2 == 0)
            {
                front.Position += Vector3.UnitZ * planeLength;
                strip.Set(i, addHelperRight!.Transform.Position, k, blend);
                // planeNumber still holds the previous row here, so roadside pieces start at row 2
                // and are registered to plane 1.
                if (planeNumber >= 1)
                {
                    PlaceBorderStart();
                    PlaceEdgeStart();
                }
            }
            else
            {
                planeNumber = k;
                if (k > 0)
                    registry.Open(k);
                strip.Set(i, addHelperLeft!.Transform.Position, k, blend);
                var marker = planeMarkers[k];
                marker.Transform.SetPositionAndRotation(front.Position, front.Rotation);
                var id = marker.GetComponent<PlaneID>()!;
                id.type = 0;
                id.index = k;
                planeIDs[k] = id;
            }
        }
    }

    /// <summary>Recycles the oldest row and marker to the front, one physics step after the advance.</summary>
    protected IEnumerator AddRoadPlane() => routines.Link(PlaneChainStep.Plane);

    private void RecycleOldestRow()
    {
        var blend = surface.Blend;
        strip.Advance(addHelperRight!.Transform.Position, addHelperLeft!.Transform.Position, planeNumber, blend);

        // With planeCount 10, rows 0 to 10 exist after a reset, so plane 11 takes over the marker
        // of plane 0.
        var oldest = planeNumber - planeCount - 1;
        if (planeIDs.Remove(oldest, out var marker))
        {
            var front = addHelper!.Transform;
            marker.Transform.SetPositionAndRotation(front.Position, front.Rotation);
            marker.index = planeNumber;
            marker.type = blend;
            planeIDs[planeNumber] = marker;
        }
        strip.Apply(mesh!, roadCollider, rebuildTriangles: false);
        PlanesAdded++;

        // During the start delay everything is laid at once; otherwise the chain spreads the work
        // over later physics steps.
        if (carDriver is { StartDelay: true })
        {
            PlaceBorderStart();
            PlaceEdgeStart();
            PlaceFenceStart();
            SurfaceStep();
        }
        else
        {
            routines.Start(AddRoadBuildings());
            traffic?.CarsUpdate(planeNumber);
        }
    }

    private void SetHalfWidth(float halfWidth)
    {
        addHelperRight!.Transform.LocalPosition = new Vector3(halfWidth, 0, 0);
        addHelperLeft!.Transform.LocalPosition = new Vector3(-halfWidth, 0, 0);
    }
}
