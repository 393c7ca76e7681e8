/*
 * Drives the snow and forest roads headless and judges each run by the named counters in its
 * stats. Every test goes through Drive, which pairs the shared scene catalog with newly made
 * in-memory services, so one run's saved state and log do not reach the next. Only the scene, the
 * seed and the simulated seconds vary between runs.
 */
using Velota.Game.Content;
using Velota.Game.Content.Desert;
using Velota.Game.Content.Forest;
using Velota.Game.Content.Snow;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Content;

public sealed class TrackDriveTests
{
    /// <summary>
    /// Index into StandInCatalog's scene list, as is Forest: the two empty scenes hold places 0 and
    /// 1, and without them 2 would no longer land on the snow road.
    /// </summary>
    private const int Snow = 2;
    private const int Forest = 3;

    // The roads alone, driven by the stand-in car at the scene numbers of the game's catalog.
    private static readonly SceneCatalog StandInCatalog = new(
        [new SceneDefinition("no menu", _ => { }), new SceneDefinition("no desert", _ => { }), SnowScene.StandInDefinition, ForestScene.StandInDefinition],
        PersistentObjects.Build);

    /// <summary>
    /// The run options take seconds before seed, the other way round from this method's parameters.
    /// </summary>
    private static HeadlessRunSummary Drive(int scene, int seed, float seconds) =>
        HeadlessRunner.Run(StandInCatalog, HostServices.InMemory(new MemoryLog()), new HeadlessRunOptions(scene, seconds, seed));

    [Theory]
    [InlineData(Snow)]
    [InlineData(Forest)]
    public void Twenty_minutes_pass_every_road_kind_and_stop_and_the_pools_stop_growing(int scene)
    {
        var run = Drive(scene, seed: 5, seconds: 1200);
        var stats = run.Stats;
        Assert.Equal(0, run.Errors);
        // Two entries per kind show that the road comes back to a kind after leaving it, which a
        // single entry would not.
        for (var kind = 0; kind < 3; kind++)
            Assert.True(stats.Number($"road.kindsEntered.{kind}") >= 2, $"road kind {kind} was entered fewer than twice");
        foreach (var stop in new[] { "gas", "service", "doughnut", "junkyard", "motel", "police" })
            Assert.True(stats.Number($"stopsSpawned.{stop}") >= 1, $"no {stop} stop was spawned in twenty minutes");
        // The counter keeps the latest growth, so one number covers the whole drive: a pool that
        // grew at 1 s passes, one that grew again at 600 s fails.
        Assert.True(stats.Number("pools.lastGrewAtSecond") < 5, $"a pool grew at {stats.Number("pools.lastGrewAtSecond"):F0} s of a twenty-minute drive");
        Assert.True(stats.Number("placed.acrossRoad") >= 1);
        Assert.Equal(0, stats.Number("placed.sideObjects") + stats.Number("placed.cacti"));
    }

    [Fact]
    public void The_snow_lays_no_town_pieces_of_the_forest()
    {
        var stats = Drive(Snow, seed: 8, seconds: 600).Stats;
        Assert.Equal(0, stats.Number("placed.floors") + stats.Number("placed.frontTrees") + stats.Number("placed.trains") + stats.Number("placed.cityDecorations"));
        // Without these positive counts, a road that laid nothing at all would pass the zero check
        // above.
        Assert.True(stats.Number("placed.fences") > 0 && stats.Number("placed.decorations") > 0);
    }

    [Fact]
    public void The_forest_builds_its_towns_dresses_its_lots_with_trees_and_sends_the_train_most_often()
    {
        var stats = Drive(Forest, seed: 8, seconds: 1200).Stats;
        Assert.True(stats.Number("placed.floors") > 100);
        Assert.True(stats.Number("placed.frontTrees") > 100);
        Assert.True(stats.Number("placed.cityDecorations") > 100);
        // With 10 pieces laid across the road, at least 6 trains are needed; exactly half fails.
        Assert.True(stats.Number("placed.trains") > stats.Number("placed.acrossRoad") / 2);
        Assert.Equal(DesertScene.PlanesHeld, stats.Number("pools.roofs"));
    }

    [Theory]
    [InlineData(Snow)]
    [InlineData(Forest)]
    public void The_same_seed_lays_the_same_road(int scene)
    {
        var first = Drive(scene, seed: 9, seconds: 90).Stats;
        var second = Drive(scene, seed: 9, seconds: 90).Stats;
        Assert.Equal(first.Names, second.Names);
        // The name lists were found equal first, so walking the first run's names covers the
        // second's too.
        foreach (var name in first.Names)
            Assert.Equal(first.Number(name), second.Number(name));
    }
}
