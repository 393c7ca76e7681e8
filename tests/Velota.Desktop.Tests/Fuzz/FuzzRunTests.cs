/*
 * Fuzzes the real desktop scenes headlessly and checks that each one survives and that a seed
 * decides the whole run. Both tests go through Fuzz, which asks for in-memory services on each
 * call and passes a factory for the platform. The JSON summary serves as the failure message and
 * as the form in which runs are compared.
 */
using Velota.Desktop.Fuzz;
using Velota.Desktop.TestScene;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Fuzz;

[Collection(GameScenesCollection.Name)]
public class FuzzRunTests
{
    private static FuzzSummary Fuzz(int scene, float seconds, int seed, float stuckAfter) =>
        FuzzRunner.Run(DesktopScenes.Catalog(), HostServices.InMemory(), () => new HeadlessPlatformServices(Path.GetTempPath()),
            new FuzzRunOptions(scene, seconds, seed, stuckAfter));

    // Two minutes of fuzz per scene; in the menu and on the tracks the game must move on
    // (a run ends, a scene loads, a quit) at least every ninety seconds.
    [Theory]
    [InlineData(0, 21)]
    [InlineData(1, 12)]
    [InlineData(2, 13)]
    [InlineData(3, 14)]
    [InlineData(4, 15)]
    [InlineData(5, 16)]
    [InlineData(6, 17)]
    [InlineData(7, 18)]
    [InlineData(8, 19)]
    public void A_short_fuzz_of_every_scene_throws_nothing_logs_no_error_and_never_sticks(int scene, int seed)
    {
        var summary = Fuzz(scene, 120f, seed, stuckAfter: 90f);
        Assert.True(summary.Passed, summary.ToJson());
        // A fuzz that hardly pressed anything could pass too, so a minimum number of events is
        // required.
        Assert.True(summary.Events.Sum(e => e.Count) > 500, summary.ToJson());
    }

    [Fact]
    public void The_same_seed_replays_the_same_fuzz_and_another_seed_does_not()
    {
        var first = Fuzz(1, 40f, 5, FuzzRunOptions.DefaultStuckAfterSeconds);
        var again = Fuzz(1, 40f, 5, FuzzRunOptions.DefaultStuckAfterSeconds);
        var other = Fuzz(1, 40f, 6, FuzzRunOptions.DefaultStuckAfterSeconds);
        Assert.Equal(Figures(first), Figures(again));
        Assert.NotEqual(Figures(first), Figures(other));
    }

    /// <summary>
    /// Wall time differs between identical runs, so it is zeroed before the comparison.
    /// </summary>
    private static string Figures(FuzzSummary summary) => (summary with { WallMilliseconds = 0 }).ToJson();
}
