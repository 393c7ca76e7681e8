using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The roadside placement the three environments share: lots by the border sequence with their
/// side bookkeeping, chained edges and fences, the across-the-road object and the town sign. An
/// environment decides the pools, draws and what it adds to a placed lot.
/// </summary>
public partial class RoadManager
{
    /// <summary>Objects placed since the scene loaded, by kind, for the run's report.</summary>
    public readonly PlacementCounts placed = new();

    /// <summary>The three steps of the chain, each one physics step after the one before.</summary>
    protected IEnumerator ChainBuildings() => routines.Link(PlaneChainStep.Buildings);

    /// <inheritdoc cref="ChainBuildings"/>
    protected IEnumerator ChainObstacles() => routines.Link(PlaneChainStep.Obstacles);

    /// <inheritdoc cref="ChainBuildings"/>
    protected IEnumerator ChainTurns() => routines.Link(PlaneChainStep.Turns);

    /// <summary>The border pool at <paramref name="position"/> of row <paramref name="row"/> of this environment's sequence.</summary>
    protected virtual int BorderPool(int row, int position) => BorderSequence.PoolAt(row, position);

    /// <summary>Called when a lot has been laid on a side (<paramref name="side"/> −1 left, 1 right).</summary>
    /// <param name="lot">The lot's pooled record; its object is posed and active.</param>
    /// <param name="side">−1 on the left, 1 on the right.</param>
    /// <param name="startUp">True for the initial road and the start delay.</param>
    protected virtual void OnLotPlaced(Obstacle lot, float side, bool startUp) { }

    /// <summary>A side is free for a lot when no big stop and nothing else covers it.</summary>
    protected bool BorderSideFree(bool right) => (right ? rightSide : leftSide).FreeForLot;

    /// <summary>
    /// While a town sign waits, lays it once both sides are free and reports that nothing else may
    /// be laid this plane.
    /// </summary>
    protected bool HoldForTownSign(bool leftFree, bool rightFree, bool clearLeftLane = false)
    {
        if (!placingTownSign)
            return false;
        if (leftFree && rightFree)
        {
            if (clearLeftLane && traffic is not null)
                traffic.SetLeft = false;
            signs.Town();
            placed.townSigns++;
        }
        return true;
    }

    /// <summary>
    /// Whether the across-the-road object is due, tested in the order that decides which draws are
    /// made: both sides free, the pause over, a draw above <paramref name="chance"/>, the dirt road.
    /// </summary>
    protected bool AcrossRoadDue(bool bothFree, float pause, float chance)
    {
        if (Host.RoadRandom == Host.Random)
            return bothFree && Host.Time.Time > lastHugeFarm + pause && Host.RoadRandom.Value > chance && roadVisType == 2;
        // A seeded road draws whether or not the pause is over, so how soon a car gets here does
        // not shift every draw the planes after it make.
        var roll = bothFree ? Host.RoadRandom.Value : 0f;
        return bothFree && Host.Time.Time > lastHugeFarm + pause && roll > chance && roadVisType == 2;
    }

    /// <summary>Lays the across-the-road object at the front, <paramref name="lift"/> above it, and keeps both sides clear behind it.</summary>
    protected void PlaceAcrossRoad(GameObject? across, float lift)
    {
        if (across is not null)
            PlaceRegistered(across, FrontPosition + new Vector3(0, lift, 0), Rotation.Euler(0, FrontYaw, 0), stamp: false);
        leftSide.Close();
        rightSide.Close();
        lastHugeFarm = Host.Time.Time;
        leftSide.lotHasFence = rightSide.lotHasFence = false;
        if (traffic is not null)
            traffic.SetLeft = false;
        placed.acrossRoad++;
    }

    /// <summary>The start-up border placement: own rays decide the free sides, lots always from the start row.</summary>
    protected void LayStartBorders()
    {
        var rightFree = !SideRay(true, BorderLayer);
        if (rightFree)
            rightSide.noEdge = false;
        var leftFree = !SideRay(false, BorderLayer);
        if (leftFree)
            leftSide.noEdge = false;
        if (HoldForTownSign(leftFree, rightFree))
            return;
        LayBothSides(leftFree, rightFree, BorderSequence.StartRow, copySpecialEdge: true, startUp: true);
    }

    /// <summary>Lays a lot on each free side from row <paramref name="row"/> of the border sequence.</summary>
    protected void LayBothSides(bool leftFree, bool rightFree, int row, bool copySpecialEdge, bool startUp = false)
    {
        var yawOffset = leftSide.placingBig > 0 || rightSide.placingBig > 0 || roadVisType == 0 || turns.turnStep > 0
            ? 0f
            : turns.LotLean;
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        if (leftFree)
            LaySide(pools.GetNewBorderL(BorderPool(row, leftSide.sequence)), leftSide, -1, copySpecialEdge, startUp, ref yawOffset);
        else if (leftSide.covered > 0)
            leftSide.covered--;
        if (rightFree)
            LaySide(pools.GetNewBorderR(BorderPool(row, rightSide.sequence)), rightSide, 1, copySpecialEdge, startUp, ref yawOffset);
        else if (rightSide.covered > 0)
            rightSide.covered--;
    }

    /// <summary>Edges on each side whose edge ray is clear, from the given pools.</summary>
    protected void LayEdges(int leftPool, int rightPool)
    {
        var rightHit = SideRay(true, EdgeLayer);
        var leftHit = SideRay(false, EdgeLayer);
        if (!leftHit && !leftSide.noEdge)
            SidePlacer.Edge(leftSide, leftPool, -1);
        if (!rightHit && !rightSide.noEdge)
            SidePlacer.Edge(rightSide, rightPool, 1);
    }

    /// <summary>
    /// Fences in front of the lots that allow them, on each side whose fence ray is clear. The pool
    /// is drawn per section: a fixed pool, or pool 2 for draws above <paramref name="rareChance"/> and 1 otherwise.
    /// </summary>
    /// <param name="pool">The pool to use, or −1 to draw it.</param>
    /// <param name="rareChance">The draw above which pool 2 is used when <paramref name="pool"/> is −1.</param>
    /// <param name="jitter">Turn each section by a random yaw within ±5°; without it a bridged section keeps its aimed rotation.</param>
    protected void LayFences(int pool, float rareChance, bool jitter)
    {
        var rightHit = SideRay(true, FenceLayer);
        var leftHit = SideRay(false, FenceLayer);
        if (!leftHit && !leftSide.noEdge && leftSide.lotHasFence)
            SidePlacer.Fence(leftSide, -1, pool, rareChance, jitter);
        if (!rightHit && !rightSide.noEdge && rightSide.lotHasFence)
            SidePlacer.Fence(rightSide, 1, pool, rareChance, jitter);
    }

    private RoadsidePlacer? sidePlacer;

    private RoadsidePlacer SidePlacer => sidePlacer ??= new RoadsidePlacer(this);

    private void LaySide(Obstacle lot, RoadsideSide at, float side, bool copySpecialEdge, bool startUp, ref float yawOffset)
    {
        if (SidePlacer.Lot(lot, at, side, copySpecialEdge, ref yawOffset))
            OnLotPlaced(lot, side, startUp);
    }
}
