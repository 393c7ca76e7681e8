/*
 * Checks that achievements are worked out from what is already saved. Each test prepares a save
 * through ServicesFixture and the score, track and car managers, then calls
 * AchievementBook.FromSavedState or opens the screen with Achievs. Entries are looked up by
 * position, so reordering the book breaks these tests.
 */
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Storage;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class AchievementTests
{
    [Fact]
    public void A_fresh_save_has_earned_nothing_but_its_starter_car_counts_towards_the_collection()
    {
        using var game = new ServicesFixture();

        var achievements = AchievementBook.FromSavedState();

        Assert.DoesNotContain(achievements, a => a.Unlocked);
        // Progress can be above zero while Unlocked is still false.
        Assert.Equal(1, achievements[5].Progress);
        Assert.Equal(1, achievements[2].Progress);
    }

    [Fact]
    public void Achievements_follow_the_saved_records_tracks_cars_and_treats()
    {
        using var game = new ServicesFixture();
        var scores = ScoresManager.Instance!;
        // The run scores exactly BigScore, so reaching the limit has to be enough.
        ServicesFixture.FinishRun(AchievementBook.BigScore, "Pebble", "snow_01");
        scores.AddPostcards(2, "snow_01");
        TrackManager.Instance!.UnlockTrack(1);
        TrackManager.Instance.UnlockTrack(2);
        CarsManager.Instance!.UnlockCar(16);
        // Stops one treat short, so the treat entry is missing from the list below and the single
        // AddDonut after it tips it over.
        for (var i = 0; i < AchievementBook.ManyTreats - 1; i++)
            scores.AddDonut();

        var unlocked = AchievementBook.FromSavedState().Where(a => a.Unlocked).Select(a => a.Title).ToArray();

        Assert.Equal(["First town", "Ten thousand", "Globetrotter", "On the force"], unlocked);
        scores.AddDonut();
        Assert.True(AchievementBook.FromSavedState()[4].Unlocked);
    }

    [Fact]
    public void The_screen_shows_earned_badges_and_the_progress_of_the_rest()
    {
        using var game = new ServicesFixture(store => store.SetString(PlayerProfile.NameKey, "Marta"));
        ServicesFixture.FinishRun(4230, "Pebble", "desert_01");

        ServicesFixture.Gpg.Achievs();

        var screen = ServicesFixture.Screens.achievements;
        Assert.Equal("0 of 6 earned", screen.summary.Content);
        Assert.Equal("4 230 / 10 000", screen.rows[1].status.Content);
        // 4230 of 10 000 is 0.423 of the bar.
        Assert.Equal(0.423f, screen.rows[1].progress.FillAmount, 3);
        Assert.Equal(screen.lockedColor, screen.rows[1].badge.Color);
    }
}
