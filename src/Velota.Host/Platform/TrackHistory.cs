namespace Velota.Host.Platform;

/// <summary>
/// One track's run history, read for a picture of it: bounded however many runs there are.
/// </summary>
/// <param name="Runs">How many runs the track has.</param>
/// <param name="Spread">
/// The runs oldest first; when there are more than the budget asked for, the history is cut into
/// half the budget's stretches of equal length and of each only its lowest and its highest score stay.
/// </param>
/// <param name="Longest">The longest runs by time, longest first (the earlier of equal ones first).</param>
/// <param name="Cars">Every car that drove the track and its runs, most first, then by name in ordinal order.</param>
/// <param name="Recent">When each run since the time asked for ended and its caps, oldest first.</param>
public sealed record TrackHistory(int Runs, IReadOnlyList<RecordedRun> Spread, IReadOnlyList<RecordedRun> Longest, IReadOnlyList<CarRuns> Cars, IReadOnlyList<RecentRun> Recent)
{
    /// <summary>
    /// Reads <paramref name="track"/> from <paramref name="all"/>, every kept run oldest first, the
    /// whole history's order cutting the stretches: what every history answers.
    /// </summary>
    public static TrackHistory Of(IReadOnlyList<RecordedRun> all, string track, int budget, int longest, DateTimeOffset recentSince)
    {
        ArgumentNullException.ThrowIfNull(all);
        ArgumentNullException.ThrowIfNull(track);
        var positions = new List<int>();
        for (var i = 0; i < all.Count; i++)
        {
            if (string.Equals(all[i].Run.Track, track, StringComparison.Ordinal))
                positions.Add(i);
        }
        var spread = new List<RecordedRun>();
        var stride = Stride(positions.Count, budget, positions.Count == 0 ? 0 : positions[^1] - positions[0] + 1);
        for (var at = 0; at < positions.Count;)
        {
            var stretch = (positions[at] - positions[0]) / stride;
            int low = positions[at], high = positions[at];
            for (; at < positions.Count && (positions[at] - positions[0]) / stride == stretch; at++)
            {
                var score = all[positions[at]].Run.Score;
                if (score < all[low].Run.Score)
                    low = positions[at];
                if (score > all[high].Run.Score)
                    high = positions[at];
            }
            spread.Add(all[Math.Min(low, high)]);
            if (low != high)
                spread.Add(all[Math.Max(low, high)]);
        }
        var runs = positions.ConvertAll(i => all[i]);
        var longestRuns = runs.OrderByDescending(r => r.Run.RunSeconds).Take(Math.Max(0, longest)).ToList();
        var cars = runs.GroupBy(r => r.Run.Car, StringComparer.Ordinal).Select(g => new CarRuns(g.Key, g.Count())).ToList();
        cars.Sort(CarRuns.MostFirst);
        var recent = runs.Where(r => r.TimeUtc >= recentSince).Select(r => new RecentRun(r.TimeUtc, r.Run.Caps)).ToList();
        return new TrackHistory(runs.Count, spread, longestRuns, cars, recent);
    }

    /// <summary>
    /// How many places of the history's order make one stretch, for <paramref name="runs"/> runs
    /// spanning <paramref name="places"/> places: 1 (every run) within the budget.
    /// </summary>
    public static int Stride(int runs, int budget, int places)
    {
        if (runs <= Math.Max(1, budget))
            return 1;
        var stretches = Math.Max(1, budget / 2);
        return Math.Max(1, (places + stretches - 1) / stretches);
    }
}
