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
internal static class RoadsideSight
{
    /// <summary>How far beyond the road's edge a box still counts: a car at the edge line reaches a little past it.</summary>
    private const float EdgeReach = 1.5f;

    /// <summary>Adds the pieces from <paramref name="behind"/> to <paramref name="ahead"/> units along the road, measured from <paramref name="mine"/>.</summary>
    public static void Add(TrafficPlanner planner, RoadManager road, float mine, float speed, float behind, float ahead)
    {
        var reach = road.newRoadWidth + EdgeReach;
        var first = road.closestPlane - (int)MathF.Ceiling(behind / road.planeLength) - 1;
        var last = road.closestPlane + (int)MathF.Ceiling(ahead / road.planeLength) + 1;
        for (var plane = first; plane <= last; plane++)
        {
            if (!road.obstacles.TryGetValue(plane, out var pieces))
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

    private static void AddHolder(TrafficPlanner planner, RoadManager road, GameObject holder, int plane, float mine, float speed, float reach)
    {
        if (holder.GetComponent<CollisionType>() is not { } marker || !Avoided(marker.collisionType) || !holder.ActiveInHierarchy)
            return;
        var components = holder.Components;
        for (var k = 0; k < components.Count; k++)
        {
            if (components[k] is not BoxCollider { IsTrigger: false, IsActiveAndEnabled: true } box)
                continue;
            // The box as it stands: a long fence on a bend is thin across its own run, not as wide as its world box.
            var frame = holder.Transform;
            var centre = frame.TransformPoint(box.Center);
            var at = NearestMarker(road, centre, plane);
            if (!road.planeIDs.TryGetValue(at, out var nearMarker))
                continue;
            var offset = centre - nearMarker.Transform.Position;
            var right = nearMarker.Transform.Right;
            var forward = nearMarker.Transform.Forward;
            var across = Vector3.Dot(offset, right);
            var half = box.Size * 0.5f;
            var x = frame.TransformVector(new Vector3(half.X, 0, 0));
            var z = frame.TransformVector(new Vector3(0, 0, half.Z));
            var halfWidth = MathF.Abs(Vector3.Dot(x, right)) + MathF.Abs(Vector3.Dot(z, right));
            if (MathF.Abs(across) - halfWidth > reach)
                continue;
            var halfLength = MathF.Abs(Vector3.Dot(x, forward)) + MathF.Abs(Vector3.Dot(z, forward));
            var along = (at - road.closestPlane) * road.planeLength + Vector3.Dot(offset, forward) - mine;
            planner.Add(along, across, speed, halfLength, halfWidth, still: true);
        }
    }

    private static bool Avoided(ECollisionType kind) => kind is ECollisionType.Solid or ECollisionType.Destructible or ECollisionType.Breakable;

    // The marker nearest a point of a piece laid on plane: from that plane's marker down or up the
    // road while the markers come nearer, as long lots reach past their own plane.
    private static int NearestMarker(RoadManager road, Vector3 point, int plane)
    {
        if (!road.planeIDs.TryGetValue(plane, out var own))
            return int.MinValue;
        var nearest = plane;
        var best = Vector3.DistanceSquared(own.Transform.Position, point);
        for (var step = -1; step <= 1; step += 2)
        {
            for (var k = plane + step; road.planeIDs.TryGetValue(k, out var marker); k += step)
            {
                var distance = Vector3.DistanceSquared(marker.Transform.Position, point);
                if (distance >= best)
                    break;
                best = distance;
                nearest = k;
            }
        }
        return nearest;
    }
}
