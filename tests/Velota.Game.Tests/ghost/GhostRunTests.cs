/*
 * Plays whole runs in an in-memory host and checks that ghosts, replays and re-raced roads are
 * deterministic. DailyRun and EndlessRun build a host, put the autopilot or a replay at the input,
 * step fixed frames, crash the car and hand back the trace. Game objects are reached through
 * static Instance properties, so only the latest host's are visible and Forget must run before a
 * new host is built. Runs are compared by end hash, or by poses where they are expected to part.
 */
using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Ghost;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Tests.Core;
using Velota.Game.Tests.Progress;
using Velota.Host.Input;
using Velota.Host.Physics;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;
using Velota.Game.Hud;

namespace Velota.Game.Tests.Ghost;

/// <summary>Daily runs of the real desert scene with the autopilot at the wheel, ended by a crash at a set moment.</summary>
public sealed class GhostRunTests : IDisposable
{
    private const int Desert = 1;
    private const float Frame = 1f / 60f;

    // Long enough for the autopilot to pass gas stations before the crash.
    private const int CrashFrame = 150 * 60;

    private static readonly SeededRoad Road = DailyRoad.Of(new DateOnly(2026, 12, 31), "desert_01");

    /// <summary>
    /// xUnit builds a new instance of this class for each test, so this runs after each one and
    /// leaves no static game objects to the next.
    /// </summary>
    public void Dispose() => Forget();

    [Fact]
    public void The_ghost_of_the_best_run_drives_beside_the_player_without_changing_the_run_and_splits_at_the_same_stations()
    {
        var history = new MemoryRunHistory();
        var first = DailyRun(history);
        var firstHash = first.Trace.EndHash;
        var key = first.Trace.BestKey!;
        Assert.NotNull(history.BestOn(key));
        // The history was empty when this run began, so there was no best to race and the next run
        // is the first with a ghost.
        Assert.Null(GhostCar.Instance!.Recording);

        var second = DailyRun(history);
        var ghost = GhostCar.Instance!;
        Assert.NotNull(ghost.Recording);
        Assert.True(GhostCar.ObjectsMade(second.Host) > 0, "the ghost made no body to draw");
        // Inactive children are searched too, since a disabled collider could be switched on later
        // and push the player's car.
        var colliders = new List<Collider>();
        ghost.Body!.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        Assert.NotEqual(Vector3.Zero, ghost.Body.Transform.Position);
        // The first run had no ghost and the second did, so equal hashes show that the ghost fed
        // nothing back into the simulation.
        Assert.Equal(firstHash, second.Trace.EndHash);

        // The same run again: every split is nothing, one per station reached and one for the end.
        var stations = CarMovement.Instance!.FuelStops;
        // Without this guard a run that reached no station would still satisfy the split checks
        // below.
        Assert.True(stations >= 2, $"the run reached {stations} gas stations; the splits were not tested");
        Assert.True(second.Trace.EndSplitTaken);
        Assert.Equal(stations + 1, second.Trace.SplitCount);
        for (var i = 0; i < second.Trace.SplitCount; i++)
            Assert.Equal(0f, second.Trace.Split(i), 3);
        Assert.Equal(0f, ghost.Gap, 1);
    }

    [Fact]
    public void A_kept_best_replays_to_its_hash_and_a_changed_input_does_not()
    {
        var history = new MemoryRunHistory();
        var run = DailyRun(history);
        // The history holds encoded bytes, so this goes through the same decoding a ghost needs.
        // On failure the reason in problem becomes the assert message.
        var recording = RoadRecording.Decode(history.BestOn(run.Trace.BestKey!)!.Recording, out var problem);
        Assert.True(recording is not null, problem);
        Assert.Equal(run.Trace.EndHash, recording.EndHash);
        var inputs = InputRecording.Read(new StringReader(recording.Inputs));
        // Also keeps the edit below in range: with at least 51 changes, a third of the count
        // always has a change after it.
        Assert.True(inputs.Changes.Count > 50, $"only {inputs.Changes.Count} input changes were kept");

        // A fresh history means no ghost is loaded, so the hash depends on the inputs alone.
        Assert.Equal(recording.EndHash, DailyRun(new MemoryRunHistory(), inputs).Trace.EndHash);

        var changed = new InputRecording(inputs.Scene, inputs.Seed);
        var late = inputs.Changes.Count / 3;
        // One change is delayed by up to 20 frames but not past its successor, which keeps the
        // list in frame order. With changes at 100 and 110, the first moves to 110, not 120.
        for (var i = 0; i < inputs.Changes.Count; i++)
            changed.AddChange(i == late ? Math.Min(inputs.Changes[i].Frame + 20, inputs.Changes[i + 1].Frame) : inputs.Changes[i].Frame, inputs.Changes[i].Snapshot);
        // Presses are copied unchanged, so the delayed change is the only difference between the
        // two replays.
        foreach (var press in inputs.Presses)
            changed.AddPress(press.Frame, press.Code);
        Assert.NotEqual(recording.EndHash, DailyRun(new MemoryRunHistory(), changed).Trace.EndHash);
    }

