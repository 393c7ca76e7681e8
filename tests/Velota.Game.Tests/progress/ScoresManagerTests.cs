/*
 * Checks how caps, postcards, records, doughnuts and finished runs survive in a real SQLite save.
 * Most tests change values through the manager, restart the game and read them again, so a pass
 * means the values reached the disk. Caps and postcards share one digest and stand or fall
 * together, while the other counts lie outside it. An edit passed to Restart runs after the
 * database opens and before the new host starts, so the new managers meet the edited save.
 */
using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

public sealed class ScoresManagerTests : IDisposable
{
    private const string Desert = "desert_01";
    private const string Snow = "snow_01";

    private readonly SavedGame game = new();

    /// <summary>
    /// Looked up at each use, because a restart replaces the manager and a stored reference would
    /// point to the old one.
    /// </summary>
    private static ScoresManager Scores => SavedGame.Scores;

    /// <summary>
    /// Each edit leaves the balances and their digest in disagreement. A wrong type or letter case
    /// counts too: caps of 900 saved as the text "900" must fail although the digits agree.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore>> BalanceEdits => new()
    {
        { "caps raised by hand", s => s.SetInt(ScoresManager.moneyKey, 99999) },
        { "postcards raised by hand", s => s.SetInt(ScoresManager.postcardKey, 5000) },
        { "caps saved as text", s => s.SetString(ScoresManager.moneyKey, "900") },
        { "digest deleted", s => s.DeleteKey(ScoresManager.hashKey) },
        { "digest saved as a number", s => s.SetInt(ScoresManager.hashKey, 7) },
        { "digest in upper case", s => s.SetString(ScoresManager.hashKey, s.GetString(ScoresManager.hashKey).ToUpperInvariant()) },
        { "digest garbled", s => s.SetString(ScoresManager.hashKey, "not a digest") },
    };

    /// <summary>
    /// These values are not covered by the balances' digest, so damage to them must stay local.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore>> OtherEdits => new()
    {
        { "doughnuts saved as text", s => s.SetString(ScoresManager.donutKey, "lots") },
        { "track best saved as text", s => s.SetString(ScoresManager.scoreName + Desert, "high") },
        { "earned postcards saved as a float", s => s.SetFloat(ScoresManager.postsName + Snow, 3.5f) },
        { "owned cars saved as a number", s => s.SetInt("carsUnlocked", 1) },
        { "owned paints garbled", s => s.SetString("availableCarColors", "#;;#x") },
        { "current car saved as text", s => s.SetString("currentCar", "seven") },
    };

    [Fact]
    public void A_fresh_install_starts_empty_and_keeps_the_first_caps_over_a_restart()
    {
        Assert.Equal((0, 0, 0, 0), (Scores.GetMoney(), Scores.GetPostcards(), Scores.GetDonuts(), Scores.GetRecord(0)));
        // The default of -1 tells a stored 0 from a missing key: start-up does write the zero.
        Assert.Equal(0, game.Store.GetInt(ScoresManager.moneyKey, -1));
        Assert.False(game.Store.HasKey(ScoresManager.hashKey), "start-up wrote a digest it should have left alone");

        Assert.Equal(250, Scores.AddMoney(250));
        game.Restart();

        Assert.Equal((250, 0), (Scores.GetMoney(), Scores.GetPostcards()));
    }

    [Theory]
    [MemberData(nameof(BalanceEdits))]
    public void An_edit_the_digest_does_not_match_brings_back_the_newest_backup_whose_balances_do(string edit, Action<IKeyValueStore> change)
    {
        Scores.AddMoney(29_228);
        Scores.AddPostcards(38, Snow);
        game.Restart();
        // After the backup this start made: the next start's backup, made before the edit, holds it.
        Scores.AddMoney(300);

        game.Restart(change);

        // 29,228 + 300 = 29,528. A result of 29,228 would mean that an older backup was chosen
        // over the newest one.
        Assert.True((Scores.GetMoney(), Scores.GetPostcards()) == (29_528, 38), $"{edit}: the backup's balances did not come back");
        Assert.True(Scores.StoredBalancesVerify(), "the restored balances were stored without their digest");
        Assert.Contains(game.Log.Errors, line => line.Contains("do not match their digest", StringComparison.Ordinal));
        Assert.Equal(SaveRecoveryCause.BalancesDidNotVerify, game.Host.Services.Recovery?.Cause);
        var errors = game.Log.Errors.Count;
        game.Restart();
        Assert.Equal((29_528, 38), (Scores.GetMoney(), Scores.GetPostcards()));
        // No further error on the second start shows that the recovery was finished and is not
        // repeated.
        Assert.Equal(errors, game.Log.Errors.Count);
    }

