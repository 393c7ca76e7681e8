using System.Collections;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// The snow's road generator: the shared per-plane chain with sparse single decorations, the
/// huge farm as the only across-the-road object and fences that follow their run without jitter.
/// </summary>
public sealed class SnowRoad : RoadManager
{
    /// <summary>Seconds of game time between two huge farms.</summary>
    public const float AcrossRoadPause = 90;

    /// <summary>Lateral factor of decorations by road kind.</summary>
    public static readonly float[] DecorFactor = [0.85f, 1.1f, 1.3f];

    protected override IEnumerator AddRoadBuildings() => ChainBuildings();

    protected override IEnumerator AddRoadObstacles() => ChainObstacles();

    protected override IEnumerator AddRoadTurns() => ChainTurns();

    public override void PlaceDecos()
    {
        var rightQualifies = rightSide.placingBig <= 0 && !rightSide.noEdge && rightSide.nextDeco < 0;
        if (leftSide.placingBig <= 0 && leftSide.nextDeco < 0 && !leftSide.noEdge)
            leftSide.nextDeco = LayDecoration(-1, roadVisType);
        if (rightQualifies)
            rightSide.nextDeco = LayDecoration(1, roadVisType + 3);
        leftSide.nextDeco--;
        rightSide.nextDeco--;
    }

    public override void PlaceBorder()
    {
        var leftFree = BorderSideFree(false);
        var rightFree = BorderSideFree(true);
        if (HoldForTownSign(leftFree, rightFree))
            return;
        if (AcrossRoadDue(leftFree && rightFree, AcrossRoadPause, 0.6f))
        {
            PlaceAcrossRoad(hugeFarm, lift: 0.05f);
            return;
        }
        LayBothSides(leftFree, rightFree, roadVisType, copySpecialEdge: true);
    }

    public override void PlaceBorderStart() => LayStartBorders();

    public override void PlaceEdge() => LayEdges(roadVisType, roadVisType + 3);

    public override void PlaceEdgeStart() => LayEdges(2, 5);

    public override void PlaceFence() => LayFences(pool: roadVisType, rareChance: 0, jitter: false);

    // Returns the counter drawn for the side: the next decoration there follows that many planes and one more.
    private int LayDecoration(float side, int pool)
    {
        if (ObstacleManager.Instance is { } pools)
        {
            var decoration = pools.GetNewDecoration(pool);
            PlaceRegistered(decoration, FrontPosition + side * DecorFactor[roadVisType] * width.newRoadWidth * FrontRight, Rotation.Euler(0, FrontYaw, 0), stamp: true);
            placed.decorations++;
        }
        return roadVisType == 2 ? Host.RoadRandom.Range(20, 30) : Host.RoadRandom.Range(10, 20);
    }
}
