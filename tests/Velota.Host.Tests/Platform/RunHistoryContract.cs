/*
 * Holds the tests that every run history must pass: a derived class supplies History, and xUnit
 * runs the inherited tests against it. They record runs, or the best recording of a road, and read
 * them back through the different queries. Results are compared with literal values or with what
 * TrackHistory.Of works out from the full list of runs. Runs and road bests are separate: keeping
 * a best adds no run.
 */
using Velota.Host.Platform;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Platform;

/// <summary>Behaviour every run history shares, run against each implementation.</summary>
public abstract class RunHistoryContract
{
    protected static readonly DateTimeOffset Now = new(2025, 3, 4, 5, 6, 7, 890, TimeSpan.Zero);

    protected static readonly TimeProvider Clock = new FixedTime(Now);

    /// <summary>
    /// Must return the same history throughout a test, empty at the start and dated by Clock,
    /// because the tests expect Now on every record and count from zero.
    /// </summary>
    protected abstract IRunHistory History { get; }

    [Fact]
    public void Runs_read_back_oldest_first_with_the_hosts_date()
    {
        // Values that storage could spoil: quotes and a non-ASCII letter, a negative score, the
        // largest int, a time of zero, and 0.1f, which has no exact binary form and must come back
        // as the same float.
        FinishedRun[] runs =
        [
            new("desert_01", "Pebble", 120, 61.25f),
            new("snow_01", "Straße \"GT\"", -3, 0f),
            new("desert_01", "Pebble", int.MaxValue, 0.1f),
        ];
        foreach (var run in runs)
            History.Record(run);

        var read = History.ReadRuns();

        Assert.Equal(runs, read.Select(r => r.Run));
        Assert.All(read, r => Assert.Equal(Now, r.TimeUtc));
    }

    [Fact]
    public void The_best_of_each_track_is_its_highest_score_and_an_equal_score_does_not_take_its_place()
    {
        History.Record(new("snow_01", "Pebble", 50, 10f));
        History.Record(new("desert_01", "Pebble", 300, 30f));
        // Equals Pebble's 300 but comes later, so Pebble keeps the place. The slightly longer time
        // plays no part.
        History.Record(new("desert_01", "Comet", 300, 31f));
        History.Record(new("desert_01", "Biscuit", 299, 29f));
        History.Record(new("snow_01", "Biscuit", 80, 12f));

        var best = History.BestPerTrack();

        Assert.Equal(
            [new("desert_01", "Pebble", 300, 30f), new FinishedRun("snow_01", "Biscuit", 80, 12f)],
            best.Select(r => r.Run));
    }

    [Fact]
    public void A_track_read_for_a_picture_is_bounded_and_keeps_each_stretchs_highest_and_lowest()
    {
        string[] cars = ["Pebble", "Comet", "Biscuit"];
        // Every third run goes to snow_01, leaving 60 of the 90 for desert_01. Ordinary scores lie
        // between 100 and 149. Run 40 gets 100 + 30 + 500 = 630 and run 61 gets 100 + 7 - 99 = 8,
        // both on desert_01, so they are the extremes that thinning out must not lose.
        for (var i = 0; i < 90; i++)
            History.Record(new(i % 3 == 2 ? "snow_01" : "desert_01", cars[i % 7 % 3], 100 + i * 37 % 50 + (i == 40 ? 500 : 0) - (i == 61 ? 99 : 0), i % 11));

        var all = History.ReadRuns();
        var read = History.ReadTrack("desert_01", 10, 3, Now);
        Assert.Equal(TrackHistory.Of(all, "desert_01", 10, 3, Now), read, new TrackHistoryEquality());
        Assert.Equal(60, read.Runs);
        Assert.InRange(read.Spread.Count, 5, 10);
        Assert.Contains(read.Spread, r => r.Run.Score == 100 + 40 * 37 % 50 + 500);
        Assert.Contains(read.Spread, r => r.Run.Score == 100 + 61 * 37 % 50 - 99);
        // Six desert runs last 10 seconds (i = 10, 21, 43, 54, 76 and 87), the most that i % 11
        // can give, so nothing shorter belongs among the longest.
        Assert.All(read.Longest, r => Assert.Equal(10f, r.Run.RunSeconds));
        Assert.Equal(60, read.Cars.Sum(c => c.Runs));
        // Every run carries the same time as the Now passed in, so all 60 are recent, and Recent
        // is not cut to the budget of 10.
        Assert.Equal(60, read.Recent.Count);

        // Within the budget every run is there, and a track without runs reads empty.
        Assert.Equal(all.Where(r => r.Run.Track == "snow_01"), History.ReadTrack("snow_01", 30, 3, Now).Spread);
        var none = History.ReadTrack("forest_01", 10, 3, Now);
        Assert.Equal(0, none.Runs);
        Assert.Empty(none.Spread);
        Assert.Empty(none.Cars);
    }

