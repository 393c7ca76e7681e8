using Velota.Host.Audio;
using System.Diagnostics;
using System.Globalization;
using Velota.Host.Diagnostics;
using Velota.Host.Scene;

namespace Velota.Host.Runtime;

/// <summary>
/// Runs a scene without a window or sound device as fast as the machine allows, with a fixed
/// frame time, and sums the run up as one JSON object.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>Boots <paramref name="catalog"/> on a fresh host and plays <paramref name="options"/>.</summary>
    /// <param name="catalog">The game's scenes.</param>
    /// <param name="services">The platform services to run on.</param>
    /// <param name="options">Scene, duration, seed and frame time.</param>
    /// <param name="prepare">Adds systems (scripted input, an autopilot) before the scene boots.</param>
    public static HeadlessRunSummary Run(SceneCatalog catalog, HostServices services, HeadlessRunOptions options, Action<GameHost>? prepare = null)
    {
        if (options.Scene < 0 || options.Scene >= catalog.Scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(options), options.Scene, $"There is no scene {options.Scene}; scenes run from 0 to {catalog.Scenes.Count - 1}.");
        var bootClock = Stopwatch.StartNew();
        var host = new GameHost(services, options.Seed) { CollectAfterSceneLoad = true };
        // Nobody reads back a run's sounds: they are counted, not kept, so every coin's chime
        // stays free of allocation as it is on the desktop.
        host.Audio.Backend = new HeadlessAudioBackend { RecordLimit = 0 };
        prepare?.Invoke(host);
        var clock = Stopwatch.StartNew();
        host.Boot(catalog, options.Scene);
        var frames = (int)Math.Ceiling(options.Seconds / options.FrameSeconds);

        // The first second warms caches and pools; allocations are counted after it.
        var warmup = Math.Min(frames, (int)Math.Ceiling(1f / options.FrameSeconds));
        var frame = 0;
        var bootMilliseconds = 0.0;
        var startupMilliseconds = 0.0;
        for (; frame < warmup && !services.Platform.QuitRequested; frame++)
        {
            host.Frame(options.FrameSeconds);
            if (frame == 0)
            {
                bootMilliseconds = bootClock.Elapsed.TotalMilliseconds;
                startupMilliseconds = SinceProcessStart().TotalMilliseconds;
            }
        }
        host.ResetStepTiming();
        var trace = options.TraceAllocations ? host.TraceAllocations() : null;
        var pauseBefore = GC.GetTotalPauseDuration();
        var gen1Before = GC.CollectionCount(1);
        var gen2Before = GC.CollectionCount(2);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        var steadyFrames = 0;
        // Pools grow for the first minutes of a run; the second half shows what a settled run costs.
        var secondHalf = Math.Max(frame, frames / 2);
        var allocatedAtHalf = allocatedBefore;
        long traceBytes = 0, traceBytesAtHalf = 0;
        for (; frame < frames && !services.Platform.QuitRequested; frame++, steadyFrames++)
        {
            if (frame == secondHalf)
            {
                allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
                traceBytesAtHalf = traceBytes;
            }
            if (trace is null)
            {
                host.Frame(options.FrameSeconds);
                continue;
            }
            trace.BeginFrame();
            host.Frame(options.FrameSeconds);
            traceBytes += ReportTrace(host, trace, frame);
        }
        // The trace's own lines are not the game's: the figures leave them out.
        var allocatedEnd = GC.GetAllocatedBytesForCurrentThread() - traceBytes;
        allocatedAtHalf -= traceBytesAtHalf;
        var allocated = allocatedEnd - allocatedBefore;
        var secondHalfFrames = frame - secondHalf;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        clock.Stop();
        var measures = new HeadlessRunMeasures(
            host.LongestStepMilliseconds,
            host.LongestStepAtGameSeconds,
            host.StepMillisecondsAtPercentile(0.999),
            secondHalfFrames <= 0 ? 0 : (allocatedEnd - allocatedAtHalf) / (double)secondHalfFrames,
            (GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds,
            GC.CollectionCount(1) - gen1Before,
            GC.CollectionCount(2) - gen2Before,
            PeakWorkingSet(),
            startupMilliseconds,
            bootMilliseconds);
        host.Quit();
        // Writes the disk refused are errors of the run as much as a callback that threw.
        services.SaveHealth?.Settle();

        var summary = new HeadlessRunSummary(
            host.SceneName,
            options.Seed,
            frame,
            host.Time.GameSeconds,
            clock.Elapsed.TotalMilliseconds,
            steadyFrames == 0 ? 0 : allocated / (double)steadyFrames,
            collections,
            host.ErrorCount + (services.SaveHealth?.FailedWrites ?? 0),
            host.ObjectCount,
            host.Stats);
        return summary with { Measures = measures };
    }

    // Logs the frame if it allocated; answers what the logging itself allocated.
    private static long ReportTrace(GameHost host, AllocationTrace trace, int frame)
    {
        var bytes = trace.EndFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (bytes > 0)
        {
            host.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Frame {frame} at {host.Time.GameSeconds:F2} s allocated {bytes} B: {trace.Describe()}"));
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    private static long PeakWorkingSet()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
