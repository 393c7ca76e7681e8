/*
 * Plays the run-end rehearsal once against in-memory services and checks what it leaves behind:
 * the ends it returns, an empty error log, one saved run and one analytics event for each end, and
 * no live singleton. The test keeps its own references to the log, the run history and the
 * analytics, so it can read them once the rehearsal is over. The Claimed table then drives a loop
 * that asks each listed class for its instance.
 */
using Velota.Game.Audio;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Content;

public sealed class RunEndRehearsalTests
{
    // Every process-wide instance the desert and its persistent objects claim while they live.
    private static readonly (string Name, Func<object?> Instance)[] Claimed =
    [
        (nameof(CarMovement), () => CarMovement.Instance),
        (nameof(CarFollow), () => CarFollow.Instance),
        (nameof(IngameController), () => IngameController.Instance),
        (nameof(SubtitleManager), () => SubtitleManager.Instance),
        (nameof(Tutorial), () => Tutorial.Instance),
        (nameof(AudioGlobal), () => AudioGlobal.Instance),
        (nameof(RoadManager), () => RoadManager.Instance),
        (nameof(ObstacleManager), () => ObstacleManager.Instance),
        (nameof(MaterialsManager), () => MaterialsManager.Instance),
        (nameof(SideObjects), () => SideObjects.Instance),
        (nameof(CityDecors), () => CityDecors.Instance),
        (nameof(DirtManager), () => DirtManager.instance),
        (nameof(PowerupManager), () => PowerupManager.Instance),
        (nameof(AICars), () => AICars.Instance),
        (nameof(ScoresManager), () => ScoresManager.Instance),
        (nameof(CarsManager), () => CarsManager.Instance),
        (nameof(TrackManager), () => TrackManager.Instance),
        (nameof(CarColorManager), () => CarColorManager.Instance),
    ];

    [Fact]
    public void Ends_a_run_each_way_saving_each_and_leaves_no_instance_for_the_next_host()
    {
        var log = new MemoryLog();
        var runs = new MemoryRunHistory();
        var analytics = new MemoryAnalytics();
        // The copy swaps in the two stores held above, so the rows written during the rehearsal
        // can be counted here afterwards.
        var services = HostServices.InMemory(log) with { RunHistory = runs, Analytics = analytics };

        var ends = RunEndRehearsal.Play(services);

        // The lists are compared element by element, so the order of the ends is checked too.
        Assert.Equal([RunEnd.Crash, RunEnd.OutOfFuel, RunEnd.OffRoad], ends);
        Assert.Empty(log.Errors);
        // The start-up warm-up hands these rows on to a throwaway database: each end must have made one.
        Assert.Equal(3, runs.ReadRuns().Count);
        Assert.Equal(3, analytics.Events.Count);
        Assert.All(analytics.Events, saved => Assert.Equal(4, saved.Parameters.Length));
        // Each lambda reads its static property only now, after Play has returned; values read
        // when the table was built would not show what the rehearsal left.
        foreach (var (name, instance) in Claimed)
            Assert.True(instance() is null, $"{name}.Instance still points at the rehearsal's object");
    }
}
