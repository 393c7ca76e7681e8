using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// Lays one side's lots, edges and fences at the front marker through the <see cref="RoadsideSide"/>
/// it is handed: each chained run goes on from where that side's last piece ended. The road decides
/// which pools and sides; this poses the pieces, registers them on the newest plane and counts them.
/// </summary>
internal sealed class RoadsidePlacer(RoadManager road)
{
    /// <summary>
    /// Lays <paramref name="lot"/> on the side and reports whether it stands. The lot's flags count
    /// even when the chained rule declines it; only a placed lot occupies the side and moves the
    /// sequence on.
    /// </summary>
    public bool Lot(Obstacle lot, RoadsideSide at, float side, bool copySpecialEdge, ref float yawOffset)
    {
        if (copySpecialEdge)
            at.lotSpecialEdge = lot.edgeSpecial;
        at.lotHasFence = lot.hasFence;
        at.straight = lot.borderStraight;
        if (lot.borderStraight)
            yawOffset = 0;
        if (!PoseLot(lot, side, yawOffset, ref at.lotSet, ref at.lotLast))
            return false;
        at.occupied = 2;
        at.sequence = BorderSequence.Next(at.sequence);
        return true;
    }

    /// <summary>Lays an edge from <paramref name="pool"/> (the special pools after a lot that asks for them).</summary>
    public void Edge(RoadsideSide at, int pool, float side)
    {
        var special = at.lotSpecialEdge;
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        var edge = special ? pools.GetNewSEdge(pool) : pools.GetNewEdge(pool);
        var piece = edge.obj!;
        var target = road.FrontPosition + side * edge.dis * road.width.newRoadWidth * road.FrontRight + new Vector3(0, 0.1f, 0);
        var normal = Rotation.Euler(0, road.FrontYaw, 0);
        if (edge.newAtEnd)
        {
            if (PoseChained(piece, at.edgeSet, at.edgeLast, target, edge.length, ChainedPlacementRule.EdgeRestart, normal) == ChainedPlacement.Decline)
                return;
            at.edgeLast = piece.Transform.TransformPoint(edge.endPoint);
            at.edgeSet = true;
        }
        else
        {
            piece.Transform.SetPositionAndRotation(target, normal);
            at.edgeSet = false;
        }
        road.Register(piece);
        road.placed.edges++;
    }

    /// <summary>Lays a fence section; the pool is <paramref name="pool"/>, or drawn when it is −1.</summary>
    public void Fence(RoadsideSide at, float side, int pool, float rareChance, bool jitter)
    {
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        var random = road.Host.RoadRandom;
        var fence = pools.GetNewFence(pool >= 0 ? pool : random.Value > rareChance ? 2 : 1);
        var piece = fence.obj!;
        var target = road.FrontPosition + side * fence.dis * road.width.newRoadWidth * road.FrontRight + new Vector3(0, 0.1f, 0);
        var normal = Rotation.Euler(0, road.FrontYaw, 0);
        var decision = PoseChained(piece, at.fenceSet, at.fenceLast, target, fence.length, ChainedPlacementRule.BorderRestart, normal);
        if (decision == ChainedPlacement.Decline)
            return;
        var transform = piece.Transform;
        if (jitter)
        {
            // An aimed section keeps only its heading; the small random turn breaks up long straight runs.
            var yaw = decision == ChainedPlacement.AtTarget ? road.FrontYaw : transform.EulerAngles.Y;
            transform.Rotation = Rotation.Euler(0, yaw + random.Range(-5f, 5f), 0);
        }
        transform.LocalScale = side < 0 ? new Vector3(-1, 1, 1) : Vector3.One;
        at.fenceLast = transform.TransformPoint(fence.endPoint);
        at.fenceSet = true;
        road.Register(piece);
        road.Stamp(piece);
        road.placed.fences++;
    }

    // While the road narrows (into a town) the rows are still wider than the width it narrows to, and
    // a lot set out by that width would stand on them: it keeps clear of the row being laid.
    private float LotHalfWidth => MathF.Max(road.width.newRoadWidth, road.addHelperRight!.Transform.LocalPosition.X);

    private bool PoseLot(Obstacle lot, float side, float yawOffset, ref bool runSet, ref Vector3 lastEnd)
    {
        var piece = lot.obj!;
        var target = road.FrontPosition + side * (lot.distance + 0.9f) * LotHalfWidth * road.FrontRight + new Vector3(0, 0.1f, 0);
        var normal = Rotation.Euler(0, road.FrontYaw - yawOffset, 0);
        if (lot.newAtEnd)
        {
            var decision = PoseChained(piece, runSet, lastEnd, target, lot.length, ChainedPlacementRule.BorderRestart, normal);
            if (decision == ChainedPlacement.Decline)
            {
                road.placed.declinedBorders++;
                return false;
            }
            if (decision == ChainedPlacement.Bridge)
                road.placed.bridgedBorders++;
            lastEnd = piece.Transform.TransformPoint(lot.endPoint);
            runSet = true;
        }
        else
        {
            piece.Transform.SetPositionAndRotation(target, normal);
            runSet = false;
        }
        road.Register(piece);
        road.placed.borders++;
        return true;
    }

    // At the target, or at the run's last end turned toward the target; a declined piece is left
    // where it was, unplaced.
    private static ChainedPlacement PoseChained(GameObject piece, bool runOpen, Vector3 lastEnd, Vector3 target, float length, float restart, Quaternion normal)
    {
        var transform = piece.Transform;
        var decision = ChainedPlacementRule.Decide(runOpen, lastEnd, target, length, restart);
        if (decision == ChainedPlacement.AtTarget)
            transform.SetPositionAndRotation(target, normal);
        else if (decision == ChainedPlacement.Bridge)
        {
            transform.Position = lastEnd;
            transform.LookAt(target);
        }
        return decision;
    }
}
