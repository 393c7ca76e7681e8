namespace Velota.Game.Road;

public sealed partial class ForestRoad
{
    public override void PlaceEdge() => LayEdges(roadVisType, roadVisType + 3);

    /// <summary>The forest lays no edges on the initial road or during the start delay.</summary>
    public override void PlaceEdgeStart() { }

    public override void PlaceFence() => LayFences(pool: roadVisType, rareChance: 0, jitter: true);

    public override void PlaceFenceStart() => LayFences(pool: 2, rareChance: 0, jitter: true);
}
