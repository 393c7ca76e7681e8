/*
 * Drives an open window from the first frame to the exit code. Run first plays any fast-forward
 * undrawn, then repeats one pass per frame: time the last frame, pass window size, focus and
 * pointer to the host, let the host draw, capture, present. The drawing and capture steps have to
 * stay between BeginDrawing and EndDrawing. A close, a quit, a screenshot, a full measurement or a
 * finished startup timing ends the loop. Reports go to standard output as single JSON lines after
 * it.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Velota.Desktop.Cli;
using Velota.Desktop.Input;
using Velota.Desktop.Rendering;
using Velota.Host.Runtime;

namespace Velota.Desktop.Window;

/// <summary>
/// Runs the host one frame per window refresh with the real frame time, and carries out the
/// command line's screenshot and frame measurement.
/// </summary>
internal sealed class GameLoop(
    GameHost host,
    WindowController window,
    DesktopRenderer renderer,
    WindowScreenCapture capture,
    PlayOptions options,
    DateTime processStart)
{
    /// <summary>
    /// Becomes the host's input source only without the autopilot, but its MouseMoved decides the
    /// pointer's visibility either way.
    /// </summary>
    private readonly DesktopInputSource input = new(host);
    private readonly PointerVisibility pointer = new();

    /// <summary>Frames left out of a measurement while shaders compile and meshes upload.</summary>
    public const int WarmUpFrames = 30;

    public int Run()
    {
        // Comes before the clock starts and before the live input is attached, so the skipped
        // stretch counts neither in the first delta nor towards MeasureAfterSeconds and
        // ScreenshotAfterSeconds.
        FastForward();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var measured = options.MeasureFrames > 0 ? new FrameTimes(options.MeasureFrames) : null;
        var phases = new FramePhases();
        var framesDrawn = 0;
        var startupMilliseconds = 0.0;
        var screenshotAsked = false;
        var allocatedAtStart = 0L;
        var startup = options.TimeStartup ? new StartupTimes(processStart) : null;
        var measuring = false;
        // The autopilot, when asked for, already drives through scripted input of its own.
        if (!options.Autopilot)
            host.Input.Source = input;

        while (!Raylib.WindowShouldClose() && !host.Platform.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - last);
            last = now;
            // The delta is the length of the previous pass, so this test stands before the one
            // that turns measuring on; the other way round, the last warm-up frame would be
            // recorded.
            if (measuring)
                measured!.Add(delta * 1000.0);
            // With 30 warm-up frames, measuring can begin at the earliest on the 32nd pass, when
            // framesDrawn is 31, and its first duration is added one pass later.
            if (measured is not null && !measuring && framesDrawn > WarmUpFrames && now >= options.MeasureAfterSeconds)
            {
                measuring = true;
                phases.Start();
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            }

            // Kept at once, so the choice outlives a crash as well as a quit.
            if (window.Update(host))
                window.State.Save(host.Store);
            host.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            host.Window.ReportFocus(Raylib.IsWindowFocused());
            pointer.Update(host.Steering.Active, input.MouseMoved, delta);
            // Equal values mean the wanted and the actual state disagree (visible wanted but
            // hidden, or the reverse), so raylib is called only on a change.
            if (pointer.Visible == Raylib.IsCursorHidden())
            {
                if (pointer.Visible)
                    Raylib.ShowCursor();
                else
                    Raylib.HideCursor();
            }

            // The frame after the measured ones counts its pixels: reading the count waits for the rasteriser.
            renderer.Scene.CountPixels = measured is not null && measured.IsFull;
            var takeScreenshot = options.ScreenshotPath is not null && !screenshotAsked && now >= options.ScreenshotAfterSeconds;
            Raylib.BeginDrawing();
            var frameStart = Stopwatch.GetTimestamp();
            // The first frame gets a zero step, because no earlier frame has been shown for time
            // to pass since.
            host.Frame(framesDrawn == 0 ? 0f : delta);
            var frameEnd = Stopwatch.GetTimestamp();
            if (takeScreenshot)
            {
                capture.Capture(options.ScreenshotPath!);
                screenshotAsked = true;
            }
            // Runs before EndDrawing swaps the buffers, after which the back buffer need not hold
            // this frame any more.
            capture.WritePending();
            // Taken after the capture, so its cost stays out of the present time. EndDrawing also
            // sleeps out raylib's frame cap, and that wait is counted here.
            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (measuring)
                phases.Add(frameEnd - frameStart, renderer.SceneTicks, renderer.InterfaceTicks, Stopwatch.GetTimestamp() - presentStart);

            framesDrawn++;
            // Read after EndDrawing, so the first present is included. The subtraction ignores
            // time zones, so processStart must be in UTC.
            if (framesDrawn == 1)
                startupMilliseconds = (DateTime.UtcNow - processStart).TotalMilliseconds;
            startup?.AfterFrame(host, framesDrawn);
            // A screenshot ends the run even if a measurement is still under way; the report then
            // covers the frames gathered so far.
            if (screenshotAsked || (measured is not null && measured.IsFull) || startup is { Done: true })
                break;
        }

        if (startup is not null)
            Console.Out.WriteLine(startup.ToJson());
        if (measured is not null)
        {
            // Read before the report builds its strings, and for this thread alone, so other
            // threads' allocations are left out.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
            phases.Stop();
            Report(measured, phases, startupMilliseconds, allocated);
        }
        // Also true when the window was closed before the screenshot's time came.
        if (options.ScreenshotPath is not null && capture.Written == 0)
        {
            Console.Error.WriteLine($"velota: the screenshot {options.ScreenshotPath} was not written; see the log.");
            return DesktopApp.ScreenshotFailed;
        }
        return 0;
    }

    // Undrawn sixtieths, as a headless run plays them, so a seed reaches the same moment here.
    private void FastForward()
    {
        if (options.FastForwardSeconds <= 0f)
            return;
        host.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        host.RenderingPaused = true;
        // Counts game time, not steps: at normal speed, 2 seconds take about 120 steps.
        while (host.Time.GameSeconds < options.FastForwardSeconds && !host.Platform.QuitRequested)
            host.Frame(1f / 60f);
        host.RenderingPaused = false;
    }

    private static double PeakWorkingSetMegabytes()
    {
        // The peak covers the whole life of the process, including startup and fast-forward, not
        // just the measured frames.
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / 1048576.0;
    }

    private void Report(FrameTimes times, FramePhases phases, double startupMilliseconds, long allocatedBytes)
    {
        var scene = host.Rendering;
        var memory = GC.GetGCMemoryInfo();
        // The invariant culture keeps the decimal point a dot, which JSON requires on every
        // system.
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{times.Count},\"warmUpFrames\":{WarmUpFrames},\"width\":{Raylib.GetRenderWidth()},\"height\":{Raylib.GetRenderHeight()},"
            + $"\"medianMs\":{times.Percentile(0.5):F3},\"p99Ms\":{times.Percentile(0.99):F3},\"meanMs\":{times.Mean():F3},\"maxMs\":{times.Max():F3},"
            + $"\"gameMs\":{phases.GameMilliseconds:F3},\"sceneMs\":{phases.SceneMilliseconds:F3},\"interfaceMs\":{phases.InterfaceMilliseconds:F3},"
            + $"\"presentMs\":{phases.PresentMilliseconds:F3},\"cpuMs\":{phases.ProcessorMilliseconds:F3},"
            + $"\"startupMs\":{startupMilliseconds:F0},\"meshRenderers\":{scene.MeshRenderers.Count},\"drawnMeshes\":{renderer.Scene.DrawnMeshes},\"drawnVertices\":{renderer.Scene.DrawnVertices},"
            + $"\"opaquePixelsRasterized\":{renderer.Scene.OpaquePixels.Rasterized},\"opaquePixelsPassed\":{renderer.Scene.OpaquePixels.Passed},\"sceneKept\":{(renderer.SceneKept ? "true" : "false")},\"earlyHandOff\":{(renderer.Scene.EarlyHandOff.Chosen ? "true" : "false")},\"handOffTrials\":{renderer.Scene.EarlyHandOff.Trials},\"handOffTrialMs\":\"{renderer.Scene.HandOffTrialMilliseconds.With:F2}/{renderer.Scene.HandOffTrialMilliseconds.Without:F2}\",\"renderScale\":{renderer.DrawnScale:0.###},"
            + $"\"culledMeshes\":{renderer.Scene.CulledMeshes},\"interfaceGraphics\":{renderer.Interface.DrawnGraphics},\"interfaceHidden\":{renderer.Interface.HiddenGraphics},\"interfaceDims\":{renderer.Interface.DrawnDims},\"allocatedBytesPerFrame\":{allocatedBytes / Math.Max(1, times.Count)},\"peakWorkingSetMB\":{PeakWorkingSetMegabytes():F1},\"gcHeapMB\":{memory.HeapSizeBytes / 1048576.0:F1},\"gcCommittedMB\":{memory.TotalCommittedBytes / 1048576.0:F1},\"slowestFrames\":\"{times.Slowest(8)}\",\"scene\":\"{host.SceneName}\"}}");
        Console.Out.WriteLine(line);
    }
}
