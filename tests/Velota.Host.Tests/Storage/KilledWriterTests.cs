using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;
using Velota.StoreWriter;

namespace Velota.Host.Tests.Storage;

public sealed class KilledWriterTests : IDisposable
{
    private const int IndicesBeforeKill = 300;
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    [Fact]
    public async Task Every_set_flushed_before_a_kill_survives_it_and_the_kill_releases_the_folder()
    {
        SaveUnavailableException? refusal = null;
        var printed = await RunWriterAndKillIt(whileHeld: () =>
            refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(folder.Path, new MemoryLog())));
        Assert.Equal(SaveTroubleKind.FolderInUse, refusal!.Kind);
        Assert.Contains(folder.Path, refusal.Message);

        Assert.True(printed.Count >= IndicesBeforeKill, $"the writer printed only {printed.Count} indices");
        for (var i = 0; i < printed.Count; i++)
            Assert.Equal(i, printed[i]);

        var log = new MemoryLog();
        using var database = GameDatabase.Open(folder.Path, log);
        using var store = new SqliteKeyValueStore(database, log);
        Assert.False(database.WasRecovered, "the database was judged damaged after the kill");
        Assert.Empty(log.Errors);
        using (var check = database.Connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        foreach (var index in printed)
            Assert.True(WrittenValue.IsIn(store, index), $"index {index} was printed as written but is missing after the kill");
    }

    public void Dispose() => folder.Dispose();

    private async Task<List<int>> RunWriterAndKillIt(Action whileHeld)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(folder.Path);

        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        var errors = new StringBuilder();
        writer.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        writer.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(Deadline);
        var printed = new List<int>();
        try
        {
            while (printed.Count < IndicesBeforeKill)
            {
                var line = await writer.StandardOutput.ReadLineAsync(timeout.Token)
                    ?? throw new InvalidOperationException($"the writer stopped early: {errors}");
                printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
            }
            whileHeld();
        }
        finally
        {
            writer.Kill(entireProcessTree: true);
        }
        // Lines already in the pipe were printed after their flush returned, so they count too;
        // only a line the kill cut short is left out.
        var rest = await writer.StandardOutput.ReadToEndAsync(timeout.Token);
        foreach (var line in rest[..(rest.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
        await writer.WaitForExitAsync(timeout.Token);
        return printed;
    }

    private static string WriterPath()
    {
        var path = typeof(KilledWriterTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreWriterPath").Value!;
        Assert.True(File.Exists(path), $"the writer was not built at {path}");
        return path;
    }
}
