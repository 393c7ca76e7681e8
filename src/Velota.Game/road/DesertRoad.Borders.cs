using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

public sealed partial class DesertRoad
{
    /// <summary>Border kind row the start-up placement always uses.</summary>
    public const int StartRow = 2;

    /// <summary>Seconds of game time between two across-the-road objects.</summary>
    public const float AcrossRoadPause = 90;

    public override void PlaceBorder()
    {
        var leftFree = placingBigL < 1 && borderLeftOccupied <= 0;
        var rightFree = placingBigR < 1 && borderRightOccupied <= 0;
        if (placingTownSign)
        {
            if (leftFree && rightFree)
                PutTownSign();
            return;
        }
        var random = Host.Random;
        if (leftFree && rightFree && Host.Time.Time > lastHugeFarm + AcrossRoadPause && random.Value > 0.5f && roadVisType == 2)
        {
            PlaceAcrossRoad(random.Value > 0.5f ? hugeFarm : overRoadObj);
            return;
        }
        LayBothSides(leftFree, rightFree, roadVisType);
    }

    public override void PlaceBorderStart()
    {
        var rightFree = !SideRay(true, BorderLayer);
        if (rightFree)
            noEdgeRight = false;
        var leftFree = !SideRay(false, BorderLayer);
        if (leftFree)
            noEdgeLeft = false;
        if (placingTownSign)
        {
            if (leftFree && rightFree)
                PutTownSign();
            return;
        }
        LayBothSides(leftFree, rightFree, StartRow);
    }

    private void PutTownSign()
    {
        AddTownSign();
        placed.townSigns++;
    }

    private void PlaceAcrossRoad(GameObject? across)
    {
        if (across is not null)
            PlaceRegistered(across, FrontPosition, Rotation.Euler(0, FrontYaw, 0), stamp: false);
        borderStraightLeft = borderStraightRight = true;
        borderLeftOccupied = borderRightOccupied = 2;
        lastHugeFarm = Host.Time.Time;
        lotLHasFence = lotRHasFence = false;
        noEdgeLeft = noEdgeRight = true;
        if (traffic is not null)
            traffic.SetLeft = false;
        placed.acrossRoad++;
    }

    private void LayBothSides(bool leftFree, bool rightFree, int row)
    {
        var yawOffset = placingBigL > 0 || placingBigR > 0 || roadVisType == 0 || turnStep > 0
            ? 0f
            : (startRotation.Y - targetRotation.Y) * 2 / turnSteps;
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        if (leftFree)
        {
            var lot = pools.GetNewBorderL(BorderSequence.PoolAt(row, brdrIndLeft));
            LaySide(lot, -1, ref yawOffset, ref lotLHasFence, ref lotLSpecEdge, ref borderStraightLeft, ref borderLSet, ref borderLLast, ref borderLeftOccupied, ref brdrIndLeft);
        }
        else if (sideL > 0)
            sideL--;
        if (rightFree)
        {
            var lot = pools.GetNewBorderR(BorderSequence.PoolAt(row, brdrIndRight));
            LaySide(lot, 1, ref yawOffset, ref lotRHasFence, ref lotRSpecEdge, ref borderStraightRight, ref borderRSet, ref borderRLast, ref borderRightOccupied, ref brdrIndRight);
        }
        else if (sideR > 0)
            sideR--;
    }

    // The lot's flags count even when the chained rule declines it; only a placed lot occupies the side and moves the sequence on.
    private void LaySide(Obstacle lot, float side, ref float yawOffset, ref bool hasFence, ref bool specialEdge, ref bool straight,
        ref bool runSet, ref Vector3 lastEnd, ref float occupied, ref int sequencePosition)
    {
        hasFence = lot.hasFence;
        specialEdge = lot.edgeSpecial;
        straight = lot.borderStraight;
        if (lot.borderStraight)
            yawOffset = 0;
        if (!LayLot(lot, side, yawOffset, ref runSet, ref lastEnd))
            return;
        occupied = 2;
        sequencePosition = BorderSequence.Next(sequencePosition);
    }

    private bool LayLot(Obstacle lot, float side, float yawOffset, ref bool runSet, ref Vector3 lastEnd)
    {
        var piece = lot.obj!;
        var target = FrontPosition + side * (lot.distance + 0.9f) * newRoadWidth * FrontRight + new Vector3(0, 0.1f, 0);
        var normal = Rotation.Euler(0, FrontYaw - yawOffset, 0);
        if (lot.newAtEnd)
        {
            var decision = PoseChained(piece, runSet, lastEnd, target, lot.length, ChainedPlacementRule.BorderRestart, normal);
            if (decision == ChainedPlacement.Decline)
            {
                placed.declinedBorders++;
                return false;
            }
            if (decision == ChainedPlacement.Bridge)
                placed.bridgedBorders++;
            lastEnd = piece.Transform.TransformPoint(lot.endPoint);
            runSet = true;
        }
        else
        {
            piece.Transform.SetPositionAndRotation(target, normal);
            runSet = false;
        }
        Register(piece);
        placed.borders++;
        return true;
    }
}