    [Theory]
    [MemberData(nameof(BalanceEdits))]
    public void An_edit_the_digest_does_not_match_with_no_backup_that_does_zeroes_both_balances_and_nothing_else(string edit, Action<IKeyValueStore> change)
    {
        Scores.AddMoney(900);
        Scores.AddPostcards(40, Snow);
        Scores.AddDonut();
        Scores.SaveScore(500, "Pebble", Desert, 60f);
        var backups = game.BackupFolder;

        game.Restart(store =>
        {
            change(store);
            // Deleted inside the edit, after opening the database has made its own backup;
            // deleting earlier would leave that one to restore from.
            Directory.Delete(backups, recursive: true);
        });

        Assert.True((Scores.GetMoney(), Scores.GetPostcards()) == (0, 0), $"{edit} kept the balances");
        // With -1 as default, these zeros prove that the reset was written to the store and not
        // just held in memory.
        Assert.Equal((0, 0), (game.Store.GetInt(ScoresManager.moneyKey, -1), game.Store.GetInt(ScoresManager.postcardKey, -1)));
        // Index 1 is the snow track. Its earned count stays at 40 although the balance that can be
        // spent is now 0.
        Assert.Equal((1, 500, 40), (Scores.GetDonuts(), Scores.GetRecord(Desert), Scores.GetTrackPosts(1)));
        Assert.Contains("both start again from 0", game.Log.Errors[^1]);
        game.Restart();
        Assert.Equal((0, 0), (Scores.GetMoney(), Scores.GetPostcards()));
    }

    [Theory]
    [MemberData(nameof(OtherEdits))]
    public void Garbling_an_unguarded_value_never_throws_and_never_touches_the_balances(string edit, Action<IKeyValueStore> change)
    {
        Scores.AddMoney(700);
        Scores.AddPostcards(25);

        game.Restart(change);

        Assert.True((Scores.GetMoney(), Scores.GetPostcards()) == (700, 25), $"{edit} changed the balances");
        Assert.Equal(0, game.Host.ErrorCount);
        Scores.AddDonut();
        // A garbled track best has to read as 0, so even a score of 1 is a record.
        Assert.True(Scores.SaveScore(1, "Pebble", Desert, 1f));
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void Spending_the_whole_balance_leaves_zero_under_a_digest_that_verifies_on_the_next_start()
    {
        Scores.AddMoney(400);
        Scores.AddPostcards(30);

        Assert.Equal(0, Scores.AddMoney(-400));
        game.Restart();

        // A failed check would have zeroed the postcards too.
        Assert.Equal((0, 30), (Scores.GetMoney(), Scores.GetPostcards()));
    }

    [Fact]
    public void A_negative_balance_is_digested_with_its_sign_and_verifies()
    {
        Scores.AddPostcards(10);
        // Spending more than is there is not refused: 0 - 50 is stored as -50.
        Assert.Equal(-50, Scores.AddMoney(-50));
        game.Restart();

        Assert.Equal((-50, 10), (Scores.GetMoney(), Scores.GetPostcards()));
    }

    [Fact]
    public void Balances_and_counts_stop_at_the_largest_integer_instead_of_wrapping_negative()
    {
        Scores.AddMoney(int.MaxValue);
        // Plain int addition would wrap to -2,147,483,648 here; the sum is held at the maximum
        // instead.
        Assert.Equal(int.MaxValue, Scores.AddMoney(1));
        Scores.AddPostcards(int.MaxValue, Snow);
        Assert.Equal(int.MaxValue, Scores.AddPostcards(5, Snow));
        game.Restart();

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (Scores.GetMoney(), Scores.GetPostcards(), Scores.GetTrackPosts(1)));
    }

    [Fact]
    public void A_score_equal_to_the_best_is_no_record()
    {
        Assert.True(Scores.SaveScore(500, "Pebble", Desert, 60f));
        // The restart makes the next comparisons use the best read from disk.
        game.Restart();

        Assert.False(Scores.SaveScore(500, "Pebble", Desert, 61f));
        Assert.False(Scores.SaveScore(499, "Pebble", Desert, 61f));
        Assert.Equal(500, Scores.GetRecord(Desert));
        // A car's own best is stored under the prefix, the track and the car name joined together.
        Assert.Equal(500, game.Store.GetInt(ScoresManager.scoreName + Desert + "Pebble"));
        Assert.True(Scores.SaveScore(501, "Pebble", Desert, 61f));
    }

