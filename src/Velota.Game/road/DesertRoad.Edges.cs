/*
 * Chooses the desert's edge and fence pools; the starting edges match road kind 2.
 */
namespace Velota.Game.Road;

public sealed partial class DesertRoad
{
    public override void PlaceEdge() => LayEdges(roadVisType, roadVisType + 3);

    public override void PlaceEdgeStart() => LayEdges(2, 5);

    public override void PlaceFence() => LayFences(pool: -1, rareChance: 0.9f, jitter: true);
}
