using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

/// <summary>
/// A run's end must reach the disk as one transaction: the records, the run's history row, its
/// analytics event and the credited caps and postcards with their digest. The store's batch is
/// that transaction, so every one of them must happen inside the same outermost batch.
/// </summary>
public sealed class RunEndCommitTests
{
    private const float FrameSeconds = 1f / 60f;

    [Fact]
    public void Everything_a_run_end_saves_happens_inside_one_batch()
    {
        var store = new BatchWatchingStore();
        var runs = new WatchedRunHistory(store);
        var analytics = new WatchedAnalytics(store);
        var services = HostServices.InMemory() with { Store = store, RunHistory = runs, Analytics = analytics };
        var host = new GameHost(services, seed: 3);
        try
        {
            Autopilot.Attach(host);
            host.Boot(GameScenes.Catalog(), 1);
            Play(host, 20f);
            // The autopilot rarely ends a run by itself: an empty tank ends it the usual way.
            CarMovement.Instance!.fuel = 0f;
            Play(host, 6f);
            host.Quit();
        }
        finally
        {
            ManagerInstances.Forget();
        }

        Assert.Single(runs.Batches);
        Assert.Single(analytics.Batches);
        for (var i = 0; i < runs.Batches.Count; i++)
        {
            var batch = runs.Batches[i];
            Assert.True(batch > 0, $"run {i} was recorded outside any batch");
            Assert.Equal(batch, analytics.Batches[i]);
            foreach (var key in new[] { ScoresManager.moneyKey, ScoresManager.postcardKey, ScoresManager.hashKey, ScoresManager.postsName + "desert_01" })
                Assert.True(store.WrittenIn(batch, key), $"{key} of run {i} was saved outside the run's batch");
        }
    }

    private static void Play(GameHost host, float seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            host.Frame(FrameSeconds);
    }

    /// <summary>A memory store that numbers its outermost batches and notes in which one each key was set.</summary>
    private sealed class BatchWatchingStore : IKeyValueStore
    {
        private readonly MemoryKeyValueStore inner = new();
        private readonly HashSet<(int Batch, string Key)> writes = [];
        private int depth;
        private int batches;

        /// <summary>The outermost batch open now, or 0 outside any.</summary>
        public int Current => depth > 0 ? batches : 0;

        public bool WrittenIn(int batch, string key) => writes.Contains((batch, key));

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value) => inner.SetInt(Note(key), value);

        public void SetFloat(string key, float value) => inner.SetFloat(Note(key), value);

        public void SetString(string key, string value) => inner.SetString(Note(key), value);

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(Note(key));

        public void BeginBatch()
        {
            if (depth++ == 0)
                batches++;
        }

        public void EndBatch() => depth--;

        private string Note(string key)
        {
            writes.Add((Current, key));
            return key;
        }
    }

    private sealed class WatchedRunHistory(BatchWatchingStore store) : IRunHistory
    {
        private readonly MemoryRunHistory inner = new();

        public List<int> Batches { get; } = [];

        public void Record(FinishedRun run)
        {
            Batches.Add(store.Current);
            inner.Record(run);
        }

        public IReadOnlyList<RecordedRun> ReadRuns() => inner.ReadRuns();

        public IReadOnlyList<RecordedRun> BestPerTrack() => inner.BestPerTrack();

        public void KeepBest(string road, int score, float runSeconds, byte[] recording) => inner.KeepBest(road, score, runSeconds, recording);

        public RoadBest? BestOn(string road) => inner.BestOn(road);
    }

    private sealed class WatchedAnalytics(BatchWatchingStore store) : IAnalytics
    {
        public List<int> Batches { get; } = [];

        public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Batches.Add(store.Current);
    }
}
