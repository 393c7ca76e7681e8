/*
 * Checks how a track's run history is boiled down to the figures the progress screen shows. Each
 * test builds runs in memory with Run, dated in days from one fixed instant, and passes them to
 * Digest, which cuts them to the desert track with TrackHistory.Of and turns that into a
 * ProgressDigest. Day boundaries therefore depend only on the dates, the current time and the time
 * zone a test picks.
 */
using Velota.Game.Menu.Records;
using Velota.Host.Platform;

namespace Velota.Game.Tests.Menu.Records;

/// <summary>What the progress screen reads from the run history of one track.</summary>
public sealed class ProgressDigestTests
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Start is noon UTC, so a fraction of a day decides the date: 0.5 reaches into the next day
    /// and anything below -0.5 into the day before. Caps left out stay null, meaning no figure was
    /// kept, which is not the same as 0.
    /// </summary>
    private static RecordedRun Run(double days, int score, string track = "desert_01", string car = "Rattler", float seconds = 60f, int? caps = null) =>
        new(Start.AddDays(days), new FinishedRun(track, car, score, seconds, caps));

    private static ProgressDigest Digest(IReadOnlyList<RecordedRun> runs, double nowDays = 30, TimeZoneInfo? zone = null)
    {
        var now = Start.AddDays(nowDays);
        // The start of the recent runs is counted back from the same now that Of receives, so both
        // steps agree on which days count.
        var track = TrackHistory.Of(runs, "desert_01", ProgressDigest.PointBudget, ProgressDigest.LongestCount, now - ProgressDigest.RecentSpan);
        return ProgressDigest.Of(track, zone ?? TimeZoneInfo.Utc, now);
    }

    [Fact]
    public void The_runs_of_the_track_are_read_in_order_and_the_best_steps_up_only_at_a_new_best()
    {
        RecordedRun[] runs =
        [
            Run(0, 100, car: "Rattler", seconds: 50f), Run(1, 80), Run(1.5, 300, track: "snow_01"), Run(2, 150, car: "Comet", seconds: 200f),
            Run(3, 150), Run(4, 120, car: "Comet", seconds: 90f), Run(6, 400, car: "Comet", seconds: 30f),
        ];
        var digest = Digest(runs, nowDays: 6.2);

        Assert.Equal(6, digest.Runs);
        Assert.Equal(400, digest.BestScore);
        // Span runs from the first run to the last, 0 to 6, and not up to now at 6.2.
        Assert.Equal(6f, digest.Span, 0.001f);
        Assert.Equal([100, 80, 150, 150, 120, 400], digest.Points.Select(p => p.Score));
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 6f], digest.Points.Select(p => MathF.Round(p.Day, 3)));
        // Equalling the best on day 3 is no new step.
        Assert.Equal([(0f, 100), (2f, 150), (6f, 400)], digest.BestSteps.Select(p => (MathF.Round(p.Day, 3), p.Score)));
        Assert.Equal([200f, 90f, 60f, 60f, 50f], digest.Longest.Select(r => r.Seconds));
        Assert.Equal([new CarUse("Comet", 3), new CarUse("Rattler", 3)], digest.Cars);
        // Today is day 6: one run each on days 2, 3 and 4, none on day 5, one today.
        var days = digest.RunsPerDay.ToArray();
        Assert.Equal([1, 1, 1, 0, 1], days[^5..]);
        Assert.Equal(6, days.Sum());
    }

    [Fact]
    public void Caps_add_up_by_local_day_over_the_two_weeks_and_runs_without_a_figure_are_counted_apart()
    {
        RecordedRun[] runs =
        [
            Run(-20, 10, caps: 500), // before the two weeks
            Run(-13.4, 10, caps: 30), // early on the first day shown
            Run(-2, 10), Run(-2, 10, caps: 0),
            Run(0, 10, caps: 44), Run(0.1, 10, caps: 6), Run(0.2, 10, caps: 15, track: "snow_01"),
        ];
        // Now is 16:48 on 1 March, so the fourteen days start on 16 February, and the run at
        // -13.4, at 02:24 that day, just gets in.
        var digest = Digest(runs, nowDays: 0.2);

        var caps = digest.CapsPerDay.ToArray();
        Assert.Equal(30, caps[0]);
        Assert.Equal(0, caps[^3]);
        Assert.Equal(50, caps[^1]);
        Assert.Equal(80, digest.CapsInDays);
        // Of the two runs at -2 only the one with null caps is uncounted; 0 caps is a figure.
        Assert.Equal(1, digest.UncountedRuns);
        Assert.Equal(2, digest.RunsPerDay[^3]);
        Assert.Equal(1, digest.UncountedPerDay[^3]);

        // Twelve hours ahead it is already the next day: today's two runs are still today's, and the
        // first day's run falls out of the two weeks.
        var ahead = Digest(runs, nowDays: 0.2, zone: TimeZoneInfo.CreateCustomTimeZone("ahead", TimeSpan.FromHours(12), "ahead", "ahead"));
        // Local time is now 04:48 on 2 March. The runs at 0 and 0.1 become 00:00 and 02:24 of that
        // day, while the one at -13.4 becomes 14:24 on 16 February, a day too early.
        Assert.Equal(50, ahead.CapsPerDay[^1]);
        Assert.Equal(0, ahead.CapsPerDay[^2]);
        Assert.Equal(50, ahead.CapsInDays);
        Assert.Equal(1, ahead.UncountedRuns);
    }

    [Fact]
    public void An_empty_history_or_one_of_other_tracks_gives_an_empty_digest()
    {
        foreach (var history in new[] { Array.Empty<RecordedRun>(), [Run(0, 10, track: "forest_01")] })
        {
            var digest = Digest(history);
            Assert.Equal(0, digest.Runs);
            Assert.Empty(digest.Points);
            Assert.Empty(digest.BestSteps);
            Assert.Empty(digest.Longest);
            Assert.Empty(digest.Cars);
            Assert.Equal(0, digest.RunsPerDay.ToArray().Sum());
        }
    }

    [Fact]
    public void A_hundred_thousand_runs_are_sampled_to_the_budget_keeping_the_highest_and_lowest_and_the_order()
    {
        var runs = new RecordedRun[100_000];
        var cars = new[] { "Rattler", "Comet", "Bison", "Mule", "Heron", "Lark", "Osprey", "Pike" };
        for (var i = 0; i < runs.Length; i++)
        {
            // Scores wander and slowly climb; one run far below and one far above the rest.
            var score = 200 + i / 200 + (i * 7919 % 97);
            // The usual scores stay between 200 and 795, so 1 and 9 999 occur once each, and a
            // sampler that took runs at even steps could miss both.
            if (i == 31_337)
                score = 1;
            if (i == 77_777)
                score = 9_999;
            runs[i] = Run(i / 1000.0, score, car: cars[i % cars.Length], seconds: i % 1000);
        }
        var digest = Digest(runs, nowDays: 100);

        Assert.Equal(runs.Length, digest.Runs);
        Assert.InRange(digest.Points.Count, ProgressDigest.PointBudget / 2, ProgressDigest.PointBudget);
        Assert.InRange(digest.BestSteps.Count, 1, ProgressDigest.StepBudget + 1);
        Assert.Contains(digest.Points, p => p.Score == 1);
        Assert.Contains(digest.Points, p => p.Score == 9_999);
        Assert.Equal(9_999, digest.BestScore);
        // No run after 77 777 beats it, so thinning out the steps must still keep the last one.
        Assert.Equal(9_999, digest.BestSteps[^1].Score);
        for (var i = 1; i < digest.Points.Count; i++)
            Assert.True(digest.Points[i].Day >= digest.Points[i - 1].Day, $"point {i} goes back in time");
        for (var i = 1; i < digest.BestSteps.Count; i++)
            Assert.True(digest.BestSteps[i].Score > digest.BestSteps[i - 1].Score, $"best step {i} does not rise");
        Assert.Equal(ProgressDigest.CarCount, digest.Cars.Count);
        // i % 1000 reaches 999 a hundred times, enough to fill the whole list.
        Assert.All(digest.Longest, r => Assert.Equal(999f, r.Seconds));
    }
}
