using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// What of the roadside ahead the autopilot must not drive into, added to its traffic picture as
/// cars that stand still: every box of a piece laid on the planes ahead that would dent, wreck or
/// stop the car (solids, destructibles and breakables; ramps, kerbs and swaying bushes are driven
/// over) and that reaches near enough to the road to matter.
/// </summary>
internal sealed class RoadsideSight
{
    /// <summary>How far beyond the road's edge a box still counts: a car at the edge line reaches a little past it.</summary>
    private const float EdgeReach = 1.5f;

    // Roadside pieces stand still once laid, so each box's place in road terms is worked out once
    // and kept while its transform has not moved. Pools are fixed, so the table stops growing.
    private readonly Dictionary<BoxCollider, Sighting> known = new(4096);
    private RoadManager? knownFor;

    /// <summary>Adds the pieces from <paramref name="behind"/> to <paramref name="ahead"/> units along the road, measured from <paramref name="mine"/>.</summary>
    public void Add(TrafficPlanner planner, RoadManager road, float mine, float speed, float behind, float ahead)
    {
        if (knownFor != road)
        {
            // Another scene's boxes are gone; keep none of them alive.
            known.Clear();
            knownFor = road;
        }
        var reach = road.width.newRoadWidth + EdgeReach;
        var first = road.closestPlane - (int)MathF.Ceiling(behind / road.planeLength) - 1;
        var last = road.closestPlane + (int)MathF.Ceiling(ahead / road.planeLength) + 1;
        for (var plane = first; plane <= last; plane++)
        {
            if (!road.registry.ByPlane.TryGetValue(plane, out var pieces))
                continue;
            for (var i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                if (!piece.ActiveInHierarchy)
                    continue;
                AddHolder(planner, road, piece, plane, mine, speed, reach);
                var children = piece.Transform;
                for (var c = 0; c < children.ChildCount; c++)
                {
                    var child = children.GetChild(c).GameObject;
                    if (child.Name == "solid")
                        AddHolder(planner, road, child, plane, mine, speed, reach);
                }
            }
        }
    }

    private void AddHolder(TrafficPlanner planner, RoadManager road, GameObject holder, int plane, float mine, float speed, float reach)
    {
        if (holder.GetComponent<CollisionType>() is not { } marker || !Avoided(marker.collisionType) || !holder.ActiveInHierarchy)
            return;
        var components = holder.Components;
        for (var k = 0; k < components.Count; k++)
        {
            if (components[k] is not BoxCollider { IsTrigger: false, IsActiveAndEnabled: true } box)
                continue;
            if (!Sight(road, holder.Transform, box, plane, out var seen) || MathF.Abs(seen.across) - seen.halfWidth > reach)
                continue;
            var along = (seen.plane - road.closestPlane) * road.planeLength + seen.intoPlane - mine;
            planner.Add(along, seen.across, speed, seen.halfLength, seen.halfWidth, still: true);
        }
    }

    // The box in road terms: the marker nearest it, how far along and across that marker it
    // stands and how far it reaches each way. The box as it stands: a long fence on a bend is thin
    // across its own run, not as wide as its world box.
    private bool Sight(RoadManager road, Transform frame, BoxCollider box, int plane, out Sighting seen)
    {
        if (known.TryGetValue(box, out seen) && seen.version == frame.Version && seen.center == box.Center && seen.size == box.Size
            && road.planeIDs.TryGetValue(seen.plane, out var keptMarker) && keptMarker.Transform.Version == seen.markerVersion)
            return true;
        var centre = frame.TransformPoint(box.Center);
        var at = NearestMarker(road, centre, plane, out var settled);
        if (!road.planeIDs.TryGetValue(at, out var nearMarker))
            return false;
        var offset = centre - nearMarker.Transform.Position;
        var right = nearMarker.Transform.Right;
        var forward = nearMarker.Transform.Forward;
        var half = box.Size * 0.5f;
        var x = frame.TransformVector(new Vector3(half.X, 0, 0));
        var z = frame.TransformVector(new Vector3(0, 0, half.Z));
        seen = new Sighting
        {
            version = frame.Version,
            center = box.Center,
            size = box.Size,
            plane = at,
            markerVersion = nearMarker.Transform.Version,
            intoPlane = Vector3.Dot(offset, forward),
            across = Vector3.Dot(offset, right),
            halfWidth = MathF.Abs(Vector3.Dot(x, right)) + MathF.Abs(Vector3.Dot(z, right)),
            halfLength = MathF.Abs(Vector3.Dot(x, forward)) + MathF.Abs(Vector3.Dot(z, forward)),
        };
        // A walk cut short by the end of the laid road may find a nearer marker once more is laid.
        if (settled)
            known[box] = seen;
        else
            known.Remove(box);
        return true;
    }

    private struct Sighting
    {
        public int version;
        public Vector3 center;
        public Vector3 size;
        public int plane;
        public int markerVersion;
        public float intoPlane;
        public float across;
        public float halfWidth;
        public float halfLength;
    }

    private static bool Avoided(ECollisionType kind) => kind is ECollisionType.Solid or ECollisionType.Destructible or ECollisionType.Breakable;

    // The marker nearest a point of a piece laid on plane: from that plane's marker down or up the
    // road while the markers come nearer, as long lots reach past their own plane. Settled when
    // both ways stopped at a marker further off rather than at the end of the markers laid.
    private static int NearestMarker(RoadManager road, Vector3 point, int plane, out bool settled)
    {
        settled = false;
        if (!road.planeIDs.TryGetValue(plane, out var own))
            return int.MinValue;
        var nearest = plane;
        var best = Vector3.DistanceSquared(own.Transform.Position, point);
        settled = true;
        for (var step = -1; step <= 1; step += 2)
        {
            var stoppedByDistance = false;
            for (var k = plane + step; road.planeIDs.TryGetValue(k, out var marker); k += step)
            {
                var distance = Vector3.DistanceSquared(marker.Transform.Position, point);
                if (distance >= best)
                {
                    stoppedByDistance = true;
                    break;
                }
                best = distance;
                nearest = k;
            }
            settled &= stoppedByDistance;
        }
        return nearest;
    }
}
