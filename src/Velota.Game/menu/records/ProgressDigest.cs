using Velota.Host.Platform;

namespace Velota.Game.Menu.Records;

/// <summary>
/// What the progress screen draws for one track, read from the run history in order: each run as
/// a point and the best score as it rose, the runs of each of the last days, the longest runs and
/// the cars driven. However long the history, what it keeps is bounded: past the budget the
/// points are the lowest and highest score of each stretch of runs, so the spread stays in view.
/// </summary>
public sealed class ProgressDigest
{
    /// <summary>Points kept at most; two per stretch once the runs outnumber them.</summary>
    public const int PointBudget = 600;

    /// <summary>Steps the best line keeps at most; steps closer together than that share one.</summary>
    public const int StepBudget = 300;

    /// <summary>Days of the runs-per-day bars, ending today.</summary>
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

    /// <summary>The longest runs, longest first.</summary>
    public IReadOnlyList<LongRun> Longest => longest;

    /// <summary>The cars driven most, most first.</summary>
    public IReadOnlyList<CarUse> Cars => cars;

    /// <summary>Reads <paramref name="history"/> (oldest first) for <paramref name="track"/>; days are counted in <paramref name="zone"/> up to <paramref name="nowUtc"/>.</summary>
    public static ProgressDigest Of(IReadOnlyList<RecordedRun> history, string track, TimeZoneInfo zone, DateTimeOffset nowUtc)
    {
        var digest = new ProgressDigest();
        digest.Read(history, track, zone, nowUtc);
        return digest;
    }

    private void Read(IReadOnlyList<RecordedRun> history, string track, TimeZoneInfo zone, DateTimeOffset nowUtc)
    {
        var count = 0;
        DateTimeOffset last = default;
        foreach (var recorded in history)
        {
            if (!string.Equals(recorded.Run.Track, track, StringComparison.Ordinal))
                continue;
            if (count == 0)
                FirstUtc = recorded.TimeUtc;
            last = recorded.TimeUtc;
            count++;
        }
        Runs = count;
        if (count == 0)
            return;
        Span = (float)Math.Max(0.0, (last - FirstUtc).TotalDays);
        var today = LocalDay(nowUtc, zone);
        var stretch = Math.Max(1, (count + PointBudget / 2 - 1) / (PointBudget / 2));
        if (count <= PointBudget)
            stretch = 1;
        var stepGap = Span / StepBudget;
        var carRuns = new Dictionary<string, int>(StringComparer.Ordinal);
        RunPoint low = default, high = default;
        var inStretch = 0;
        foreach (var recorded in history)
        {
            var run = recorded.Run;
            if (!string.Equals(run.Track, track, StringComparison.Ordinal))
                continue;
            var point = new RunPoint(Day(recorded.TimeUtc), run.Score);
            Sample(point, stretch, ref low, ref high, ref inStretch);
            Rise(point, stepGap);
            var age = today - LocalDay(recorded.TimeUtc, zone);
            if (age >= 0 && age < Days)
                perDay[Days - 1 - age]++;
            Keep(new LongRun(run.RunSeconds, run.Score, run.Car, recorded.TimeUtc));
            carRuns[run.Car] = carRuns.GetValueOrDefault(run.Car) + 1;
        }
        if (inStretch > 0)
            Flush(low, high);
        foreach (var (car, runs) in carRuns)
            cars.Add(new CarUse(car, runs));
        cars.Sort(static (a, b) => a.Runs != b.Runs ? b.Runs.CompareTo(a.Runs) : string.CompareOrdinal(a.Car, b.Car));
        if (cars.Count > CarCount)
            cars.RemoveRange(CarCount, cars.Count - CarCount);
    }

    private float Day(DateTimeOffset timeUtc) => (float)(timeUtc - FirstUtc).TotalDays;

    private static int LocalDay(DateTimeOffset timeUtc, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(timeUtc, zone).DateTime.Date.Subtract(DateTime.UnixEpoch).Days;

    // A stretch of runs is kept as its lowest and its highest, in the order they came.
    private void Sample(RunPoint point, int stretch, ref RunPoint low, ref RunPoint high, ref int inStretch)
    {
        if (stretch == 1)
        {
            points.Add(point);
            return;
        }
        if (inStretch == 0 || point.Score < low.Score)
            low = point;
        if (inStretch == 0 || point.Score > high.Score)
            high = point;
        if (++inStretch < stretch)
            return;
        Flush(low, high);
        inStretch = 0;
    }

    private void Flush(RunPoint low, RunPoint high)
    {
        var (first, second) = low.Day <= high.Day ? (low, high) : (high, low);
        points.Add(first);
        if (second != first)
            points.Add(second);
    }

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

    private void Keep(LongRun run)
    {
        if (longest.Count == LongestCount && run.Seconds <= longest[^1].Seconds)
            return;
        var at = longest.Count;
        while (at > 0 && longest[at - 1].Seconds < run.Seconds)
            at--;
        longest.Insert(at, run);
        if (longest.Count > LongestCount)
            longest.RemoveAt(LongestCount);
    }
}
