using System.Diagnostics;
using Velota.Game.Dev;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Desktop.Fuzz;

/// <summary>
/// Plays a scene headless with the input fuzz for a stretch of real time and watches for
/// exceptions, error lines and states nothing leaves. When the fuzz quits the game (the menu's
/// exit), the game starts again on the same saved state, as a player would start it again.
/// </summary>
public static class FuzzRunner
{
    /// <summary>Fuzzes <paramref name="catalog"/>'s scene for <paramref name="options"/>.</summary>
    /// <param name="catalog">The game's scenes.</param>
    /// <param name="services">The store, analytics and run history every start shares; the log is wrapped to count errors.</param>
    /// <param name="newPlatform">Makes the platform services of one start of the game.</param>
    /// <param name="options">Scene, duration, seed and the stuck bound.</param>
    public static FuzzSummary Run(SceneCatalog catalog, HostServices services, Func<IPlatformServices> newPlatform, FuzzRunOptions options)
    {
        if (options.Scene < 0 || options.Scene >= catalog.Scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(options), options.Scene, $"There is no scene {options.Scene}; scenes run from 0 to {catalog.Scenes.Count - 1}.");
        var log = new CountingLog(services.Log);
        var fuzzer = new InputFuzzer(options.Seed);
        var mixed = options.Mixed ? new MixedPlay(options.Seed, fuzzer) : null;
        var progress = new FuzzProgress();
        var frames = (int)Math.Ceiling(options.Seconds / options.FrameSeconds);
        var frame = 0;
        var starts = 0;
        var exceptions = 0;
        var gameSeconds = 0.0;
        string? crash = null;
        var clock = Stopwatch.StartNew();
        while (frame < frames && crash is null)
        {
            var host = new GameHost(services with { Log = log, Platform = newPlatform() }, unchecked(options.Seed + starts));
            if (mixed is not null)
                mixed.Attach(host);
            else
                fuzzer.Attach(host);
            // Every start is a fresh program.
            FreshProcess.Forget();
            if (starts++ > 0)
                progress.Relaunched();
            try
            {
                host.Boot(catalog, options.Scene);
                if (mixed is not null)
                    MixedPlay.TopUp(host);
                for (; frame < frames && !host.Platform.QuitRequested; frame++)
                {
                    host.Frame(options.FrameSeconds);
                    progress.Observe(host, options.FrameSeconds);
                    mixed?.Report.Observe(host, progress);
                }
                host.Quit();
            }
            catch (Exception e)
            {
                crash = $"frame {frame}: {e}";
            }
            exceptions += host.ErrorCount;
            gameSeconds += host.Time.GameSeconds;
        }
        clock.Stop();

        var events = new List<(FuzzEvent, int)>();
        foreach (var kind in Enum.GetValues<FuzzEvent>())
            events.Add((kind, fuzzer.Count(kind)));
        return new FuzzSummary(
            catalog.Scenes[options.Scene].Name, options.Seed, frame, frame * (double)options.FrameSeconds, gameSeconds,
            clock.Elapsed.TotalMilliseconds, starts, exceptions, log.Errors, log.FirstErrors.Count > 0 ? log.FirstErrors[0] : null, crash, events, progress, options.StuckAfterSeconds)
        {
            Mixed = mixed,
        };
    }
}
