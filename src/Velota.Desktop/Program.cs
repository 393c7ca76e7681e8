/*
 * Turns a command line into a single run and its exit status. Main wraps Run, which picks the
 * command; a simulation goes on to Simulate, which sets up an optional session and sound recording
 * and then runs either with its state in memory or with a log and database in a folder. Prepare
 * builds the callback that sets up the game host for a run, and unless the run is fuzzed or a
 * ghost is replayed, Report and then KeepGhost settle the status. Expected file problems are
 * caught where they arise and told on stderr, while other exceptions travel up to Main.
 */
using System.Globalization;
using Velota.Desktop.Audio;
using Velota.Desktop.Cli;
using Velota.Desktop.Fuzz;
using Velota.Desktop.Platform;
using Velota.Game.Dev;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;

namespace Velota.Desktop;

/// <summary>The executable: reads the command line and plays in a window or runs headless.</summary>
public static class Program
{
    /// <summary>Exit status for a wrong command line.</summary>
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        // Sits before the try, so it is done before any usage or error text is written, and an
        // exception from it would not reach the failure report below.
        Platform.WindowsConsole.AttachToParent();
        try
        {
            return Run(args);
        }
        // The filter runs before the log is closed on the way out, so the details still reach it.
        catch (Exception unexpected) when (Startup.StartupFailure.Record(unexpected))
        {
            // Reached only when Record answered true; on false the exception goes on unhandled and
            // no status is returned.
            return Startup.StartupFailure.Report(unexpected);
        }
        finally
        {
            // Runs after help and usage errors too, where Begin was not called, so Finish must
            // accept a warm-up that never started.
            Startup.RunEndWarmup.Finish();
        }
    }

    private static int Run(string[] args)
    {
        Startup.CodeWarmup.Run();
        switch (CommandLine.Parse(args))
        {
            case ParsedCommand.Help:
                Console.Out.WriteLine(CommandLine.Usage);
                return 0;
            case ParsedCommand.Version:
                Console.Out.WriteLine("velota " + DesktopPlatformServices.VersionOf(typeof(Program).Assembly));
                return 0;
            case ParsedCommand.Icon icon:
                return Packaging.IconCommand.Run(icon.Folder);
            case ParsedCommand.Invalid invalid:
                Console.Error.WriteLine($"velota: {invalid.Message}");
                Console.Error.WriteLine();
                Console.Error.WriteLine(CommandLine.Usage);
                return UsageError;
            case ParsedCommand.Sim sim:
                Startup.SoundPrefetch.Begin();
                // Uses the same test by which Simulate picks its branch, so the warm-up is told of
                // the kind of state the run starts out with.
                Startup.RunEndWarmup.Begin(onDisk: KeepsStateOnDisk(sim.Options));
                return Simulate(sim.Options);
            case ParsedCommand.Play play:
                Startup.SoundPrefetch.Begin();
                Startup.RunEndWarmup.Begin(onDisk: true);
                return Window.DesktopApp.Play(play.Options);
            default:
                return UsageError;
        }
    }

    private static int Simulate(SimOptions options)
    {
        var catalog = TestScene.DesktopScenes.Catalog();
        // Scene numbers start at 0: with 3 scenes, 2 passes and 3 is refused with "scenes 0 to 2".
        if (options.Scene >= catalog.Scenes.Count)
        {
            Console.Error.WriteLine($"velota: there is no scene {options.Scene}; the game has scenes 0 to {catalog.Scenes.Count - 1}.");
            return UsageError;
        }
        // A ghost replay ends here, before the seed, session and sound are set up, so those
        // options have no effect on it.
        if (options.GhostPath is { } ghost)
        {
            Startup.RunEndWarmup.Wait();
            return GhostCheck.Replay(catalog, ghost);
        }
        // The daily seed replaces the one in the options. This has to come before TryStartSession,
        // which compares a replay's seed with it and hands it to the session.
        if (options.Daily is { } date)
            options = options with { Seed = RoadChoice.Daily(date, options.Scene).Seed };
        // Autopilot alone needs no session; Prepare attaches it directly. With the session left
        // null, Report prints the plain summary.
        SoakSession? session = null;
        if ((options.Soak || options.Restart || options.RecordPath is not null || options.ReplayPath is not null) && !TryStartSession(options, out session))
            return UsageError;
        using var closeRecording = session;
        if (!TryRecordSound(options, out var sound))
            return UsageError;
        // Using variables close in reverse order, and null ones are skipped. On disk that means
        // run history, store, database, log, sound, then session, so the database outlives what is
        // built on it and the log outlives the database.
        using var closeSound = sound;
        var runOptions = new HeadlessRunOptions(options.Scene, options.Seconds, options.Seed, TraceAllocations: options.TraceAllocations);
        if (!KeepsStateOnDisk(options))
        {
            Startup.RunEndWarmup.Wait();
            if (options.Fuzz)
                return FuzzCommand.Run(catalog, HostServices.InMemory(new MemoryLog(new StderrLog())), options, null);
            // A long run keeps no lines in memory: it would only grow.
            ILog memoryLog = session is null ? new MemoryLog(new StderrLog()) : session.CountErrors(new StderrLog());
            // Held in a variable because KeepGhost reads the run history after the run is over.
            var memoryServices = HostServices.InMemory(memoryLog);
            var summary = HeadlessRunner.Run(catalog, memoryServices, runOptions, Prepare(options, session, sound));
            ReportSound(sound, options);
            // Report is an argument, so it runs first: the summary is out and the session finished
            // before a ghost is kept.
            return KeepGhost(options, memoryServices.RunHistory, Report(summary, session));
        }
        if (!DataFolder.TryResolve(options.DataDirectory, out var folder, out var folderProblem))
        {
            Console.Error.WriteLine($"velota: {folderProblem}");
            return UsageError;
        }
        if (Startup.SaveOpening.HeldElsewhere(folder, out var inUse))
        {
            // Nothing is lost: the other copy keeps the save, and this run keeps nothing.
            Startup.SaveOpening.Report(inUse!, Console.Error);
            Console.Error.WriteLine("velota: this run keeps its progress in memory and saves nothing.");
            return Simulate(options with { DataDirectory = null });
        }
        if (!Startup.StartupFailure.TryOpenLog(folder, out var fileLog))
            return Startup.StartupFailure.Status;
        using var log = fileLog;
        if (DataFolder.Note(options.DataDirectory, Environment.GetEnvironmentVariable, folder) is { } note)
            log.Info(note);
        using var database = Startup.SaveOpening.TryOpen(folder, log, out var refusal);
        if (database is null)
        {
            Startup.SaveOpening.Report(refusal!, Console.Error);
            return Startup.SaveOpening.Unavailable;
        }
        using var store = new SqliteKeyValueStore(database, log);
        using var runs = new SqliteRunHistory(database, log);
        var hostLog = session?.CountErrors(log) ?? log;
        var services = new HostServices(hostLog, store, new HeadlessPlatformServices(folder, log), new SqliteAnalytics(database, log), runs).On(database, store, SaveFolders.Documents(), SaveFolders.Home());
        Startup.RunEndWarmup.Wait();
        if (options.Fuzz)
            return FuzzCommand.Run(catalog, services, options, folder);
        var result = HeadlessRunner.Run(catalog, services, runOptions, Prepare(options, session, sound));
        // Writes still queued when the run stopped are refused or committed here, not after the report.
        database.Flush();
        ReportSound(sound, options);
        // A log file the disk stopped taking said so in one error line of its own.
        var logFailed = log.FileFailed ? 1 : 0;
        // The failed log adds one to the copied result, so 2 errors become 3 in the printed
        // summary.
        return KeepGhost(options, runs, Report(result with { Errors = result.Errors + logFailed }, session));
    }

    private static void AlsoOnRoad(GameHost host, Action<GameHost> drive, Velota.Game.Progress.SeededRoad road)
    {
        drive(host);
        RoadChoice.Attach(host, road);
    }

    /// <summary>
    /// Splits are reported for a daily run whatever its status. The ghost is kept only after status
    /// 0, and KeepBest's answer then becomes the exit status; a failed report's 1 passes through
    /// unchanged.
    /// </summary>
    private static int KeepGhost(SimOptions options, IRunHistory history, int status)
    {
        if (options.Daily is not null)
            GhostCheck.ReportSplits();
        return status == 0 && options.KeepGhostPath is { } path ? GhostCheck.KeepBest(history, path) : status;
    }

    // An environment variable naming the data folder counts as much as --data-dir: both say where
    // the state of this run is to be kept.
    private static bool KeepsStateOnDisk(SimOptions options) =>
        options.DataDirectory is not null || !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable));

    /// <summary>
    /// On false the reason is already on stderr and session is null, so the caller only has to
    /// return its status.
    /// </summary>
    private static bool TryStartSession(SimOptions options, out SoakSession? session)
    {
        session = null;
        InputRecording? replay = null;
        if (options.ReplayPath is { } path)
        {
            try
            {
                replay = InputRecording.Load(path);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"velota: cannot replay {path}: {problem.Message}");
                return false;
            }
            // Recorded input fits only the run it was made in. A recording of scene 1 with seed 42
            // is refused when the options say seed 7, and the message names the options that
            // match.
            if (replay.Scene != options.Scene || replay.Seed != options.Seed)
            {
                Console.Error.WriteLine($"velota: {path} recorded scene {replay.Scene} with seed {replay.Seed}; replay it with --scene {replay.Scene} --seed {replay.Seed}.");
                return false;
            }
        }
        try
        {
            session = new SoakSession(new SoakSettings(options.Scene, options.Seed, options.Autopilot, options.Restart, options.Soak, options.RecordPath, replay));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velota: cannot record to {options.RecordPath}: {problem.Message}");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Status 0 means the summary was printed, even if it counts errors. Finish is evaluated before
    /// the write, so when it throws, stdout stays empty and the status is 1.
    /// </summary>
    private static int Report(HeadlessRunSummary summary, SoakSession? session)
    {
        if (session is null)
        {
            Console.Out.WriteLine(summary.ToJson());
            return 0;
        }
        try
        {
            Console.Out.WriteLine(session.Finish(summary));
            return 0;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velota: the recording could not be written: {problem.Message}");
            return 1;
        }
    }

    private static Action<GameHost>? Prepare(SimOptions options, SoakSession? session, RecordingAudioBackend? sound)
    {
        // A session takes precedence over the plain autopilot, which is not lost: the session
        // received that option in its settings.
        Action<GameHost>? drive = session is not null ? session.Prepare : options.Autopilot ? host => Autopilot.Attach(host) : null;
        if (options.Daily is not null)
        {
            // The copy matters because lambdas capture variables, not values. If the lambda below
            // used drive itself, it would find the reassigned drive, which is that same lambda,
            // and call itself without end.
            var inner = drive;
            var road = RoadChoice.Daily(options.Daily.Value, options.Scene);
            // Without a session, DriveDaily takes the place of any autopilot callback chosen
            // above. With one, the session's Prepare runs first and the road is attached after it.
            drive = session is null ? host => GhostCheck.DriveDaily(host, options) : host => AlsoOnRoad(host, inner!, road);
        }
        // With neither sound nor car there is nothing to add, so the result may be null, meaning
        // no preparation.
        if (sound is null && options.Car is null)
            return drive;
        return host =>
        {
            // Null when only a car or sound was asked for. Otherwise it goes first, so the car and
            // the sound backend are applied to a host that is already set up.
            drive?.Invoke(host);
            if (options.Car is { } car)
                CarChoice.Attach(host, car);
            if (sound is not null)
                host.Audio.Backend = sound;
        };
    }

    // One line on stderr, so the JSON on stdout stays one object.
    private static void ReportSound(RecordingAudioBackend? sound, SimOptions options)
    {
        if (sound is null)
            return;
        var limiter = sound.Limiter;
        // At least 1, so a run without sound frames divides 0 by 1 and reports 0.00 % instead of
        // NaN. With 480 limited frames out of 48000 the line says 1.00 %.
        var frames = Math.Max(1, sound.Frames);
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"velota: {sound.Frames / (double)sound.Rate:F1} s of sound in {options.SoundPath}; " +
            $"turned down in {100.0 * limiter.LimitedFrames / frames:F2} % of frames (lowest gain {limiter.LowestGain:F2}), " +
            $"{limiter.OverFullScaleFrames} frames came in past full scale."));
    }

    /// <summary>
    /// True with a null sound means that no recording was asked for; false means only that the file
    /// could not be opened for writing.
    /// </summary>
    private static bool TryRecordSound(SimOptions options, out RecordingAudioBackend? sound)
    {
        sound = null;
        if (options.SoundPath is not { } path)
            return true;
        try
        {
            sound = new RecordingAudioBackend(path);
            return true;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velota: cannot write the sound to {path}: {problem.Message}");
            return false;
        }
    }
}
