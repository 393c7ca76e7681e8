using Velota.Host.Platform;

namespace Velota.Game.Menu.Records;

/// <summary>
/// What the progress screen draws for one track, read from the run history in order: each run as
/// a point and the best score as it rose, the runs and the caps earned of each of the last days,
/// the longest runs and the cars driven. However long the history, what it reads is bounded: past the budget the
/// points are the lowest and highest score of each stretch of runs, so the spread stays in view.
/// </summary>
public sealed class ProgressDigest
{
    /// <summary>Points read at most; two per stretch once the runs outnumber them.</summary>
    public const int PointBudget = 600;

    /// <summary>Steps the best line keeps at most; steps closer together than that share one.</summary>
    public const int StepBudget = 300;

    /// <summary>Days of the per-day bars, ending today.</summary>
    public const int Days = 14;

    /// <summary>Longest runs listed.</summary>
    public const int LongestCount = 5;

    /// <summary>Cars listed.</summary>
    public const int CarCount = 6;

    private readonly List<RunPoint> points = [];
    private readonly List<RunPoint> best = [];
    private readonly List<LongRun> longest = [];
    private readonly List<CarUse> cars = [];
    private readonly int[] perDay = new int[Days];
    private readonly int[] capsPerDay = new int[Days];
    private readonly int[] uncountedPerDay = new int[Days];

    /// <summary>Runs on the track.</summary>
    public int Runs { get; private set; }

    /// <summary>The best score on the track.</summary>
    public int BestScore { get; private set; }

    /// <summary>When the track's first run ended; the points' days count from it.</summary>
    public DateTimeOffset FirstUtc { get; private set; }

    /// <summary>Days from the first run to the last.</summary>
    public float Span { get; private set; }

    /// <summary>Runs as points, in the order they were driven.</summary>
    public IReadOnlyList<RunPoint> Points => points;

    /// <summary>The best score from each new best on, in order.</summary>
    public IReadOnlyList<RunPoint> BestSteps => best;

    /// <summary>Runs on each of the last <see cref="Days"/> days, today last.</summary>
    public ReadOnlySpan<int> RunsPerDay => perDay;

    /// <summary>Caps credited on each of the last <see cref="Days"/> days, today last; runs without a figure add nothing.</summary>
    public ReadOnlySpan<int> CapsPerDay => capsPerDay;

    /// <summary>Caps credited over the last <see cref="Days"/> days.</summary>
    public long CapsInDays { get; private set; }

    /// <summary>Runs of the last <see cref="Days"/> days kept before caps were, so not in <see cref="CapsPerDay"/>.</summary>
    public int UncountedRuns { get; private set; }

    /// <summary>Of each day's runs, those without a caps figure, today last.</summary>
    public ReadOnlySpan<int> UncountedPerDay => uncountedPerDay;

    /// <summary>The longest runs, longest first.</summary>
    public IReadOnlyList<LongRun> Longest => longest;

    /// <summary>The cars driven most, most first.</summary>
    public IReadOnlyList<CarUse> Cars => cars;

    /// <summary>How far back a tab asks for recent runs: the days of the bars and one more for any time zone.</summary>
    public static TimeSpan RecentSpan => TimeSpan.FromDays(Days + 1);

    /// <summary>The digest of <paramref name="track"/>'s history; days are counted in <paramref name="zone"/> up to <paramref name="nowUtc"/>.</summary>
    public static ProgressDigest Of(TrackHistory track, TimeZoneInfo zone, DateTimeOffset nowUtc)
    {
        var digest = new ProgressDigest();
        digest.Fill(track, zone, nowUtc);
        return digest;
    }

    private void Fill(TrackHistory track, TimeZoneInfo zone, DateTimeOffset nowUtc)
    {
        Runs = track.Runs;
        var spread = track.Spread;
        if (spread.Count == 0)
            return;
        FirstUtc = spread[0].TimeUtc;
        Span = (float)Math.Max(0.0, (spread[^1].TimeUtc - FirstUtc).TotalDays);
        var stepGap = Span / StepBudget;
        // Each stretch's highest run is in the spread, so the best line is exact but for steps inside one stretch.
        foreach (var recorded in spread)
        {
            var point = new RunPoint(Day(recorded.TimeUtc), recorded.Run.Score);
            points.Add(point);
            Rise(point, stepGap);
        }
        var today = LocalDay(nowUtc, zone);
        foreach (var recent in track.Recent)
        {
            var age = today - LocalDay(recent.TimeUtc, zone);
            if (age < 0 || age >= Days)
                continue;
            var day = Days - 1 - age;
            perDay[day]++;
            if (recent.Caps is not { } caps)
            {
                uncountedPerDay[day]++;
                UncountedRuns++;
                continue;
            }
            capsPerDay[day] = (int)Math.Clamp((long)capsPerDay[day] + caps, int.MinValue, int.MaxValue);
            CapsInDays += caps;
        }
        for (var i = 0; i < track.Longest.Count && i < LongestCount; i++)
        {
            var run = track.Longest[i];
            longest.Add(new LongRun(run.Run.RunSeconds, run.Run.Score, run.Run.Car, run.TimeUtc));
        }
        for (var i = 0; i < track.Cars.Count && i < CarCount; i++)
            cars.Add(new CarUse(track.Cars[i].Car, track.Cars[i].Runs));
    }

    private float Day(DateTimeOffset timeUtc) => (float)(timeUtc - FirstUtc).TotalDays;

    private static int LocalDay(DateTimeOffset timeUtc, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(timeUtc, zone).DateTime.Date.Subtract(DateTime.UnixEpoch).Days;

    // Equalling the best is no new best; a new best too close to the last step moves that step up.
    private void Rise(RunPoint point, float stepGap)
    {
        if (best.Count > 0 && point.Score <= BestScore)
            return;
        BestScore = point.Score;
        if (best.Count > 1 && point.Day - best[^1].Day < stepGap)
            best[^1] = best[^1] with { Score = point.Score };
        else
            best.Add(point);
    }
}
