/*
 * Plays a desert run in a host with in-memory services and follows its caps to the player's
 * balance, the run's history row and the progress screen. The autopilot drives, emptying the fuel
 * ends the run, and the menu is then loaded in the same host, so it reads the history just
 * written. What the balance gained over the run is the figure the others are compared with.
 */
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Menu;
using Velota.Game.Menu.Records;
using Velota.Game.Services;
using Velota.Game.Progress;
using Velota.Game.Tests.Progress;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Menu.Records;

/// <summary>The caps a real run credits, from its end to the progress screen's caps per day.</summary>
public sealed class RunCapsTests
{
    private const float FrameSeconds = 1f / 60f;

    [Fact]
    public void The_caps_a_desert_run_credits_reach_its_history_row_and_the_progress_screens_caps_per_day()
    {
        var history = new MemoryRunHistory();
        // A returning player's save, so the menu after the run opens on its main screen.
        var store = new MemoryKeyValueStore();
        var services = HostServices.InMemory() with { Store = store, RunHistory = history };
        SavedFlags.PrivacyConsent.Set(store, true);
        store.SetString(PlayerProfile.NameKey, "Marta");
        if (UpdatesInfo.TryVersionCode(services.Platform.AppVersion, out var version))
            store.SetInt(UpdatesInfo.VersionKey, version);
        var host = new GameHost(services, seed: 3);
        try
        {
            Autopilot.Attach(host);
            host.Boot(GameScenes.Catalog(), 1);
            Play(host, 0.1f);
            // Taken after a few frames, when the scene has set its managers up, and before the
            // drive, so the later difference is what this run paid.
            var before = ScoresManager.Instance!.GetMoney();
            Play(host, 20f);
            // An empty tank ends the run at a chosen moment; the six seconds after it leave time
            // for the credit and the history row.
            CarMovement.Instance!.fuel = 0f;
            Play(host, 6f);

            var credited = ScoresManager.Instance.GetMoney() - before;
            var run = Assert.Single(history.ReadRuns()).Run;
            Assert.True(credited > 0, "the run credited no caps");
            Assert.Equal(credited, run.Caps);
            Assert.Equal(RunReward.Credit(CarMovement.Instance.LastMoney), credited);

            host.LoadScene(0);
            Play(host, 1f);
            Assert.True(host.Interface.InvokeButton("Leaderboards"));
            Play(host, 0.1f);
            Assert.True(host.Interface.InvokeButton("ProgressButton"));
            Play(host, 0.1f);
            var screen = host.FindObjectOfType<ProgressScreen>()!;
            Assert.Equal(0, screen.Track);
            Assert.NotNull(screen.Digest);
            Assert.Equal(credited, screen.Digest.CapsInDays);
            Assert.Equal(credited, screen.Digest.CapsPerDay.ToArray().Sum());
            Assert.Equal(0, screen.Digest.UncountedRuns);
            Assert.Equal($"{credited} caps in 1 run", screen.capsNote!.Content);
            // This run's day is the only one with caps, so its credit alone sets the chart's
            // scale.
            Assert.Equal(ScoreChartPainter.Tidy(credited), screen.dayPainter.Scale);
            Assert.True(screen.dayChart!.Geometry.VertexCount > 0);
        }
        finally
        {
            // This happens even when a check fails, so the static manager instances do not carry
            // over into the next test.
            host.Quit();
            ManagerInstances.Forget();
        }
    }

    private static void Play(GameHost host, float seconds)
    {
        // Steps game time without waiting in real time: 20 seconds are about 1 200 frames, and a
        // part of a frame counts as a whole one.
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            host.Frame(FrameSeconds);
    }
}