    [Fact]
    public void The_same_daily_road_is_laid_whatever_the_process_played_before()
    {
        // Host seed and play time both differ, so any random state or laid road that survived the
        // load would show up in the tuples.
        var one = RoadAfterEndlessPlay(hostSeed: 3, endlessSeconds: 20f);
        var other = RoadAfterEndlessPlay(hostSeed: 11, endlessSeconds: 47f);

        Assert.Equal(one, other);
    }

    [Fact]
    public void Racing_an_endless_road_again_lays_it_again_with_the_first_run_as_the_ghost()
    {
        var (host, first, inputs, firstLoad) = EndlessRun(hostSeed: 5);
        // Read before racing again, because the reload below is expected to start from this same
        // random state.
        var firstStart = host.SceneStartState;
        Assert.Null(TrackManager.Instance!.seededRoad);
        Assert.True(RaceAgainButton.Offered(), "the end screen of the first endless run offers no race again");

        // The same hands at the wheel, frame for frame from the load, so only the road could differ.
        var shift = host.Time.FrameCount - firstLoad;
        // The host's frame count keeps running across loads, so recorded frames must be moved.
        // Loaded at 30 and now at 9330, the shift is 9300 and a change at frame 130 plays at 9430.
        // Changes up to the load belong to the menu and are dropped.
        var replay = new InputRecording(Desert, 5);
        foreach (var change in inputs.Changes)
        {
            if (change.Frame > firstLoad)
                replay.AddChange(change.Frame + shift, change.Snapshot);
        }
        // The replay has to be in place before the reload, or the autopilot's recorder would go on
        // steering the second run.
        host.Input.Source = new InputReplay(replay);
        host.FindObjectOfType<RaceAgainButton>()!.RaceAgain();
        Frames(host, CrashFrame);
        CarMovement.Instance!.CarCrashed();
        Frames(host, 120);

        Assert.Equal(firstStart, host.SceneStartState);
        Assert.Equal(firstStart, TrackManager.Instance.seededRoad!.Start);
        Assert.Equal(first.Score, GhostCar.Instance!.Recording!.Score);
        Assert.Null(host.FindObjectOfType<RaceAgainButton>());
        Assert.True(RunTrace.Instance!.SplitCount >= 1, "the run raced again set no split against the first");
        // The same road under the same hands drives alike well past where another road's start
        // parts. Later the clock since the process began, which a load does not set back, tells
        // the two apart in the last bits; the ghost is a recording, so it still drives the first run.
        var sameUntil = SecondsAlike(first, RunTrace.Instance.Recording!);
        var otherUntil = SecondsAlike(first, EndlessRun(hostSeed: 6).Trace);
        // The second bound gives the first its meaning: if a different road also matched for 40 s,
        // the threshold would prove nothing about the road.
        Assert.True(sameUntil >= 40f && otherUntil < 40f, $"raced again, the run went as the first for {sameUntil} s; on another road for {otherUntil} s");
    }

    // How long two runs' poses stay bit for bit the same.
    private static float SecondsAlike(RoadRecording a, RoadRecording b)
    {
        var count = Math.Min(a.Poses.Length, b.Poses.Length);
        var i = 0;
        while (i < count && a.Poses[i] == b.Poses[i])
            i++;
        // The integer division comes first and drops a pose that matches only in part. With five
        // floats a pose and half a second between poses, 403 equal floats are 80 whole poses, or
        // 40 s.
        return i / RoadRecording.PoseFloats * RoadRecording.SampleSeconds;
    }

    /// <summary>
    /// The two kinds fail at different points: the garbage cannot be decoded, while the other is
    /// properly encoded but names another seed and road than the key it is stored under.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("another road")]
    public void A_bad_recording_in_the_history_is_ignored_with_a_log_line(string kind)
    {
        var history = new MemoryRunHistory();
        var carName = CarCatalog.Setups[0].name;
        var bytes = kind == "garbage"
            ? [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]
            : new RoadRecording { Seed = Road.Seed + 1, Road = "daily 2026-12-30 desert_01", Poses = new float[RoadRecording.PoseFloats] }.Encode();
        history.KeepBest(Road.BestKey(carName), 100, 10f, bytes);

        var run = DailyRun(history);

        Assert.Null(GhostCar.Instance!.Recording);
        Assert.Equal(0, GhostCar.ObjectsMade(run.Host));
        Assert.Equal(0, run.Trace.SplitCount);
        Assert.Contains(((MemoryLog)run.Host.Log).Lines, line => line.Contains("ghost of \"" + Road.BestKey(carName) + "\" was ignored", StringComparison.Ordinal));
        // A bad ghost must cost the player only the ghost, so it is logged as an ordinary line and
        // not as an error.
        Assert.Empty(((MemoryLog)run.Host.Log).Errors);
    }

