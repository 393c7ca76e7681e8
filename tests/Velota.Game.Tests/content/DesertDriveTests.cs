/*
 * Runs the desert road without a display and judges it by the statistics the run leaves behind.
 * One test drives twenty minutes and checks variety, stops and pool growth; the other drives twice
 * with one seed and compares every number.
 */
using Velota.Game.Content;
using Velota.Game.Content.Desert;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Content;

public sealed class DesertDriveTests
{
    // The stand-in car drives at a set speed, so these checks see the road alone.
    private static readonly SceneCatalog StandInCatalog = new([new SceneDefinition("no menu", _ => { }), DesertScene.StandInDefinition], PersistentObjects.Build);

    /// <summary>
    /// Services are requested afresh for each drive, so the seed and duration are all that callers
    /// vary.
    /// </summary>
    private static HeadlessRunSummary Drive(int seed, float seconds) =>
        HeadlessRunner.Run(StandInCatalog, HostServices.InMemory(new MemoryLog()), new HeadlessRunOptions(1, seconds, seed));

    [Fact]
    public void A_long_drive_passes_every_road_kind_serves_every_stop_and_stops_growing_its_pools()
    {
        var run = Drive(seed: 5, seconds: 1200);
        var stats = run.Stats;
        Assert.Equal(0, run.Errors);
        Assert.True(stats.Number("road.planesAdded") > 3000);
        for (var kind = 0; kind < 3; kind++)
            Assert.True(stats.Number($"road.kindsEntered.{kind}") >= 2, $"road kind {kind} was entered fewer than twice");
        foreach (var stop in new[] { "gas", "service", "doughnut", "junkyard", "motel", "police" })
            Assert.True(stats.Number($"stopsSpawned.{stop}") >= 1, $"no {stop} stop was spawned in twenty minutes");
        Assert.True(stats.Number("pools.lastGrewAtSecond") < 900, "the roadside pools grew in the last five minutes of a twenty-minute drive");
        // At most one queued gas stop may still be waiting when the drive ends: 7 queued and 6
        // spawned passes, 7 and 5 fails.
        Assert.InRange(stats.Number("stopsQueued.gas") - stats.Number("stopsSpawned.gas"), 0, 1);
    }

    [Fact]
    public void The_same_seed_lays_the_same_road()
    {
        var first = Drive(seed: 9, seconds: 90).Stats;
        var second = Drive(seed: 9, seconds: 90).Stats;
        // Comparing the names first catches a statistic that only the second run recorded, which
        // the loop over the first run's names would miss.
        Assert.Equal(first.Names, second.Names);
        foreach (var name in first.Names)
            Assert.Equal(first.Number(name), second.Number(name));
    }
}
