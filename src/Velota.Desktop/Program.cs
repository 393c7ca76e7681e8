using Velota.Desktop.Cli;
using Velota.Desktop.Fuzz;
using Velota.Game.Dev;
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
        Startup.CodeWarmup.Run();
        switch (CommandLine.Parse(args))
        {
            case ParsedCommand.Help:
                Console.Out.WriteLine(CommandLine.Usage);
                return 0;
            case ParsedCommand.Invalid invalid:
                Console.Error.WriteLine($"velota: {invalid.Message}");
                Console.Error.WriteLine();
                Console.Error.WriteLine(CommandLine.Usage);
                return UsageError;
            case ParsedCommand.Sim sim:
                Startup.SoundPrefetch.Begin();
                return Simulate(sim.Options);
            case ParsedCommand.Play play:
                Startup.SoundPrefetch.Begin();
                return Window.DesktopApp.Play(play.Options);
            default:
                return UsageError;
        }
    }

    private static int Simulate(SimOptions options)
    {
        var catalog = TestScene.DesktopScenes.Catalog();
        if (options.Scene >= catalog.Scenes.Count)
        {
            Console.Error.WriteLine($"velota: there is no scene {options.Scene}; the game has scenes 0 to {catalog.Scenes.Count - 1}.");
            return UsageError;
        }
        if (options.DataDirectory is null)
        {
            if (options.Fuzz)
                return FuzzCommand.Run(catalog, HostServices.InMemory(new MemoryLog(new StderrLog())), options, null);
            var summary = HeadlessRunner.Run(catalog, HostServices.InMemory(new MemoryLog(new StderrLog())), new HeadlessRunOptions(options.Scene, options.Seconds, options.Seed), Prepare(options));
            Console.Out.WriteLine(summary.ToJson());
            return 0;
        }
        if (!DataFolder.TryResolve(options.DataDirectory, out var folder, out var folderProblem))
        {
            Console.Error.WriteLine($"velota: {folderProblem}");
            return UsageError;
        }
        using var log = new FileLog(folder);
        using var database = GameDatabase.Open(folder, log);
        using var store = new SqliteKeyValueStore(database, log);
        using var runs = new SqliteRunHistory(database, log);
        var services = new HostServices(log, store, new HeadlessPlatformServices(folder, log), new SqliteAnalytics(database, log), runs) { Recovery = database.Recovery };
        if (options.Fuzz)
            return FuzzCommand.Run(catalog, services, options, folder);
        var result = HeadlessRunner.Run(catalog, services, new HeadlessRunOptions(options.Scene, options.Seconds, options.Seed), Prepare(options));
        Console.Out.WriteLine(result.ToJson());
        return 0;
    }

    private static Action<GameHost>? Prepare(SimOptions options) =>
        options.Autopilot ? host => Autopilot.Attach(host) : null;
}
