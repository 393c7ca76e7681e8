/*
 * Scatters decorations, side objects and cacti beside the road's front, one plane per call. A side
 * gets a piece once its countdown is below 0, placingBig is not above 0 and it has an edge; the
 * countdown is then drawn anew. The draws share Host.RoadRandom, so adding, skipping or reordering
 * one shifts those that follow.
 */
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

public sealed partial class DesertRoad
{
    public override void PlaceDecos()
    {
        var random = Host.RoadRandom;
        // Judged before the left side is laid, so that work cannot change the answer.
        var rightQualifies = rightSide.placingBig <= 0 && !rightSide.noEdge && rightSide.nextDeco < 0;
        var farThreshold = RoadDiffForDecorations < 10 ? 0.85f : 0.6f;
        if (leftSide.placingBig <= 0 && leftSide.nextDeco < 0 && !leftSide.noEdge)
        {
            // On road kind 2 the near pool is 1 and the far pool 3; on the right they are 5 and 7.
            LayDecoration(-1, random.Value > farThreshold, nearPool: roadVisType != 0 ? 1 : 0, farPool: roadVisType + 1);
            leftSide.nextDeco = random.Range(8, 12);
            LaySideObject(-1, random.Value > 0.75f);
        }
        if (rightQualifies)
        {
            LayDecoration(1, random.Value > farThreshold, nearPool: roadVisType != 0 ? 5 : 4, farPool: roadVisType + 5);
            rightSide.nextDeco = random.Range(8, 12);
            LaySideObject(1, random.Value > 0.75f);
        }
        // Both drop even on blocked planes, so an overdue side is laid as soon as it qualifies. A
        // fresh 8 becomes 7 here and first reads below 0 nine calls later.
        leftSide.nextDeco--;
        rightSide.nextDeco--;
    }

    /// <summary>The desert's cacti beside the road, on road kinds 1 and 2.</summary>
    public void PlaceCacti()
    {
        // Returning here also stops the cactus countdowns while the road is kind 0.
        if (roadVisType == 0)
            return;
        var random = Host.RoadRandom;
        var rightQualifies = rightSide.placingBig <= 0 && !rightSide.noEdge && nextCactiR < 0;
        if (leftSide.placingBig <= 0 && nextCactiL < 0 && !leftSide.noEdge)
        {
            LayCactus(-1, random.Range(1.2f, 1.9f));
            nextCactiL = random.Range(4, 8);
        }
        if (rightQualifies)
        {
            LayCactus(1, random.Range(1.2f, 1.9f));
            nextCactiR = random.Range(4, 8);
        }
        nextCactiL--;
        nextCactiR--;
    }

    private int RoadDiffForDecorations => carDriver?.RoadDiff ?? 0;

    private void LayDecoration(float side, bool farDraw, int nearPool, int farPool)
    {
        // Kind 0 ignores the far draw, which the caller has made regardless.
        var far = farDraw && roadVisType >= 1;
        var pools = ObstacleManager.Instance;
        if (pools is null)
            return;
        var decoration = pools.GetNewDecoration(far ? farPool : nearPool);
        var factor = far ? 0.9f : 1f;
        PlaceRegistered(decoration, FrontPosition + side * factor * width.newRoadWidth * FrontRight, Rotation.Euler(0, FrontYaw, 0), stamp: true);
        placed.decorations++;
    }

    private void LaySideObject(float side, bool draw)
    {
        if (!draw || roadVisType < 1 || SideObjects.Instance is not { } scenery)
            return;
        var sideObject = side < 0 ? scenery.GetNewObjL() : scenery.GetNewObjR();
        PlaceRegistered(sideObject, FrontPosition + side * 2 * width.newRoadWidth * FrontRight, Rotation.Euler(0, FrontYaw, 0), stamp: false);
        placed.sideObjects++;
    }

    private void LayCactus(float side, float spread)
    {
        if (CityDecors.Instance is not { } cacti)
            return;
        var cactus = cacti.GetNewDecor();
        PlaceRegistered(cactus, FrontPosition + side * spread * width.newRoadWidth * FrontRight, Rotation.Euler(0, FrontYaw, 0), stamp: true);
        placed.cacti++;
    }
}
