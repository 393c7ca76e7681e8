/*
 * Holds finished runs in a list, in recording order, and one best recording per road in a separate
 * dictionary. Record and KeepBest check their arguments through RunHistoryRules first, so a
 * rejected call changes neither. BestPerTrack is worked out from the list on each call and does
 * not consult the road bests.
 */
namespace Velota.Host.Platform;

/// <summary>A run history that lives only as long as the process, for tests and storeless runs.</summary>
public sealed class MemoryRunHistory : IRunHistory
{
    private readonly List<RecordedRun> runs = [];
    private readonly Dictionary<string, RoadBest> bests = new(StringComparer.Ordinal);
    private readonly TimeProvider time;

    /// <summary>Dates runs by the system clock.</summary>
    public MemoryRunHistory()
        : this(TimeProvider.System)
    {
    }

    /// <summary>Dates runs by <paramref name="time"/>.</summary>
    public MemoryRunHistory(TimeProvider time)
    {
        this.time = time ?? throw new ArgumentNullException(nameof(time));
    }

    /// <inheritdoc />
    public void Record(FinishedRun run)
    {
        RunHistoryRules.Validate(run);
        runs.Add(new RecordedRun(time.GetUtcNow().ToUniversalTime(), run));
    }

    /// <inheritdoc />
    public IReadOnlyList<RecordedRun> ReadRuns() => [.. runs];

    /// <inheritdoc />
    public IReadOnlyList<RecordedRun> BestPerTrack()
    {
        var best = new SortedDictionary<string, RecordedRun>(StringComparer.Ordinal);
        foreach (var recorded in runs)
        {
            // The strict comparison keeps the earliest of equal scores: 50, 80, 80 on one track
            // yields the first 80.
            if (!best.TryGetValue(recorded.Run.Track, out var held) || held.Run.Score < recorded.Run.Score)
                best[recorded.Run.Track] = recorded;
        }
        return [.. best.Values];
    }

    /// <inheritdoc />
    public void KeepBest(string road, int score, float runSeconds, byte[] recording)
    {
        RunHistoryRules.ValidateBest(road, runSeconds, recording);
        // A tie keeps the held run and its date; a road's first run is kept whatever its score,
        // even a negative one.
        if (bests.TryGetValue(road, out var held) && held.Score >= score)
            return;
        // The copy keeps the stored best intact if the caller reuses its buffer.
        bests[road] = new RoadBest(time.GetUtcNow().ToUniversalTime(), score, runSeconds, [.. recording]);
    }

    /// <inheritdoc />
    public RoadBest? BestOn(string road) => bests.GetValueOrDefault(road);
}
