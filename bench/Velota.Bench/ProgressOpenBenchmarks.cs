using BenchmarkDotNet.Attributes;
using Velota.Game.Hud.Charts;
using Velota.Game.Menu.Records;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Bench;

/// <summary>
/// Opening the progress screen on a save of 100,000 runs: reading one track's bounded sample from
/// the database, making its digest, and drawing the three charts' geometry. The frame budget is
/// what <see cref="Open"/> has to stay within; <see cref="ReadWholeHistory"/> is what reading
/// every run would cost instead.
/// </summary>
[MemoryDiagnoser]
public class ProgressOpenBenchmarks
{
    private const int Runs = 100_000;
    private static readonly string[] Tracks = ["desert_01", "snow_01", "forest_01"];
    private static readonly string[] Cars = ["Pebble", "Rattler", "Comet", "Bison", "Mule", "Heron", "Lark", "Osprey"];

    private string folder = string.Empty;
    private GameDatabase? database;
    private SqliteRunHistory? history;
    private TrackHistory track = null!;
    private readonly UiMeshBuilder geometry = new();
    private readonly ScoreChartPainter scores = new();
    private readonly BarsPainter days = new(ProgressDigest.Days);
    private readonly BarsPainter cars = new(ProgressDigest.CarCount) { upright = false };
    private readonly float[] bars = new float[ProgressDigest.Days];

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("velota-bench-").FullName;
        var log = new MemoryLog();
        database = GameDatabase.Open(folder, log);
        var clock = new SteppingClock(DateTimeOffset.UtcNow.AddDays(-Runs / 144.0), TimeSpan.FromMinutes(10));
        history = new SqliteRunHistory(database, log, clock);
        for (var i = 0; i < Runs; i++)
            history.Record(new FinishedRun(Tracks[i % Tracks.Length], Cars[i % Cars.Length], 200 + i / 300 + i * 7919 % 97, 30f + i % 900));
        track = history.ReadTrack("desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, DateTimeOffset.UtcNow - ProgressDigest.RecentSpan);
        Console.WriteLine($"// {history.ReadRuns().Count} runs in the history, {track.Runs} on the desert, {track.Spread.Count} read for its chart");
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
    public int ReadTrack() => history!.ReadTrack("desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, DateTimeOffset.UtcNow - ProgressDigest.RecentSpan).Spread.Count;

    [Benchmark]
    public int DigestAndDraw() => Draw(ProgressDigest.Of(track, TimeZoneInfo.Utc, DateTimeOffset.UtcNow));

    /// <summary>All the screen does when a track's tab opens: read, digest, draw.</summary>
    [Benchmark]
    public int Open() => Draw(ProgressDigest.Read(history!, "desert_01", TimeZoneInfo.Utc, DateTimeOffset.UtcNow));

    private int Draw(ProgressDigest digest)
    {
        scores.digest = digest;
        scores.Measure();
        geometry.Clear();
        scores.Paint(new PlotPen(geometry, new Rect(0f, 0f, 690f, 290f)));
        var perDay = digest.RunsPerDay;
        for (var i = 0; i < perDay.Length; i++)
            bars[i] = perDay[i];
        days.Set(bars.AsSpan(0, perDay.Length));
        days.Paint(new PlotPen(geometry, new Rect(0f, 0f, 690f, 100f)));
        for (var i = 0; i < ProgressDigest.CarCount; i++)
            bars[i] = i < digest.Cars.Count ? digest.Cars[i].Runs : 0f;
        cars.Set(bars.AsSpan(0, ProgressDigest.CarCount));
        cars.Paint(new PlotPen(geometry, new Rect(0f, 0f, 350f, 228f)));
        return geometry.VertexCount;
    }

    private sealed class SteppingClock(DateTimeOffset start, TimeSpan step) : TimeProvider
    {
        private DateTimeOffset now = start;

        public override DateTimeOffset GetUtcNow()
        {
            var at = now;
            now += step;
            return at;
        }
    }
}
