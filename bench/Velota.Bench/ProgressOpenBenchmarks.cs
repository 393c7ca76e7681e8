using System.Globalization;
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Velota.Game.Hud.Charts;
using Velota.Game.Menu.Records;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Bench;

/// <summary>
/// Opening a progress tab on a save of 100,000 runs. What the game's thread pays is
/// <see cref="StartTabRead"/> in the frame that opens the tab and <see cref="DigestAndDraw"/> in
/// the frame the read arrives; both must fit well inside a frame. <see cref="ReadOffThreadUntilIn"/>
/// is how long the "Reading…" line shows, <see cref="ReadTrack"/> the read itself (on the worker),
/// and <see cref="ReadWholeHistory"/> what reading every run would cost instead.
/// </summary>
[MemoryDiagnoser]
public class ProgressOpenBenchmarks
{
    private const int Runs = 100_000;

    // The oldest runs come from before the history kept caps.
    private const int RunsWithoutCaps = 30_000;

    private static readonly string[] Tracks = ["desert_01", "snow_01", "forest_01"];
    private static readonly string[] Cars = ["Pebble", "Rattler", "Comet", "Bison", "Mule", "Heron", "Lark", "Osprey"];

    private string folder = string.Empty;
    private GameDatabase? database;
    private SqliteRunHistory? history;
    private TrackHistory track = null!;
    private Task<TrackHistory>? started;
    private readonly UiMeshBuilder geometry = new();
    private readonly ScoreChartPainter scores = new();
    private readonly BarsPainter days = new(ProgressDigest.Days) { tidyScale = true };
    private readonly BarsPainter cars = new(ProgressDigest.CarCount) { upright = false };
    private readonly float[] bars = new float[ProgressDigest.Days];

    private static DateTimeOffset RecentSince => DateTimeOffset.UtcNow - ProgressDigest.RecentSpan;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("velota-bench-").FullName;
        var log = new MemoryLog();
        database = GameDatabase.Open(folder, log);
        history = new SqliteRunHistory(database, log);
        Fill(database.Connection);
        track = history.ReadTrack("desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, RecentSince);
        Console.WriteLine($"// {history.ReadRuns().Count} runs in the history, {track.Runs} on the desert, {track.Spread.Count} read for its chart, {track.Recent.Count} in the last two weeks");
    }

    // One run every ten minutes up to now, written in one transaction: a hundred thousand synced
    // commits would take the setup longer than the benchmarks.
    private static void Fill(SqliteConnection connection)
    {
        var start = DateTimeOffset.UtcNow.AddDays(-Runs / 144.0);
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO run_history (time_utc, track, car, score, run_seconds, caps) VALUES ($time, $track, $car, $score, $seconds, $caps)";
        var time = insert.Parameters.Add("$time", SqliteType.Text);
        var trackName = insert.Parameters.Add("$track", SqliteType.Text);
        var car = insert.Parameters.Add("$car", SqliteType.Text);
        var score = insert.Parameters.Add("$score", SqliteType.Integer);
        var seconds = insert.Parameters.Add("$seconds", SqliteType.Real);
        var caps = insert.Parameters.Add("$caps", SqliteType.Integer);
        for (var i = 0; i < Runs; i++)
        {
            time.Value = start.AddMinutes(10.0 * i).UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
            trackName.Value = Tracks[i % Tracks.Length];
            car.Value = Cars[i % Cars.Length];
            score.Value = 200 + i / 300 + i * 7919 % 97;
            seconds.Value = 30.0 + i % 900;
            caps.Value = i < RunsWithoutCaps ? DBNull.Value : 2 * (10 + i % 60);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        history?.Dispose();
        database?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int ReadWholeHistory() => history!.ReadRuns().Count;

    [Benchmark]
    public int ReadTrack() => history!.ReadTrack("desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, RecentSince).Spread.Count;

    /// <summary>The game's thread in the frame a tab opens: the read is handed to a worker and nothing waits for it.</summary>
    [Benchmark]
    public bool StartTabRead()
    {
        started = history!.ReadTrackInBackground("desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, RecentSince);
        return started.IsCompleted;
    }

    // Outside the measurement: one read at a time, as the screen has.
    [IterationCleanup(Target = nameof(StartTabRead))]
    public void AwaitTabRead() => started?.Wait();

    /// <summary>From the tab's press to the read being in: the frames the "Reading…" line shows.</summary>
    [Benchmark]
    public int ReadOffThreadUntilIn() =>
        history!.ReadTrackInBackground("desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, RecentSince).Result.Spread.Count;

    /// <summary>The game's thread in the frame the read arrives: the digest and the three charts' geometry.</summary>
    [Benchmark]
    public int DigestAndDraw() => Draw(ProgressDigest.Of(track, TimeZoneInfo.Utc, DateTimeOffset.UtcNow));

    private int Draw(ProgressDigest digest)
    {
        scores.digest = digest;
        scores.Measure();
        geometry.Clear();
        scores.Paint(new PlotPen(geometry, new Rect(0f, 0f, 690f, 290f)));
        var perDay = digest.CapsPerDay;
        for (var i = 0; i < perDay.Length; i++)
            bars[i] = perDay[i];
        days.Set(bars.AsSpan(0, perDay.Length));
        days.Paint(new PlotPen(geometry, new Rect(0f, 0f, 690f, 90f)));
        for (var i = 0; i < ProgressDigest.CarCount; i++)
            bars[i] = i < digest.Cars.Count ? digest.Cars[i].Runs : 0f;
        cars.Set(bars.AsSpan(0, ProgressDigest.CarCount));
        cars.Paint(new PlotPen(geometry, new Rect(0f, 0f, 350f, 228f)));
        return geometry.VertexCount;
    }
}
