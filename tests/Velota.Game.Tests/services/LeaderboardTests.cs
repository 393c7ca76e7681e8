/*
 * Checks where scores are stored, how a board is ordered and trimmed, and how it is shown. Some
 * tests go through the game with ServicesFixture, where a finished run or SaveScore ends up on a
 * track's board; others use LocalLeaderboards directly over an in-memory store. Stored names come
 * from the profile, which is why those fixtures save one before the services are used.
 */
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class LeaderboardTests
{
    [Fact]
    public void Scores_land_on_the_board_of_the_track_they_were_made_on_whatever_the_current_track()
    {
        using var game = new ServicesFixture(store => store.SetString(PlayerProfile.NameKey, "Marta"));
        // The current track differs from those of the runs below, so a score filed by current
        // track would show up on the wrong board.
        TrackManager.Instance!.SetTrack(0);

        ServicesFixture.FinishRun(5100, "Nightjar", "snow_01");
        ServicesFixture.FinishRun(3000, "Pebble", "forest_01");
        ServicesFixture.FinishRun(700, "Pebble", "no_such_track");

        var boards = game.Leaderboards;
        Assert.Empty(boards.Read(GPGSIds.leaderboard_dry_crumbs));
        var snow = Assert.Single(boards.Read(GPGSIds.leaderboard_snowplough));
        Assert.Equal(new LeaderboardEntry("Marta", "Nightjar", 5100, ServicesFixture.Now), snow);
        Assert.Equal(3000, Assert.Single(boards.Read(GPGSIds.leaderboard_holzberg)).Score);
        // The run on the unknown track still counts in the run history, although neither board
        // read above took it in.
        Assert.Equal(3, game.Runs.ReadRuns().Count);
    }

    [Fact]
    public void Save_score_without_a_track_uses_the_current_track_and_car()
    {
        using var game = new ServicesFixture(store => store.SetString(PlayerProfile.NameKey, "Marta"));
        TrackManager.Instance!.UnlockTrack(1);
        TrackManager.Instance.SetTrack(1);

        ServicesFixture.Gpg.SaveScore(1234);

        var entry = Assert.Single(game.Leaderboards.Read(GPGSIds.leaderboard_snowplough));
        Assert.Equal(CarsManager.Instance!.GetCurrentCarSetup()!.name, entry.Car);
    }

    [Fact]
    public void A_board_keeps_its_best_ten_highest_first_and_an_equal_score_does_not_pass_an_earlier_one()
    {
        var store = new MemoryKeyValueStore();
        var boards = new LocalLeaderboards(store, new MemoryLog());
        var start = ServicesFixture.Now;
        // The scores go 0, 100 up to 500 and then round again, so each value occurs twice, six
        // minutes apart. Ten places hold the pairs from 500 down to 100, and both zeros drop out.
        for (var i = 0; i < 12; i++)
            boards.Record("b", new LeaderboardEntry("Marta", "Pebble", 100 * (i % 6), start.AddMinutes(i)));

        var rows = boards.Read("b");

        Assert.Equal(LocalLeaderboards.MaxEntries, rows.Count);
        Assert.Equal([500, 500, 400, 400, 300, 300, 200, 200, 100, 100], rows.ConvertAll(r => r.Score));
        Assert.True(rows[0].TimeUtc < rows[1].TimeUtc);
        // 500 is scored at minutes 5 and 11; the earlier one keeps first place.
        Assert.Equal(start.AddMinutes(5), rows[0].TimeUtc);
    }

    [Fact]
    public void Rows_edited_into_something_never_written_are_left_out_and_the_rest_still_read()
    {
        var store = new MemoryKeyValueStore();
        var log = new MemoryLog();
        var boards = new LocalLeaderboards(store, log);
        boards.Record("b", new LeaderboardEntry("Marta", "Pebble", 900, ServicesFixture.Now));
        var good = store.GetString(LocalLeaderboards.KeyPrefix + "b");
        // Fields are score, time, car and player, split by tabs. The first added row has no number
        // for a score, the second lacks the player, and the third has a text-direction control
        // character in the name. Writing straight to the store gets round Record.
        store.SetString(LocalLeaderboards.KeyPrefix + "b", good + "\nlots\t0\tPebble\tEve\n99\t0\tPebble\n5\t0\tPebble\tEve\u202E");

        var row = Assert.Single(boards.Read("b"));
        Assert.Equal(900, row.Score);
        Assert.Contains(log.Errors, line => line.Contains("3 unreadable rows", StringComparison.Ordinal));
    }

    [Fact]
    public void The_players_own_best_is_lit_on_the_board_and_names_are_shown_as_typed()
    {
        using var game = new ServicesFixture(store =>
        {
            store.SetString(PlayerProfile.NameKey, "Marta");
            // A separate instance over the same store writes the rows, so the game has to read
            // them back from storage.
            var seeded = new LocalLeaderboards(store, new MemoryLog());
            seeded.Record(GPGSIds.leaderboard_dry_crumbs, new LeaderboardEntry("<b>Rex</b>", "Deputy", 9000, ServicesFixture.Now));
            seeded.Record(GPGSIds.leaderboard_dry_crumbs, new LeaderboardEntry("Marta", "Pebble", 4000, ServicesFixture.Now));
            seeded.Record(GPGSIds.leaderboard_dry_crumbs, new LeaderboardEntry("Marta", "Pebble", 3000, ServicesFixture.Now));
        });

        ServicesFixture.Gpg.Leads();

        var boards = ServicesFixture.Boards;
        // One entry per column, with -1 for no lit row. Marta's 4000 in row 1 is lit, while her
        // 3000 in row 2 keeps the plain colour.
        Assert.Equal([1, -1, -1], boards.HighlightedRows);
        var rows = boards.columns[0].rows;
        Assert.Equal(boards.ownBestColor, rows[1].background.Color);
        Assert.Equal(boards.rowColor, rows[2].background.Color);
        // The tags must appear as text instead of turning the name bold.
        Assert.Equal("<b>Rex</b>", rows[0].player.DisplayText);
        Assert.Equal("9 000", rows[0].score.Content);
        Assert.Equal("2025-05-06", rows[0].date.Content);
        Assert.True(boards.columns[1].emptyNote.GameObject.ActiveSelf);
    }
}
