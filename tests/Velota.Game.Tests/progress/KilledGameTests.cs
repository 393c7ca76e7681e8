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
/// Runs the real program headless on one data folder and kills it (SIGKILL): with the autopilot at
/// random moments, start-up included, and with random input just after a run's end. After each
/// kill the save must open without recovery, pass SQLite's integrity check, pass the progress
/// digests, and hold at least what a reader saw committed just before the kill, and every run it
/// holds must hold all of its credit. VELOTA_KILL_ROUNDS sets the number of kills of each kind (10
/// by default).
/// </summary>
public sealed class KilledGameTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultRounds = 10;
    private const int FirstOwnedCar = 3;
    private const int SecondOwnedCar = 7;
    private static readonly TimeSpan ExitDeadline = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan RunEndDeadline = TimeSpan.FromSeconds(120);
    private const string RunEndLine = "Game end: ";
    private static readonly string[] BalanceKeys =
        [ScoresManager.moneyKey, ScoresManager.postcardKey, ScoresManager.donutKey, ScoresManager.scoreName + "desert_01"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velota-kill-");

    [Fact]
    public async Task The_save_survives_the_program_being_killed_at_random_moments()
    {
        var rounds = Rounds();
        var random = new Random(14);
        var figures = SeedProgress();
        var unreadableSnapshots = 0;
        var roundsThatAdded = 0;
        for (var round = 1; round <= rounds; round++)
        {
            var delay = TimeSpan.FromMilliseconds(random.Next(300, 6000));
            var committed = await RunAndKill(round, delay);
            if (committed is null)
                unreadableSnapshots++;

            var context = $"round {round} (killed after {delay.TotalMilliseconds} ms)";
            var stored = CheckDatabase(context);
            if (committed is not null)
            {
                foreach (var key in BalanceKeys)
                {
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

    /// <summary>
    /// Kills the program 0 to 20 ms after it logs a run's end, the moment that run's records, its
    /// history row, its analytics event and its caps and postcards are on their way to the disk.
    /// Afterwards every run the save holds must have all of its credit: one analytics event per
    /// history row, each track's earned postcards the sum of what its events' difficulty pays, a
    /// best score no lower than the best run, and balances that pass their digest.
    /// </summary>
    [Fact]
    public async Task A_kill_just_after_a_run_ends_leaves_all_of_its_credit_or_none()
    {
        var rounds = Rounds();
        var random = new Random(15);
        var landed = 0;
        var lost = 0;
        var delays = new List<double>(rounds);
        SeedProgress();
        var before = CountRuns();
        for (var round = 1; round <= rounds; round++)
        {
            var delay = TimeSpan.FromMilliseconds(random.NextDouble() * 20);
            var killed = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
            Process? running = null;
            // The kill happens on the thread that reads the line, so nothing is scheduled between.
            using (var game = running = StartGame(round, "--fuzz", line =>
                   {
                       if (!line.Contains(RunEndLine, StringComparison.Ordinal) || killed.Task.IsCompleted)
                           return;
                       var endedAt = Stopwatch.GetTimestamp();
                       while (Stopwatch.GetElapsedTime(endedAt) < delay)
                           Thread.SpinWait(20);
                       var after = Stopwatch.GetElapsedTime(endedAt).TotalMilliseconds;
                       // The program has no children, and walking the process tree takes tens of ms.
                       running!.Kill();
                       killed.TrySetResult(after);
                   }))
            {
                try
                {
                    using var wait = new CancellationTokenSource(RunEndDeadline);
                    delays.Add(await killed.Task.WaitAsync(wait.Token));
                }
                finally
                {
                    if (!game.HasExited)
                        game.Kill(entireProcessTree: true);
                }
                using var timeout = new CancellationTokenSource(ExitDeadline);
                await game.WaitForExitAsync(timeout.Token);
            }

            var context = $"round {round} (killed {delays[^1]:F1} ms after a run's end)";
            CheckDatabase(context);
            CheckEveryRunWholly(context);
            ReadThroughManagers(context);
            var now = CountRuns();
            if (now > before)
                landed++;
            else
                lost++;
            before = now;
        }
        delays.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{rounds} kills, {delays[0]:F1} to {delays[^1]:F1} ms after a run's end (median {delays[delays.Count / 2]:F1}): ") +
            $"{landed} with the run saved whole, {lost} with it not saved at all, none in part.");
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    private static int Rounds()
    {
        var text = Environment.GetEnvironmentVariable("VELOTA_KILL_ROUNDS");
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var rounds) && rounds > 0 ? rounds : DefaultRounds;
    }

    // Balances and owned cars beyond the defaults, so a digest that fails after a kill shows as a loss.
    private ProgressFigures SeedProgress()
    {
        using var game = new SavedGame(folder.FullName);
        SavedGame.Scores.AddMoney(5000);
        SavedGame.Scores.AddPostcards(7);
        SavedGame.Cars.UnlockCar(FirstOwnedCar);
        SavedGame.Cars.UnlockCar(SecondOwnedCar);
        return ProgressFigures.FromManagers();
    }

    private async Task<Dictionary<string, long>?> RunAndKill(int round, TimeSpan delay)
    {
        using var game = StartGame(round, "--autopilot", onLine: null);
        Dictionary<string, long>? committed;
        try
        {
            await Task.Delay(delay);
            Assert.False(game.HasExited, $"round {round}: the program stopped by itself with status {(game.HasExited ? game.ExitCode : 0)}");
            committed = TryReadCommitted();
        }
        finally
        {
            game.Kill(entireProcessTree: true);
        }
        using var timeout = new CancellationTokenSource(ExitDeadline);
        await game.WaitForExitAsync(timeout.Token);
        return committed;
    }

    private Process StartGame(int round, string driver, Action<string>? onLine)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { ProgramPath(), "sim", "--scene", "1", "--seconds", "100000", driver,
                     "--seed", round.ToString(CultureInfo.InvariantCulture), "--data-dir", folder.FullName })
            start.ArgumentList.Add(argument);

        var game = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        game.OutputDataReceived += (_, _) => { };
        // The log goes to standard error as well as to the file, a line at a time as it is written.
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                onLine?.Invoke(text);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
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

    private long CountRuns()
    {
        using var connection = ReadOnly();
        return Scalar(connection, "SELECT count(*) FROM run_history");
    }

    // What each run's end pays that can be told from the save alone: the postcards of its towns,
    // two for every three stage rockets started on, doubled at the end.
    private void CheckEveryRunWholly(string context)
    {
        using var connection = ReadOnly();
        Assert.True(Scalar(connection, "SELECT count(*) FROM run_history") == Scalar(connection, "SELECT count(*) FROM analytics_events"),
            $"{context}: the history and the analytics hold different numbers of runs");
        using var tracks = connection.CreateCommand();
        tracks.CommandText = """
            SELECT name, sum(2 * (json_extract(parameters, '$.difficulty') / 3 + 1)), max(json_extract(parameters, '$.points')),
                (SELECT int_value FROM key_values WHERE key = 'bestPostsTestV09' || name),
                (SELECT int_value FROM key_values WHERE key = 'bestScoreTestV09' || name),
                (SELECT count(*) FROM run_history WHERE track = name)
            FROM analytics_events GROUP BY name
            """;
        using var reader = tracks.ExecuteReader();
        while (reader.Read())
        {
            var track = reader.GetString(0);
            Assert.True(reader.GetInt64(1) == (reader.IsDBNull(3) ? 0 : reader.GetInt64(3)),
                $"{context}: {track}'s events pay {reader.GetInt64(1)} postcards but {(reader.IsDBNull(3) ? 0 : reader.GetInt64(3))} were credited");
            Assert.True(!reader.IsDBNull(4) && reader.GetInt64(4) >= reader.GetInt64(2), $"{context}: {track}'s best score is below its best run");
            Assert.True(reader.GetInt64(5) > 0, $"{context}: {track} has events but no history rows");
        }
    }

    private SqliteConnection ReadOnly()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, GameDatabase.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return connection;
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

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
        var path = typeof(KilledGameTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "ProgramPath").Value!;
        Assert.True(File.Exists(path), $"the program was not built at {path}");
        return path;
    }
}
