/*
 * Checks that saved progress outlives abrupt ends of the program. SeedProgress fills the folder
 * once, then each round runs the program on it, reads the committed values, kills the process and
 * waits for its exit. CheckDatabase then reads the raw values and ReadThroughManagers loads the
 * same save as the game would. The figures of one round become the minimum for the next, so a loss
 * in any round fails the test.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Microsoft.Data.Sqlite;
using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Progress;

/// <summary>
/// Runs the real program headless with the autopilot on one data folder and kills it (SIGKILL) at
/// random moments, start-up included. After each kill the save must open without recovery, pass
/// SQLite's integrity check, pass the progress digests, and hold at least what a reader saw
/// committed just before the kill. VELOTA_KILL_ROUNDS sets the number of kills (10 by default).
/// </summary>
public sealed class KilledGameTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultRounds = 10;
    private const int FirstOwnedCar = 3;
    private const int SecondOwnedCar = 7;
    private static readonly TimeSpan ExitDeadline = TimeSpan.FromSeconds(30);
    /// <summary>
    /// These values are expected never to fall during a run, which is what allows a comparison by
    /// size.
    /// </summary>
    private static readonly string[] BalanceKeys =
        [ScoresManager.moneyKey, ScoresManager.postcardKey, ScoresManager.donutKey, ScoresManager.scoreName + "desert_01"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velota-kill-");

    [Fact]
    public async Task The_save_survives_the_program_being_killed_at_random_moments()
    {
        var rounds = Rounds();
        // The fixed seed repeats the same delays on each run, though where the program stands at
        // the kill still depends on the machine's speed.
        var random = new Random(14);
        var figures = SeedProgress();
        var unreadableSnapshots = 0;
        var roundsThatAdded = 0;
        for (var round = 1; round <= rounds; round++)
        {
            // The upper bound is exclusive, so delays run from 300 to 5999 ms.
            var delay = TimeSpan.FromMilliseconds(random.Next(300, 6000));
            var committed = await RunAndKill(round, delay);
            if (committed is null)
                unreadableSnapshots++;

            var context = $"round {round} (killed after {delay.TotalMilliseconds} ms)";
            // The raw values must be read before the managers load the save, because loading can
            // itself change balances whose digest fails.
            var stored = CheckDatabase(context);
            // Without a snapshot there is no lower bound from this round, but the integrity check
            // and the comparison with the last figures still apply.
            if (committed is not null)
            {
                foreach (var key in BalanceKeys)
                {
                    // The game may commit more between the snapshot and the kill, so a higher
                    // value is fine and only a lower one is a loss. A key missing on either side
                    // counts as 0.
                    Assert.True(stored.GetValueOrDefault(key) >= committed.GetValueOrDefault(key),
                        $"{context}: {key} was {committed.GetValueOrDefault(key)} before the kill and {stored.GetValueOrDefault(key)} after");
                }
            }

            var now = ReadThroughManagers(context);
            // A digest that failed would have zeroed the balances the store still holds.
            Assert.Equal(stored.GetValueOrDefault(ScoresManager.moneyKey), now.Money);
            Assert.Equal(stored.GetValueOrDefault(ScoresManager.postcardKey), now.Postcards);
            Assert.True(now.Keeps(figures), $"{context}: progress went back from {figures} to {now}");
            if (now != figures)
                roundsThatAdded++;
            figures = now;
        }
        output.WriteLine($"{rounds} kills, {unreadableSnapshots} with the save unreadable just before the kill, {roundsThatAdded} that added progress; last figures {figures}.");
    }

    public void Dispose()
    {
        // Pooled connections can keep the database file open, which on some systems stops the
        // folder from being deleted, so the pools are cleared first.
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    private static int Rounds()
    {
        var text = Environment.GetEnvironmentVariable("VELOTA_KILL_ROUNDS");
        // NumberStyles.None takes digits only, so an unset variable, "-5", " 5" and "0" all give
        // the default of 10 rounds.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var rounds) && rounds > 0 ? rounds : DefaultRounds;
    }

    // Balances and owned cars beyond the defaults, so a digest that fails after a kill shows as a loss.
    private ProgressFigures SeedProgress()
    {
        // The save is closed on return, before the first program starts on the same folder.
        using var game = new SavedGame(folder.FullName);
        SavedGame.Scores.AddMoney(5000);
        SavedGame.Scores.AddPostcards(7);
        SavedGame.Cars.UnlockCar(FirstOwnedCar);
        SavedGame.Cars.UnlockCar(SecondOwnedCar);
        return ProgressFigures.FromManagers();
    }

    private async Task<Dictionary<string, long>?> RunAndKill(int round, TimeSpan delay)
    {
        // DOTNET_HOST_PATH names the dotnet that runs the tests, when it is set; otherwise the one
        // on the path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The simulated time is far longer than a round should need, so the run ends by the kill.
        // The round number as seed gives each round a different drive.
        foreach (var argument in new[] { ProgramPath(), "sim", "--scene", "1", "--seconds", "100000", "--autopilot",
                     "--seed", round.ToString(CultureInfo.InvariantCulture), "--data-dir", folder.FullName })
            start.ArgumentList.Add(argument);

        using var game = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        // The output is thrown away but must be read, or the program would block once a redirected
        // pipe is full.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        Dictionary<string, long>? committed;
        try
        {
            await Task.Delay(delay);
            // A program that had already stopped would make the kill meaningless. ExitCode is read
            // only after an exit because it throws while the process runs.
            Assert.False(game.HasExited, $"round {round}: the program stopped by itself with status {(game.HasExited ? game.ExitCode : 0)}");
            committed = TryReadCommitted();
        }
        finally
        {
            // Runs even when the check above fails, so no program is left writing to the folder.
            game.Kill(entireProcessTree: true);
        }
        using var timeout = new CancellationTokenSource(ExitDeadline);
        // Kill does not wait for the process to end, and the checks that follow need the files
        // released. Passing the deadline cancels the wait and fails the test.
        await game.WaitForExitAsync(timeout.Token);
        return committed;
    }

    // A second reader sees exactly what the game has committed; it may find no file or no table yet
    // when the kill comes during start-up.
    private Dictionary<string, long>? TryReadCommitted()
    {
        var path = Path.Combine(folder.FullName, GameDatabase.FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            // Read-only mode never creates the file, and without pooling the connection really
            // closes before the kill.
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False;Default Timeout=5");
            connection.Open();
            return ReadInts(connection);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private Dictionary<string, long> CheckDatabase(string context)
    {
        var log = new MemoryLog();
        using var database = GameDatabase.Open(folder.FullName, log);
        Assert.False(database.WasRecovered, $"{context}: the save was judged damaged: {string.Join(" | ", log.Errors)}");
        Assert.Empty(log.Errors);
        using (var check = database.Connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            // SQLite answers with the single row "ok" when it finds no damage, and otherwise with
            // descriptions of the problems.
            Assert.Equal("ok", check.ExecuteScalar());
        }
        return ReadInts(database.Connection);
    }

    private ProgressFigures ReadThroughManagers(string context)
    {
        using var game = new SavedGame(folder.FullName);
        Assert.False(game.Database.WasRecovered, context);
        Assert.Empty(game.Log.Errors);
        return ProgressFigures.FromManagers();
    }

    /// <summary>
    /// Collects only entries that hold an integer; text and float entries have no int_value and are
    /// left out.
    /// </summary>
    private static Dictionary<string, long> ReadInts(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value FROM key_values WHERE int_value IS NOT NULL";
        using var reader = command.ExecuteReader();
        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetInt64(1);
        return values;
    }

    private static string ProgramPath()
    {
        // The path is stored in the test assembly as metadata; Single throws if the entry is
        // missing or doubled.
        var path = typeof(KilledGameTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "ProgramPath").Value!;
        Assert.True(File.Exists(path), $"the program was not built at {path}");
        return path;
    }
}