    /// <summary>
    /// Runs the daily road to a crash at CrashFrame and returns the host with its finished trace.
    /// Passing the same history twice lets the second run race the first. Without a replay the
    /// autopilot drives and is recorded; with one the recorded inputs drive.
    /// </summary>
    private static (GameHost Host, RunTrace Trace) DailyRun(IRunHistory history, InputRecording? replay = null)
    {
        Forget();
        var host = new GameHost(HostServices.InMemory() with { RunHistory = history }, Road.Seed);
        RoadChoice.Attach(host, Road);
        if (replay is null)
        {
            var driver = Autopilot.Attach(host);
            // Wraps the source found after the autopilot is attached, and goes in before Boot so
            // that the first frames are recorded too.
            var recorder = new InputRecorder(host.Input.Source!, new InputRecording(Desert, Road.Seed));
            host.Input.Source = recorder;
            driver.Recorder = recorder;
        }
        else
        {
            AutopilotReplay.Attach(host, replay);
        }
        host.Boot(GameScenes.Catalog(), Desert);
        Frames(host, CrashFrame);
        CarMovement.Instance!.CarCrashed();
        // Two more seconds of frames let the end of the run be traced, which the assert below
        // relies on.
        Frames(host, 120);
        var trace = RunTrace.Instance!;
        Assert.True(trace.Ended, "the run's end was not traced");
        return (host, trace);
    }

    /// <summary>
    /// Plays an endless run first, then loads the shared daily road in the same process and drives
    /// it for 40 s. The random fingerprint, plane count and car position together stand for the
    /// road as laid.
    /// </summary>
    private static (ulong Random, int Planes, Vector3 Car) RoadAfterEndlessPlay(int hostSeed, float endlessSeconds)
    {
        Forget();
        var host = new GameHost(HostServices.InMemory(), hostSeed);
        Autopilot.Attach(host);
        host.Boot(GameScenes.Catalog(), Desert);
        Frames(host, (int)(endlessSeconds * 60f));
        // What the end screen's restart does on a seeded road: a fresh load of its seed.
        TrackManager.Instance!.seededRoad = Road;
        host.LoadScene(Desert, Road.Seed);
        Frames(host, 40 * 60);
        return (host.Random.Fingerprint, RoadManager.Instance!.planeNumber, CarMovement.Instance!.Transform.Position);
    }

    /// <summary>
    /// Recording starts at the menu, so Inputs holds frames from before the track; LoadFrame lets
    /// the caller tell them apart.
    /// </summary>
    private static (GameHost Host, RoadRecording Trace, InputRecording Inputs, int LoadFrame) EndlessRun(int hostSeed)
    {
        Forget();
        var store = new MemoryKeyValueStore();
        // The lessons are behind this player, so no lesson holds a run back.
        for (var hint = 1; hint <= 6; hint++)
            SavedFlags.TutorialHintSeen(hint).Set(store, true);
        store.SetInt("steeringTut", 1);
        var host = new GameHost(HostServices.InMemory() with { Store = store }, hostSeed);
        var driver = Autopilot.Attach(host);
        var inputs = new InputRecording(Desert, hostSeed);
        var recorder = new InputRecorder(host.Input.Source!, inputs);
        host.Input.Source = recorder;
        driver.Recorder = recorder;
        // From the menu, as a player comes: the process-wide objects have started before the track loads.
        host.Boot(GameScenes.Catalog(), 0);
        Frames(host, 30);
        var loadFrame = host.Time.FrameCount;
        // No seed is passed, so the road comes from the host's own random state. That is why
        // callers compare SceneStartState rather than a seed.
        host.LoadScene(Desert);
        Frames(host, CrashFrame);
        CarMovement.Instance!.CarCrashed();
        Frames(host, 300);
        return (host, RunTrace.Instance!.Recording!, inputs, loadFrame);
    }

    /// <summary>
    /// The step is constant, so the same frame count is the same simulated time on any machine;
    /// wall clock time would break the hash comparisons.
    /// </summary>
    private static void Frames(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
            host.Frame(Frame);
    }

    private static void Forget()
    {
        CarRig.Forget();
        ManagerInstances.Forget();
    }
}
