/*
 * Lays roadside decorations, paced by a countdown for each side. PlaceDecos lays a piece where a
 * side is unblocked and its nextDeco is below zero, and LayDecoration then draws the next wait. On
 * road kind 0 each side's pattern position chooses between city decorations and a pool; other
 * kinds go by pool alone.
 */
using Velota.Host.Scene;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

public sealed partial class ForestRoad
{
    public override void PlaceDecos()
    {
        // Decided before the cap below, so a side already due still lays in this call.
        var rightQualifies = rightSide.placingBig <= 0 && !rightSide.noEdge && rightSide.nextDeco < 0;
        var leftQualifies = leftSide.placingBig <= 0 && !leftSide.noEdge && leftSide.nextDeco < 0;
        // The sides never read the same pattern position at once: the right one runs seven ahead.
        if (decorIndexL == decorIndexR)
            decorIndexR = decorIndexL + 7;
        if (decorIndexL >= DecorPattern.Length)
            decorIndexL = 0;
        if (decorIndexR >= DecorPattern.Length)
            decorIndexR = 0;
        // Cuts long waits carried in from other road kinds: 20 becomes 1, and the side is due two
        // calls later.
        if (roadVisType == 0 && (leftSide.nextDeco >= 2 || rightSide.nextDeco >= 2))
            leftSide.nextDeco = rightSide.nextDeco = 1;
        if (leftQualifies)
            LayDecoration(-1, ref leftSide.nextDeco, ref decorIndexL, farPool: 0);
        if (rightQualifies)
            LayDecoration(1, ref rightSide.nextDeco, ref decorIndexR, farPool: 3);
        // Counts down even while a side is blocked, so it can lay as soon as it clears.
        leftSide.nextDeco--;
        rightSide.nextDeco--;
    }

    private void LayDecoration(float side, ref int counter, ref int patternPosition, int farPool)
    {
        var random = Host.RoadRandom;
        var town = roadVisType == 0;
        // Outside the town the road kind shifts the pool: kind 2 on the right takes 2 + 3 = 5.
        var decoration = town && DecorPattern[patternPosition] == 1 ? TakeCityDecoration() : TakePooled(town ? farPool : roadVisType + farPool);
        if (decoration is not null)
        {
            var factor = roadVisType switch { 2 => 1.5f, 1 => 1f, _ => 0.9f };
            PlaceRegistered(decoration, FrontPosition + side * factor * width.newRoadWidth * FrontRight, Rotation.Euler(0, FrontYaw, 0), stamp: true);
        }
        if (town)
        {
            counter = random.Range(0, 2);
            patternPosition++;
        }
        else
            counter = random.Range(20, 30);
    }

    private GameObject? TakeCityDecoration()
    {
        if (CityDecors.Instance is not { } city)
            return null;
        placed.cityDecorations++;
        return city.GetNewDecor();
    }

    private GameObject? TakePooled(int pool)
    {
        if (ObstacleManager.Instance is not { } pools)
            return null;
        placed.decorations++;
        return pools.GetNewDecoration(pool);
    }
}
