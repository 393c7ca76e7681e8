using Velota.Desktop.Cli;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Desktop.Fuzz;

/// <summary><c>velota sim --fuzz</c>: runs the input fuzz and prints its summary as JSON.</summary>
internal static class FuzzCommand
{
    /// <summary>Exit status when the fuzz found a fault: an exception, an error line or a stuck state.</summary>
    public const int FaultFound = 1;

    /// <summary>Fuzzes <paramref name="options"/>' scene on <paramref name="services"/>.</summary>
    /// <param name="catalog">The program's scenes.</param>
    /// <param name="services">The saved state and log to play on.</param>
    /// <param name="options">The sim options, <c>--fuzz</c> among them.</param>
    /// <param name="dataFolder">The data folder, or null for a scratch folder that goes afterwards (shares are written there).</param>
    public static int Run(SceneCatalog catalog, HostServices services, SimOptions options, string? dataFolder)
    {
        var scratch = dataFolder is null ? Directory.CreateTempSubdirectory("velota-fuzz-") : null;
        try
        {
            var folder = dataFolder ?? scratch!.FullName;
            var summary = FuzzRunner.Run(catalog, services, () => new HeadlessPlatformServices(folder, services.Log),
                new FuzzRunOptions(options.Scene, options.Seconds, options.Seed, options.StuckAfterSeconds, Mixed: options.Mixed));
            Console.Out.WriteLine(summary.ToJson());
            return summary.Passed ? 0 : FaultFound;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }
}
