/*
 * Pins the daily road's outward promises: the seed for a date and track, the UTC day it belongs
 * to, the countdown text and the key a best run is kept under. The checks call DailyRoad's static
 * methods with fixed dates, so no clock or host is needed. The last test covers the HUD's split
 * text instead.
 */
using Velota.Game.Hud;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Ghost;

public sealed class DailyRoadTests
{
    private static readonly DateOnly NewYearsEve = new(2026, 12, 31);

    [Fact]
    public void A_dates_seed_is_the_same_in_every_process()
    {
        // Pinned: a seed that moved would hand every player a different road from the one they raced yesterday.
        Assert.Equal(DailyRoad.SeedOf(NewYearsEve, "desert_01"), DailyRoad.SeedOf(new DateOnly(2026, 12, 31), new string("desert_01".ToCharArray())));
        // A literal is needed here: string.GetHashCode differs from process to process, so a seed
        // built on it could pass the equality above and still fail this.
        Assert.Equal(-991_305_431, DailyRoad.SeedOf(NewYearsEve, "desert_01"));
    }

    [Fact]
    public void Seeds_differ_between_days_and_tracks()
    {
        // The set drops duplicates, so a single collision between two day and track pairs leaves
        // it short of the product.
        var seeds = new HashSet<int>();
        var days = 0;
        for (var date = new DateOnly(2026, 1, 1); date.Year == 2026; date = date.AddDays(1), days++)
        {
            foreach (var track in ScoresManager.TrackNames)
                seeds.Add(DailyRoad.SeedOf(date, track));
        }
        Assert.Equal(days * ScoresManager.TrackNames.Count, seeds.Count);
    }

    /// <summary>
    /// Part minutes round up: 18470 s is 5 h 7 min 50 s and reads 5 h 08 min. At midnight exactly a
    /// full day is left, not zero.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31T23:59:30Z", "2026-12-31", 30, "Next road in 1 min")]
    [InlineData("2026-12-31T00:00:00Z", "2026-12-31", 86400, "Next road in 24 h 00 min")]
    [InlineData("2026-12-31T18:52:10Z", "2026-12-31", 18470, "Next road in 5 h 08 min")]
    // A player east of Greenwich at 01:30 on the 1st still drives the 31st's road.
    [InlineData("2027-01-01T01:30:00+02:00", "2026-12-31", 1800, "Next road in 30 min")]
    public void The_day_and_the_time_left_follow_the_utc_date(string now, string day, int secondsLeft, string text)
    {
        var at = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture), DailyRoad.DateOf(at));
        Assert.Equal(TimeSpan.FromSeconds(secondsLeft), DailyRoad.UntilNext(at));
        Assert.Equal(text, DailyRoad.UntilNextText(DailyRoad.UntilNext(at)));
    }

    [Fact]
    public void A_daily_roads_best_is_kept_per_day_track_and_car()
    {
        var road = DailyRoad.Of(NewYearsEve, "snow_01");
        Assert.True(road.Daily);
        Assert.Equal("daily 2026-12-31 snow_01 Pebble", road.BestKey("Pebble"));
        Assert.NotEqual(road.BestKey("Pebble"), DailyRoad.Of(NewYearsEve.AddDays(1), "snow_01").BestKey("Pebble"));
    }

    /// <summary>
    /// 12.25 is exact in binary, so its row fixes that ties round away from zero. A value that
    /// rounds to zero takes ± whatever its sign.
    /// </summary>
    [Theory]
    [InlineData(-1.4f, "\u22121.4 s")]
    [InlineData(0.8f, "+0.8 s")]
    [InlineData(-0.04f, "±0.0 s")]
    [InlineData(12.25f, "+12.3 s")]
    public void Splits_are_written_with_a_true_minus_sign(float seconds, string text) =>
        Assert.Equal(text, GhostHud.SplitText(seconds));
}
