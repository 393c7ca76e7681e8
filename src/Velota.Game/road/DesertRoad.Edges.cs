using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

public sealed partial class DesertRoad
{
    public override void PlaceEdge() => LayEdges(roadVisType, roadVisType + 3);

    public override void PlaceEdgeStart() => LayEdges(2, 5);

    public override void PlaceFence()
    {
        var rightHit = SideRay(true, FenceLayer);
        var leftHit = SideRay(false, FenceLayer);
        if (!leftHit && !noEdgeLeft && lotLHasFence)
            LayFence(-1, ref fenceLSet, ref fenceLLast);
        if (!rightHit && !noEdgeRight && lotRHasFence)
            LayFence(1, ref fenceRSet, ref fenceRLast);
    }

    private void LayEdges(int leftPool, int rightPool)
    {
        var rightHit = SideRay(true, EdgeLayer);
        var leftHit = SideRay(false, EdgeLayer);
        if (!leftHit && !noEdgeLeft)
            LayEdge(lotLSpecEdge, leftPool, -1, ref edgeLSet, ref edgeLLast);
        if (!rightHit && !noEdgeRight)
            LayEdge(lotRSpecEdge, rightPool, 1, ref edgeRSet, ref edgeRLast);
    }

    private void LayEdge(bool special, int pool, float side, ref bool runSet, ref Vector3 lastEnd)
    {
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        var edge = special ? pools.GetNewSEdge(pool) : pools.GetNewEdge(pool);
        var piece = edge.obj!;
        var target = FrontPosition + side * edge.dis * newRoadWidth * FrontRight + new Vector3(0, 0.1f, 0);
        var normal = Rotation.Euler(0, FrontYaw, 0);
        if (edge.newAtEnd)
        {
            if (PoseChained(piece, runSet, lastEnd, target, edge.length, ChainedPlacementRule.EdgeRestart, normal) == ChainedPlacement.Decline)
                return;
            lastEnd = piece.Transform.TransformPoint(edge.endPoint);
            runSet = true;
        }
        else
        {
            piece.Transform.SetPositionAndRotation(target, normal);
            runSet = false;
        }
        Register(piece);
        placed.edges++;
    }

    private void LayFence(float side, ref bool runSet, ref Vector3 lastEnd)
    {
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        var random = Host.Random;
        var fence = pools.GetNewFence(random.Value > 0.9f ? 2 : 1);
        var piece = fence.obj!;
        var target = FrontPosition + side * fence.dis * newRoadWidth * FrontRight + new Vector3(0, 0.1f, 0);
        var normal = Rotation.Euler(0, FrontYaw, 0);
        var decision = PoseChained(piece, runSet, lastEnd, target, fence.length, ChainedPlacementRule.BorderRestart, normal);
        if (decision == ChainedPlacement.Decline)
            return;
        // An aimed section keeps only its heading; the small random turn breaks up long straight runs.
        var yaw = decision == ChainedPlacement.AtTarget ? FrontYaw : piece.Transform.EulerAngles.Y;
        var transform = piece.Transform;
        transform.Rotation = Rotation.Euler(0, yaw + random.Range(-5f, 5f), 0);
        transform.LocalScale = side < 0 ? new Vector3(-1, 1, 1) : Vector3.One;
        lastEnd = transform.TransformPoint(fence.endPoint);
        runSet = true;
        Register(piece);
        Stamp(piece);
        placed.fences++;
    }
}
