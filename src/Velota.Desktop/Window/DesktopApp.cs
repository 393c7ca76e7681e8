using System.Diagnostics;
using Raylib_cs;
using Velota.Desktop.Audio;
using Velota.Desktop.Cli;
using Velota.Desktop.Platform;
using Velota.Desktop.Rendering;
using Velota.Desktop.TestScene;
using Velota.Game.Dev;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;

namespace Velota.Desktop.Window;

/// <summary>The windowed game: opens the window, runs the host's frames in it, and closes cleanly.</summary>
public static class DesktopApp
{
    /// <summary>Exit status when no window could be opened: the display is missing or cannot be reached.</summary>
    public const int NoWindow = 1;

    /// <summary>Exit status for a scene that does not exist, a data folder that cannot be made, or an option this build cannot honour.</summary>
    public const int NoSuchScene = 2;

    /// <summary>Exit status when the asked-for screenshot was not written.</summary>
    public const int ScreenshotFailed = 4;

    /// <summary>Plays in a window until it is closed or the game quits; returns the exit status.</summary>
    public static int Play(PlayOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var started = ProcessStart();
        if (DisplayCheck.Problem() is { } displayProblem)
        {
            Console.Error.WriteLine(displayProblem);
            return NoWindow;
        }
        var catalog = DesktopScenes.Catalog();
        var sceneIndex = options.Scene ?? 0;
        if (sceneIndex >= catalog.Scenes.Count)
        {
            Console.Error.WriteLine($"velota: there is no scene {sceneIndex}; this build has scenes 0 to {catalog.Scenes.Count - 1}.");
            return NoSuchScene;
        }

        if (!DataFolder.TryResolve(options.DataDirectory, out var folder, out var folderProblem))
        {
            Console.Error.WriteLine($"velota: {folderProblem}");
            return NoSuchScene;
        }
        if (Startup.SaveOpening.HeldElsewhere(folder, out var inUse))
            return Refused($"velota: {inUse!.Message}", Startup.SaveOpening.Unavailable);
        var logProblem = new StringWriter();
        if (!Startup.StartupFailure.TryOpenLog(folder, logProblem, out var fileLog))
            return Refused(logProblem.ToString().TrimEnd(), Startup.StartupFailure.Status);
        using var log = fileLog;
        if (DataFolder.Note(options.DataDirectory, Environment.GetEnvironmentVariable, folder) is { } note)
            log.Info(note);
        // The window opens while the save does: its size and place are read straight from the
        // save's file first, and the full open's values win should they differ.
        var opened = WindowState.Load(SavedValuesPeek.Read(folder, WindowState.KeyPrefix));
        var opening = Startup.OpenedSave.Begin(folder, log);
        RaylibLog.RouteTo(log);
        var window = WindowController.Open(opened);
        Startup.StartupMarks.Note(Startup.StartupMarks.Step.Window);
        var (save, refusal) = opening.GetAwaiter().GetResult();
        if (save is null)
        {
            if (window is not null)
                Raylib.CloseWindow();
            return Refused($"velota: {refusal!.Message}", Startup.SaveOpening.Unavailable);
        }
        using var closeSave = save;
        var store = save.Store;
        var database = save.Database;
        var platform = new DesktopPlatformServices(folder, log);

        var measuring = options.MeasureFrames > 0;
        if (window is null)
        {
            log.Error("The window could not be opened; is the display reachable?");
            Console.Error.WriteLine("velota: the window could not be opened on this display. Use \"velota sim\" to run the game headless.");
            return NoWindow;
        }
        if (WindowState.Load(store) is var saved && saved != opened)
            window.Apply(saved);
        Raylib.SetTargetFPS(measuring ? 0 : FramePace.AssumedRefreshRate);

        int status;
        using (var renderer = new DesktopRenderer(log) { RenderScale = options.RenderScale })
        using (var sound = RaylibAudioBackend.TryOpen(log))
        using (var wake = new ScreenWake(ScreenSavers.ForThisSystem(log), log))
        {
            Startup.RunEndWarmup.Wait();
            var daily = options.Daily is { } date ? RoadChoice.Daily(date, sceneIndex) : null;
            var host = new GameHost(new HostServices(log, store, platform, save.Analytics, save.Runs).On(database, store, SaveFolders.Documents(), SaveFolders.Home()), daily?.Seed ?? options.Seed ?? Environment.TickCount) { CollectAfterSceneLoad = true };
            if (daily is not null)
                RoadChoice.Attach(host, daily);
            host.Fullscreen = window.IsFullscreen;
            if (sound is not null)
                host.Audio.Backend = sound;
            var capture = new WindowScreenCapture(log);
            host.Rendering.ScreenCapture = capture;
            host.Sharing = new FolderShareSheet(folder, log, new RaylibClipboard(), new FileManagerOpener(log));
            host.AddRenderSystem(renderer);
            var targetCapture = new RenderTargetCapture(renderer.Textures, log);
            host.TargetCapture = targetCapture;
            host.AddRenderSystem(targetCapture);
            // Measuring shows what the machine can do: no vertical sync and no cap. Otherwise the
            // game's own setting paces the window from the first frame on.
            if (!measuring)
                host.AddFrameSystem(new FramePacing(new RaylibFramePacer(), log));
            host.AddFrameSystem(wake);
            if (options.Autopilot)
                Autopilot.Attach(host);
            host.Boot(catalog, sceneIndex);
            Startup.StartupMarks.Note(Startup.StartupMarks.Step.Boot);
            var loop = new GameLoop(host, window, renderer, capture, options, started);
            status = loop.Run();
            host.Quit();
            window.State.Save(store);
        }
        Raylib.CloseWindow();
        return status;
    }

    /// <summary>
    /// Converted to UTC because GameLoop subtracts it from DateTime.UtcNow; a local time would
    /// shift the startup figure by the time zone's offset.
    /// </summary>
    private static DateTime ProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }

    // A start the save refuses says why on standard error and, since a player who started the
    // game from a menu never sees that, in a small window of its own.
    private static int Refused(string line, int status)
    {
        Console.Error.WriteLine(line);
        Startup.TroubleWindow.Show(line);
        return status;
    }
}