    [Fact]
    public void A_cars_own_best_below_the_tracks_best_updates_only_that_car()
    {
        Scores.SaveScore(800, "Pebble", Desert, 60f);

        // The result speaks for the track alone: 600 is below its 800, so it is false, yet the
        // car's own best is still saved.
        Assert.False(Scores.SaveScore(600, "Nightjar", Desert, 50f));
        game.Restart();

        Assert.Equal(800, Scores.GetRecord(Desert));
        Assert.Equal(800, Scores.GetRecord(0));
        Assert.Equal(600, game.Store.GetInt(ScoresManager.scoreName + Desert + "Nightjar"));
        Assert.Equal(800, game.Store.GetInt(ScoresManager.scoreName + Desert + "Pebble"));
        Assert.Equal(0, Scores.GetRecord(Snow));
    }

    [Fact]
    public void Every_finished_run_is_kept_in_the_database_with_its_date_and_reported_as_an_event()
    {
        // Must be in the scene before the first score is saved, since the event takes its
        // difficulty from there at that moment.
        game.Host.CreateObject("car").AddComponent(new RoadDifficultyStub { RoadDifficulty = 2 });
        Scores.SaveScore(1234, "Nightjar", Snow, 92.5f);
        Scores.SaveScore(10, "Pebble", Desert, 93.5f);
        game.Restart();

        Assert.Equal(
            [
                new RecordedRun(SavedGame.Now, new FinishedRun(Snow, "Nightjar", 1234, 92.5f)),
                new RecordedRun(SavedGame.Now, new FinishedRun(Desert, "Pebble", 10, 93.5f)),
            ],
            game.Runs.ReadRuns());
        var events = game.Analytics.ReadEvents();
        Assert.Equal([Snow, Desert], events.Select(e => e.Name));
        // The time is rounded half to even: 92.5 becomes 92 here and 93.5 becomes 94 below.
        // Rounding halves up would give 93 for the first, and truncating would give 93 for the
        // second.
        Assert.Equal<KeyValuePair<string, object>>(
            [new("points", 1234), new("difficulty", 2), new("time", 92), new("car", "Nightjar")],
            events[0].Parameters);
        Assert.Equal(94, events[1].Parameters.Single(p => p.Key == "time").Value);
    }

    [Fact]
    public void Without_a_run_in_the_scene_the_event_reports_difficulty_zero()
    {
        Scores.SaveScore(5, "Pebble", Desert, 1f);

        Assert.Equal(0, game.Analytics.ReadEvents()[0].Parameters.Single(p => p.Key == "difficulty").Value);
    }

    [Fact]
    public void Postcards_earned_on_a_track_count_towards_the_balance_and_that_track()
    {
        Assert.Equal(12, Scores.AddPostcards(12, "forest_01"));
        Assert.Equal(17, Scores.AddPostcards(5, "forest_01"));
        Assert.Equal(10, Scores.AddPostcards(-7));
        game.Restart();

        // Spending 7 lowers the balance from 17 to 10 but not the 17 earned on the forest track,
        // index 2.
        Assert.Equal((10, 17, 0), (Scores.GetPostcards(), Scores.GetTrackPosts(2), Scores.GetTrackPosts(0)));
    }

    [Fact]
    public void Doughnuts_are_saved_at_once_and_run_coins_are_not_saved()
    {
        Scores.AddCoins(3);
        Scores.AddCoins(4);
        Assert.Equal(7, Scores.GetCoins());
        Assert.Equal((1, 2), (Scores.AddDonut(), Scores.AddDonut()));
        game.Restart();

        // Doughnuts come back from the save, while coins belong to the run and start again from 0.
        Assert.Equal((2, 0), (Scores.GetDonuts(), Scores.GetCoins()));
        Scores.AddCoins(5);
        Scores.ResetCoins();
        Assert.Equal(0, Scores.GetCoins());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_track_index_outside_the_three_reads_as_zero_with_an_error_line(int trackID)
    {
        // Gives the save a real record, so that a zero below cannot come from clamping the index
        // to the desert track.
        Scores.SaveScore(100, "Pebble", Desert, 1f);

        Assert.Equal((0, 0), (Scores.GetRecord(trackID), Scores.GetTrackPosts(trackID)));
        // One error line for each of the two reads.
        Assert.Equal(2, game.Log.Errors.Count);
    }

    /// <summary>
    /// Also clears the static managers, so the next test case starts without them.
    /// </summary>
    public void Dispose() => game.Dispose();
}