    [Fact]
    public void Caps_are_kept_with_each_run_and_a_run_without_a_figure_reads_as_not_counted()
    {
        History.Record(new("desert_01", "Pebble", 120, 61f, 84));
        // Leaving the caps out gives null, which must stay distinct from the 0 of the next run:
        // not counted is not the same as none.
        History.Record(new("desert_01", "Pebble", 130, 62f));
        History.Record(new("desert_01", "Comet", 10, 5f, 0));
        History.Record(new("snow_01", "Comet", 10, 5f, 7));

        Assert.Equal([84, null, 0, 7], History.ReadRuns().Select(r => r.Run.Caps));
        var desert = History.ReadTrack("desert_01", 10, 3, Now);
        Assert.Equal([new RecentRun(Now, 84), new RecentRun(Now, null), new RecentRun(Now, 0)], desert.Recent);
        Assert.Equal([84, null, 0], desert.Spread.Select(r => r.Run.Caps));
    }

    [Fact]
    public async Task A_read_in_the_background_sees_every_run_recorded_before_it_and_reads_what_a_read_at_once_does()
    {
        for (var i = 0; i < 40; i++)
            History.Record(new(i % 2 == 0 ? "desert_01" : "snow_01", "Pebble", 100 + i * 13 % 29, i, i % 5 == 0 ? null : i));

        // Called straight after the last Record, so the background read has to include all 40
        // runs, 20 of them on this track. The 30-second limit turns a read that never finishes
        // into a failure.
        var later = History.ReadTrackInBackground("desert_01", 10, 3, Now);
        var read = await later.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(20, read.Runs);
        Assert.Equal(History.ReadTrack("desert_01", 10, 3, Now), read, new TrackHistoryEquality());
    }

    private sealed class TrackHistoryEquality : IEqualityComparer<TrackHistory>
    {
        /// <summary>
        /// Compares the lists item by item and in order, since two separate reads hold different
        /// list objects. A null equals nothing, not even another null.
        /// </summary>
        public bool Equals(TrackHistory? a, TrackHistory? b) =>
            a is not null && b is not null && a.Runs == b.Runs && a.Spread.SequenceEqual(b.Spread) && a.Longest.SequenceEqual(b.Longest)
            && a.Cars.SequenceEqual(b.Cars) && a.Recent.SequenceEqual(b.Recent);

        /// <summary>
        /// Runs is one of the compared values, so equal histories get equal hashes.
        /// </summary>
        public int GetHashCode(TrackHistory obj) => obj.Runs;
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_run_time_that_is_not_finite_is_refused(float seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => History.Record(new("desert_01", "Pebble", 1, seconds)));
        // The refused run must leave no trace behind.
        Assert.Empty(History.ReadRuns());
    }

    [Fact]
    public void A_roads_best_is_replaced_only_by_a_higher_score_and_each_road_keeps_its_own()
    {
        Assert.Null(History.BestOn("daily 2026-12-31 desert_01 Pebble"));
        History.KeepBest("daily 2026-12-31 desert_01 Pebble", 500, 60f, [1, 2, 3]);
        // The same score in a shorter time does not replace the best, and neither does 499. Only
        // the score decides, which is why 501 wins later although it took 70 seconds.
        History.KeepBest("daily 2026-12-31 desert_01 Pebble", 500, 50f, [9]);
        History.KeepBest("daily 2026-12-31 desert_01 Pebble", 499, 40f, [8]);
        History.KeepBest("daily 2026-12-31 desert_01 Comet", 10, 5f, [7]);

        var best = History.BestOn("daily 2026-12-31 desert_01 Pebble");
        Assert.NotNull(best);
        Assert.Equal((Now, 500, 60f), (best.TimeUtc, best.Score, best.RunSeconds));
        Assert.Equal(new byte[] { 1, 2, 3 }, best.Recording);

        History.KeepBest("daily 2026-12-31 desert_01 Pebble", 501, 70f, [4, 5]);
        Assert.Equal(new byte[] { 4, 5 }, History.BestOn("daily 2026-12-31 desert_01 Pebble")!.Recording);
        Assert.Equal(10, History.BestOn("daily 2026-12-31 desert_01 Comet")!.Score);
        Assert.Empty(History.ReadRuns());
    }

    [Theory]
    [InlineData("", 1f)]
    [InlineData("daily", float.NaN)]
    public void A_best_without_a_road_or_a_finite_time_is_refused(string road, float seconds)
    {
        // ThrowsAny also accepts subclasses, so the empty road and the NaN time may raise
        // different argument exceptions. Asking for the best of the empty road is allowed and
        // gives null.
        Assert.ThrowsAny<ArgumentException>(() => History.KeepBest(road, 1, seconds, [1]));
        Assert.Null(History.BestOn(road));
    }
}
