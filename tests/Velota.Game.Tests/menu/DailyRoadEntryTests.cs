/*
 * Covers the daily road offered in the track picker: when its button shows, which texts stand
 * beside it, and what starting it does to the host's random seed. A fixed clock decides which road
 * is today's, so it is set before the picker opens. The expected road is computed separately with
 * DailyRoad.Of and compared with what the menu loads.
 */
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Game.Tests.Progress;

namespace Velota.Game.Tests.Menu;

public sealed class DailyRoadEntryTests
{
    /// <summary>
    /// From 18:52:10 to midnight UTC is 5 h 07 min 50 s, which the entry must show rounded up as 5
    /// h 08 min.
    /// </summary>
    private static readonly DateTimeOffset Evening = new(2026, 12, 31, 18, 52, 10, TimeSpan.Zero);
    private static readonly SeededRoad DesertToday = DailyRoad.Of(new DateOnly(2026, 12, 31), "desert_01");

    [Fact]
    public void Daily_shows_beside_play_on_owned_tracks_with_the_days_best_and_the_time_to_the_next_road()
    {
        using var menu = MenuFixture.Create();
        menu.Host.Clock = new FixedTime(Evening);
        menu.OpenTrackPicker();
        var entry = menu.Find("Track Picker")!.GetComponent<DailyRoadEntry>()!;

        Assert.True(entry.dailyBtn!.ActiveSelf);
        Assert.Equal("No run yet today", entry.bestText!.Content);
        Assert.Equal("Next road in 5 h 08 min", entry.leftText!.Content);

        var car = CarsManager.Instance!.GetCurrentCarSetup()!.name;
        menu.Host.RunHistory.KeepBest(DesertToday.BestKey(car), 1486, 949f, [1]);
        // Yesterday's higher score has its own key, so 9999 must not appear as today's best.
        menu.Host.RunHistory.KeepBest(DailyRoad.Of(new DateOnly(2026, 12, 30), "desert_01").BestKey(car), 9999, 949f, [1]);
        // Leaving the owned track and coming back also makes the entry show the score stored since
        // it was first opened.
        menu.Tracks.NextTrack();
        menu.Run(0.6f);
        Assert.False(entry.dailyBtn.ActiveSelf, "a track not owned offers a daily road");
        Assert.False(entry.infoPanel!.ActiveSelf);
        menu.Tracks.PrevTrack();
        menu.Run(0.6f);
        Assert.True(entry.dailyBtn.ActiveSelf);
        Assert.Equal("Today's best 1486", entry.bestText.Content);
    }

    [Fact]
    public void Daily_loads_the_track_from_todays_seed_and_play_afterwards_leaves_the_seeded_road()
    {
        using var menu = MenuFixture.Create();
        menu.Host.Clock = new FixedTime(Evening);
        menu.OpenTrackPicker();
        // Makes sure the later seed check can only pass because the daily button changed the seed.
        Assert.NotEqual(DesertToday.Seed, menu.Host.Random.Seed);

        Assert.True(MenuButtons.ClickIfPresent(menu.Host, "DailyButton"));
        menu.Run(3f);

        Assert.Equal(1, menu.Host.SceneIndex);
        Assert.Equal(DesertToday, TrackManager.Instance!.seededRoad);
        Assert.Equal(DesertToday.Seed, menu.Host.Random.Seed);

        menu.Host.LoadScene(0);
        menu.Run(1f);
        menu.OpenTrackPicker();
        Assert.True(MenuButtons.ClickIfPresent(menu.Host, "PlayButton"));
        menu.Run(3f);
        Assert.Equal(1, menu.Host.SceneIndex);
        // TrackManager outlives the scene change, so a road left set by the daily run would
        // otherwise carry over into plain play.
        Assert.Null(TrackManager.Instance.seededRoad);
    }
}
