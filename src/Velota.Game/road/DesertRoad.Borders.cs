/*
 * Fills the desert's roadside for a plane: nothing when a town sign holds it, else one object
 * across the road when due, else both sides.
 */
namespace Velota.Game.Road;

public sealed partial class DesertRoad
{
    /// <summary>Seconds of game time between two across-the-road objects.</summary>
    public const float AcrossRoadPause = 90;

    public override void PlaceBorder()
    {
        var leftFree = BorderSideFree(false);
        var rightFree = BorderSideFree(true);
        if (HoldForTownSign(leftFree, rightFree))
            return;
        if (AcrossRoadDue(leftFree && rightFree, AcrossRoadPause, 0.5f))
        {
            // Drawn only when an object is due; above 0.5 picks the huge farm.
            PlaceAcrossRoad(Host.RoadRandom.Value > 0.5f ? hugeFarm : overRoadObj, lift: 0);
            return;
        }
        LayBothSides(leftFree, rightFree, roadVisType, copySpecialEdge: true);
    }

    public override void PlaceBorderStart() => LayStartBorders();
}
