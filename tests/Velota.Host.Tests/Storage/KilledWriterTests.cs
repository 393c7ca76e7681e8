/*
 * Kills a separate writer process at awkward moments and checks what its save holds afterwards.
 * StartWriter launches the program whose path is stored in the test assembly's metadata, and the
 * tests follow its progress through the lines it prints. One test kills it during a run of flushed
 * sets, the other during repeated imports of two prepared saves. After each kill the test opens
 * the same folder itself, which works only once the dead process has let go of it, and checks that
 * the save opens without recovery and has the expected content.
 */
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
    /// <summary>
    /// The kill waits for this many printed indices, so there is a solid run of flushed writes to
    /// look for afterwards.
    /// </summary>
    private const int IndicesBeforeKill = 300;
    /// <summary>
    /// Bounds the waits on the writer, so one that hangs fails the test instead of blocking the
    /// run.
    /// </summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    [Fact]
    public async Task Every_set_flushed_before_a_kill_survives_it_and_the_kill_releases_the_folder()
    {
        SaveUnavailableException? refusal = null;
        // The refusal is provoked while the writer is still alive and holding the folder. After
        // the kill the same open has to succeed.
        var printed = await RunWriterAndKillIt(whileHeld: () =>
            refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(folder.Path, new MemoryLog())));
        Assert.Equal(SaveTroubleKind.FolderInUse, refusal!.Kind);
        Assert.Contains(folder.Path, refusal.Message);

        Assert.True(printed.Count >= IndicesBeforeKill, $"the writer printed only {printed.Count} indices");
        // The indices must run 0, 1, 2 and so on without a gap, otherwise a lost line could hide a
        // lost write from the check below.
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

    /// <summary>
    /// Imports two saves in turn in another process and kills it at random moments, most of them in
    /// the middle of an import (one takes about a tenth of a second here): every time, the save
    /// opens without recovery, passes its check and holds one of the two saves whole.
    /// </summary>
    [Fact]
    public async Task An_import_killed_half_way_leaves_the_old_save_or_the_new_one_whole()
    {
        var first = SaveHolding(1, "first");
        var second = SaveHolding(2, "second");
        // A fixed seed repeats the same choices on each run, though where a kill lands still
        // depends on the machine's timing.
        var random = new Random(26);
        // The rounds share one folder, so from the second on the importer starts from the save
        // that the previous kill left. The database and store opened in a round are disposed at
        // its end, which frees the folder for the next writer.
        for (var round = 1; round <= 6; round++)
        {
            var (writer, errors) = StartWriter("--import", folder.Path, first, second);
            using var timeout = new CancellationTokenSource(Deadline);
            try
            {
                // A few imports land, then the kill falls somewhere inside a later one.
                var imports = random.Next(2, 6);
                // One line is read for each import to wait for, from 2 to 5 of them. A null line
                // means that the output ended, so the importer quit by itself and its collected
                // errors go into the message.
                for (var i = 0; i < imports; i++)
                    _ = await writer.StandardOutput.ReadLineAsync(timeout.Token) ?? throw new InvalidOperationException($"the importer stopped: {errors}");
                await Task.Delay(random.Next(0, 40), timeout.Token);
            }
            finally
            {
                // In a finally block so that a timeout or a failed read doesn't leave the process
                // running and holding the folder.
                writer.Kill(entireProcessTree: true);
            }
            await writer.WaitForExitAsync(timeout.Token);
            writer.Dispose();

            var log = new MemoryLog();
            using var database = GameDatabase.Open(folder.Path, log);
            using var store = new SqliteKeyValueStore(database, log);
            var context = $"round {round}";
            Assert.False(database.WasRecovered || database.RestoredFromBackup, $"{context}: the save needed recovery");
            Assert.Empty(log.Errors);
            var holds = store.GetString("which");
            Assert.True(holds is "first" or "second", $"{context}: the save holds \"{holds}\"");
            // Money and name come from the same source save, so "first" with 2 or "second" with 1
            // would mean a mix of the two.
            Assert.Equal(holds == "first" ? 1 : 2, store.GetInt("money"));
            Assert.Equal(FillerRows, CountFiller(store, holds));
            Assert.False(File.Exists(database.Path + ".import"), $"{context}: the import's copy was left");
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// SaveHolding writes this many rows and CountFiller expects to find them all, so both must use
    /// the same number.
    /// </summary>
    private const int FillerRows = 3000;

    // A save big enough that importing it takes a while, so kills land inside imports.
    private string SaveHolding(int money, string which)
    {
        using var source = new TempFolder();
        var log = new MemoryLog();
        using var database = GameDatabase.Open(source.Path, log);
        using var store = new SqliteKeyValueStore(database, log);
        // One batch groups the 3002 sets, so they are committed together rather than one by one.
        using (store.Batch())
        {
            store.SetInt("money", money);
            store.SetString("which", which);
            for (var row = 0; row < FillerRows; row++)
                store.SetString(FillerKey(row), which + new string('x', 200));
        }
        var exported = new DatabaseSaveTransfer(database, store, log, folder.Path, folder.Path).Export(folder.Path);
        Assert.True(exported.Succeeded, exported.Reason);
        var named = Path.Combine(folder.Path, which + ".db");
        // The export chooses its own file name. Renaming it gives the two saves distinct, known
        // paths to pass to the importer.
        File.Move(exported.Path!, named);
        return named;
    }

    private static string FillerKey(int row) => "filler" + row.ToString(CultureInfo.InvariantCulture);

    private static int CountFiller(IKeyValueStore store, string which)
    {
        var count = 0;
        // Goes one row past the last one written, so a stray row 3000 with the same prefix would
        // raise the count to 3001 and fail the comparison.
        for (var row = 0; row <= FillerRows; row++)
            count += store.GetString(FillerKey(row)).StartsWith(which, StringComparison.Ordinal) ? 1 : 0;
        return count;
    }

    private static (Process Writer, StringBuilder Errors) StartWriter(params string[] arguments)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the writer runs
        // on the same host. Otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(WriterPath());
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var writer = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        var errors = new StringBuilder();
        // Standard error is drained in the background, because a full pipe would block the writer.
        // The returned builder goes on filling after this method ends, so messages built later
        // include what arrived in between.
        writer.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        writer.BeginErrorReadLine();
        return (writer, errors);
    }

    /// <summary>
    /// Returns the indices the writer printed in full, in order. The whileHeld callback runs after
    /// enough of them have arrived and before the kill, while the writer still holds the folder.
    /// </summary>
    private async Task<List<int>> RunWriterAndKillIt(Action whileHeld)
    {
        var (started, errors) = StartWriter(folder.Path);
        using var writer = started;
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
        // Keeps the text up to the last line break. "300\n301\n30" has it at position 7, so the
        // first 8 characters remain and the cut-off "30" is dropped. With no line break the index
        // is -1 and the slice is empty.
        foreach (var line in rest[..(rest.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
            printed.Add(int.Parse(line, CultureInfo.InvariantCulture));
        await writer.WaitForExitAsync(timeout.Token);
        return printed;
    }

    private static string WriterPath()
    {
        // Single throws if the metadata entry is absent or present twice, so a broken build setup
        // fails here and not as a puzzling process error.
        var path = typeof(KilledWriterTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreWriterPath").Value!;
        Assert.True(File.Exists(path), $"the writer was not built at {path}");
        return path;
    }
}
