using Velota.Game.Content.Desert;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;

namespace Velota.Game.Content;

/// <summary>
/// What makes one track scene its own for <see cref="TrackSceneKit.Build"/>: its road, looks and
/// light, its name, and the signs and single objects <see cref="Dress"/> gives the road.
/// </summary>
/// <param name="TrackName">The track's name: the interface shows it and the car's paints come by it.</param>
internal sealed record TrackKit(RoadManager Road, DesertLook Look, TrackStyle Style, string TrackName, Action<RoadManager> Dress)
{
    /// <summary>Re-dresses the desert-built stops for this environment, or null to keep them.</summary>
    public MeshRestyle? RestyleStops { get; init; }

    /// <summary>Re-dresses the traffic cars for this environment, or null to keep them.</summary>
    public MeshRestyle? RestyleTraffic { get; init; }

    /// <summary>Drive the road with the stand-in car at a set speed instead of the player car.</summary>
    public bool StandIn { get; init; }
}
