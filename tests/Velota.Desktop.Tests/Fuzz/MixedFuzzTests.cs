using Velota.Desktop.Fuzz;
using Velota.Desktop.TestScene;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Fuzz;

[Collection(GameScenesCollection.Name)]
public class MixedFuzzTests
{
    private static FuzzSummary Mixed(int scene, float seconds, int seed) =>
        FuzzRunner.Run(DesktopScenes.Catalog(), HostServices.InMemory(), () => new HeadlessPlatformServices(Path.GetTempPath()),
            new FuzzRunOptions(scene, seconds, seed, StuckAfterSeconds: 90f, Mixed: true));

    // Four minutes in the desert: the autopilot carries the run past its stations while bursts
    // pause it, press its buttons and steer across it, and the same seed plays it again exactly.
    [Fact]
    public void A_mixed_run_goes_deep_without_a_fault_and_replays_by_seed()
    {
        var summary = Mixed(1, 240f, 1);
        var report = summary.Mixed!.Report;
        Assert.True(summary.Passed, summary.ToJson());
        Assert.True(report.StationsEntered >= 1, summary.ToJson());
        Assert.True(report.Pauses >= 1, summary.ToJson());
        // The starter rarely crashes, so the deep run may well still be going when the time is up.
        Assert.Contains(report.EndedRuns.Concat(report.LeftRuns).Append(report.RunUnderWay), seconds => seconds >= 60f);

        var again = Mixed(1, 240f, 1);
        Assert.Equal(Figures(summary), Figures(again));
    }

    // From the menu the walk starts every track in turn, buying snow and forest with the seeded postcards.
    [Fact]
    public void The_mixed_menu_starts_all_three_tracks()
    {
        var summary = Mixed(0, 900f, 3);
        var report = summary.Mixed!.Report;
        Assert.True(summary.Passed, summary.ToJson());
        for (var track = 0; track < 3; track++)
            Assert.True(report.TracksStarted(track) >= 1, $"track {track}: {summary.ToJson()}");
    }

    private static string Figures(FuzzSummary summary) => (summary with { WallMilliseconds = 0 }).ToJson();
}
