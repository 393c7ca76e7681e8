using Velota.Game.Progress;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Puts a headless run on a seeded road, as the track picker's Daily start does: at the first
/// frame, before the track's components start and read the road they follow.
/// </summary>
public sealed class RoadChoice : IFrameSystem
{
    private readonly SeededRoad road;
    private bool done;

    private RoadChoice(SeededRoad road) => this.road = road;

    /// <summary>The road of <paramref name="date"/> on the track of scene <paramref name="scene"/> (1 to 3).</summary>
    public static SeededRoad Daily(DateOnly date, int scene) => DailyRoad.Of(date, ScoresManager.TrackNames[scene - 1]);

    /// <summary>
    /// Makes <paramref name="road"/> the road of the run; call before the scene boots, on a host
    /// made with the road's seed. A road of a seed lays from a stream of its own, as it does when
    /// the menu loads it.
    /// </summary>
    public static void Attach(GameHost host, SeededRoad road)
    {
        if (road.Start is null)
            host.SeparateRoadRandom(road.Seed);
        host.AddFrameSystem(new RoadChoice(road));
    }

    void IFrameSystem.OnFrameStart(GameHost host)
    {
        if (done || TrackManager.Instance is not { } tracks)
            return;
        done = true;
        tracks.seededRoad = road;
    }

    void IFrameSystem.OnFrameLate(GameHost host)
    {
    }
}
