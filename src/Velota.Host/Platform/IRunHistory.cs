namespace Velota.Host.Platform;

/// <summary>Every finished run on this machine, dated by the host, for the local leaderboards.</summary>
public interface IRunHistory
{
    /// <summary>Keeps <paramref name="run"/>, dated now by the host's clock.</summary>
    /// <exception cref="ArgumentNullException">A name is null.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The run time is not finite.</exception>
    void Record(FinishedRun run);

    /// <summary>Every kept run, oldest first.</summary>
    IReadOnlyList<RecordedRun> ReadRuns();

    /// <summary>
    /// The highest-scoring run of each track, in ordinal order of the track names; of runs with
    /// equal scores the earliest holds the place, since equalling a best is no new best.
    /// </summary>
    IReadOnlyList<RecordedRun> BestPerTrack();

    /// <summary>
    /// Keeps a run as the best of <paramref name="road"/>, a name the game gives (the history does not
    /// read it), when it scores higher than the best held there: equalling a best is no new best.
    /// </summary>
    /// <exception cref="ArgumentException">The road is null or empty, or the recording is null.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The run time is not finite.</exception>
    void KeepBest(string road, int score, float runSeconds, byte[] recording);

    /// <summary>The best kept for <paramref name="road"/>, or null when none is.</summary>
    RoadBest? BestOn(string road);

    /// <summary>
    /// <paramref name="track"/>'s history for a picture of it, bounded however long it is: see
    /// <see cref="TrackHistory"/>. <paramref name="budget"/> runs at most in its spread (all of them
    /// within it), the <paramref name="longest"/> longest runs, and the times of the runs since
    /// <paramref name="recentSince"/>.
    /// </summary>
    TrackHistory ReadTrack(string track, int budget, int longest, DateTimeOffset recentSince) =>
        TrackHistory.Of(ReadRuns(), track, budget, longest, recentSince);

    /// <summary>
    /// <see cref="ReadTrack"/> for a frame that must not wait: it returns at once with a task the
    /// caller polls, which completes with every run recorded before the call, or with the read's
    /// failure. A history that reads off the game's thread does; this one reads at once.
    /// </summary>
    Task<TrackHistory> ReadTrackInBackground(string track, int budget, int longest, DateTimeOffset recentSince)
    {
        try
        {
            return Task.FromResult(ReadTrack(track, budget, longest, recentSince));
        }
        catch (Exception failure) when (failure is not ArgumentNullException)
        {
            return Task.FromException<TrackHistory>(failure);
        }
    }
}
