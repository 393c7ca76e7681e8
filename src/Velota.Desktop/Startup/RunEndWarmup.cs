using System.Diagnostics;
using System.Globalization;
using Velota.Game.Content;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;

namespace Velota.Desktop.Startup;

/// <summary>
/// Rehearses a run's ends (<see cref="RunEndRehearsal"/>) on a thread of its own while the program
/// opens its saved state and window, so the first real end of a run costs no more than any later one.
/// The rehearsal keeps its saved state in memory. When the game's saved state is a database, a
/// second thread hands what the rehearsal saved — its finished runs, analytics events and a batch of
/// values — to a throwaway database in a folder of its own, deleted afterwards, so the database's own
/// code on the game's side is bound too; the player's saved state is never touched.
/// </summary>
internal static class RunEndWarmup
{
    private const string FolderPrefix = "velota-warmup-";

    private static readonly ManualResetEventSlim HostsFree = new(initialState: true);
    private static Thread? rehearsal;
    private static Thread? storage;
    private static Exception? failure;

    /// <summary>Starts the rehearsal; <paramref name="onDisk"/> says whether the game's saved state is a database.</summary>
    public static void Begin(bool onDisk)
    {
        HostsFree.Reset();
        var analytics = new MemoryAnalytics();
        var runs = new MemoryRunHistory();
        var services = new HostServices(new MemoryLog(), new MemoryKeyValueStore(), new HeadlessPlatformServices(Path.GetTempPath()), analytics, runs);
        rehearsal = Start("Run-end warm-up", () => Rehearse(services));
        if (onDisk)
            storage = Start("Saved-state warm-up", () => Guard(() => WarmStorage(analytics, runs)));
    }

    /// <summary>
    /// Waits until the rehearsal's host is gone; the game's own host must not be built before,
    /// since both would claim the same process-wide managers.
    /// </summary>
    public static void Wait()
    {
        HostsFree.Wait();
        Report();
    }

    /// <summary>Waits for the throwaway database to be closed and its folder deleted, as the program ends.</summary>
    public static void Finish()
    {
        rehearsal?.Join();
        storage?.Join();
        rehearsal = storage = null;
        Report();
    }

    private static Thread Start(string name, ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    private static void Rehearse(HostServices services)
    {
        try
        {
            Guard(() => RunEndRehearsal.Play(services));
            // The rehearsal's scene is garbage now: it goes before the game's own scene is built,
            // which then reuses its memory, so the two never stand in memory together at the
            // start's peak. Not compacted: the game's own scene load does that.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
        finally
        {
            StartupMarks.Note(StartupMarks.Step.Rehearsal);
            HostsFree.Set();
        }
    }

    /// <summary>
    /// Deletes the throwaway folders in <paramref name="temporary"/> of processes no longer running:
    /// a program killed while it warmed up leaves its folder behind.
    /// </summary>
    internal static void ClearLeftovers(string temporary)
    {
        foreach (var folder in Directory.EnumerateDirectories(temporary, FolderPrefix + "*"))
        {
            var owner = Path.GetFileName(folder).AsSpan(FolderPrefix.Length);
            var dash = owner.IndexOf('-');
            if (dash > 0 && int.TryParse(owner[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var processId) && !IsRunning(processId))
                TryDelete(folder);
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception leftOver) when (leftOver is IOException or UnauthorizedAccessException)
        {
            // Only a throwaway folder in the temporary directory is left behind.
        }
    }

    private static void WarmStorage(MemoryAnalytics analytics, MemoryRunHistory runs)
    {
        var temporary = Path.GetTempPath();
        ClearLeftovers(temporary);
        var folder = Path.Combine(temporary, $"{FolderPrefix}{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            var log = new MemoryLog();
            using (var database = GameDatabase.Open(folder, log))
            using (var store = new SqliteKeyValueStore(database, log))
            using (var history = new SqliteRunHistory(database, log))
            using (var events = new SqliteAnalytics(database, log))
            {
                // Opening overlaps the rehearsal; what it saved is only there once it is over.
                HostsFree.Wait();
                foreach (var recorded in runs.ReadRuns())
                    history.Record(recorded.Run);
                foreach (var (name, parameters) in analytics.Events)
                    events.CustomEvent(name, parameters);
                // A run's end saves its balances as a batch, a value beside its digest.
                using (store.Batch())
                {
                    store.SetInt("warm-up", 1);
                    store.SetString("warm-up digest", "1");
                }
            }
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception problem)
        {
            // A failed warm-up costs only time; the game starts all the same.
            Interlocked.CompareExchange(ref failure, problem, null);
        }
    }

    private static void Report()
    {
        if (Interlocked.Exchange(ref failure, null) is { } problem)
            Console.Error.WriteLine($"velota: the start-up warm-up failed, so the first run's end may stall: {problem.Message}");
    }
}
