/*
 * Checks two promises of the soak session: a recorded run can be replayed to the same final state,
 * and a finished run that never reaches the run history is reported. The replay test sends whole
 * runs through the headless runner and compares state hashes, while the history test steps a
 * GameHost itself so that it can crash the car at a chosen moment. Runs share one process and the
 * game keeps statics such as CarMovement.Instance, so CarRig.Forget comes before each run and
 * again on disposal.
 */
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Tests.Core;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Dev;

public sealed class SoakSessionTests : IDisposable
{
    private const int Desert = 1;
    private const int Seed = 4;
    private readonly string folder = Directory.CreateTempSubdirectory("velota-soak-").FullName;

    public void Dispose()
    {
        CarRig.Forget();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_state_and_a_changed_recording_does_not()
    {
        var path = Path.Combine(folder, "run.rec");
        var recorded = Run(new SoakSettings(Desert, Seed, Autopilot: true, Restart: true, RecordPath: path), seconds: 90);
        // Run has finished and disposed its session by now, so the recording can be read back from
        // disk.
        var recording = InputRecording.Load(path);
        Assert.True(recording.Presses.Count >= 2, "the steering lesson's presses were not recorded");
        Assert.True(recording.Changes.Count > 20, $"only {recording.Changes.Count} input changes in 90 s of driving");
        Assert.Equal(recorded, recording.FinalStateHash);

        // Autopilot is off here, so the steering has to come from the recording.
        Assert.Equal(recorded, Run(new SoakSettings(Desert, Seed, Autopilot: false, Replay: recording), seconds: 90));

        // One steering change a quarter of a second late, halfway through the run.
        var changed = new InputRecording(recording.Scene, recording.Seed);
        var middle = recording.Changes.Count / 2;
        for (var i = 0; i < recording.Changes.Count; i++)
        {
            var change = recording.Changes[i];
            // 15 frames are a quarter second at 60 a second. The next change's frame is the upper
            // limit, which keeps the changes in order: a change at 100 followed by one at 108
            // moves to 108, not 115.
            var frame = i == middle ? Math.Min(change.Frame + 15, NextFrame(recording, i)) : change.Frame;
            changed.AddChange(frame, change.Snapshot);
        }
        // The presses are copied unchanged, so the one late change is what has to alter the hash.
        foreach (var press in recording.Presses)
            changed.AddPress(press.Frame, press.Code);
        Assert.NotEqual(recorded, Run(new SoakSettings(Desert, Seed, Autopilot: false, Replay: changed), seconds: 90));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_run_whose_score_misses_the_run_history_is_a_landing_problem(bool historyDropsRuns, int notLanded)
    {
        CarRig.Forget();
        IRunHistory history = historyDropsRuns ? new ForgetfulHistory() : new MemoryRunHistory();
        var memory = HostServices.InMemory();
        var session = new SoakSession(new SoakSettings(Desert, Seed, Autopilot: true, Watch: true));
        var host = new GameHost(memory with { Log = session.CountErrors(memory.Log), RunHistory = history }, Seed);
        session.Prepare(host);
        host.Boot(GameScenes.Catalog(), Desert);
        // 15 seconds carry the run past its start sequence, so there is distance to reward when
        // the car crashes.
        Frames(host, seconds: 15);
        CarMovement.Instance!.CarCrashed();
        // Leaves time for the score, which a crash delays by 3 seconds, to reach the ledger and
        // the history.
        Frames(host, seconds: 5);

        var ledger = session.Ledger!;
        Assert.Equal(1, ledger.Runs);
        Assert.Equal(1, ledger.EndedBy(RunEnd.Crash));
        Assert.Equal(notLanded, ledger.NotLanded);
        if (historyDropsRuns)
            Assert.Contains("run history holds 0 runs, not 1", Assert.Single(ledger.Problems), StringComparison.Ordinal);
        Assert.True(ledger.CapsEarned > 0, "the crash earned no caps, so the caps check proved nothing");
    }

    private static string Run(SoakSettings settings, float seconds)
    {
        CarRig.Forget();
        using var session = new SoakSession(settings);
        var summary = HeadlessRunner.Run(GameScenes.Catalog(), HostServices.InMemory(), new HeadlessRunOptions(Desert, seconds, Seed), session.Prepare);
        Assert.Equal(0, summary.Errors);
        session.Finish(summary);
        return session.StateHash();
    }

    /// <summary>
    /// The last change has no successor, so int.MaxValue leaves its shift unlimited.
    /// </summary>
    private static int NextFrame(InputRecording recording, int index) =>
        index + 1 < recording.Changes.Count ? recording.Changes[index + 1].Frame : int.MaxValue;

    /// <summary>
    /// Uses a fixed frame of 1/60 second, so 15 seconds are 900 frames however fast the machine is.
    /// </summary>
    private static void Frames(GameHost host, float seconds)
    {
        for (var i = 0; i < seconds * 60f; i++)
            host.Frame(1f / 60f);
    }

    /// <summary>
    /// Accepts a run and drops it, which is why the ledger finds 0 runs where it expects 1.
    /// </summary>
    private sealed class ForgetfulHistory : IRunHistory
    {
        public void Record(FinishedRun run)
        {
        }

        public IReadOnlyList<RecordedRun> ReadRuns() => [];

        public IReadOnlyList<RecordedRun> BestPerTrack() => [];

        public void KeepBest(string road, int score, float runSeconds, byte[] recording)
        {
        }

        public RoadBest? BestOn(string road) => null;
    }
}
