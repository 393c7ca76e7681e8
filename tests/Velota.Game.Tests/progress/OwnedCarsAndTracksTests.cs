/*
 * Checks how owned cars and tracks are saved as lists of flags and read back at start-up. Each
 * test works on its own SavedGame: it changes state through the managers or edits the store inside
 * Restart, then looks at the managers of the restarted game and at the stored text. A list counts
 * only if its digest matches, and its length then decides whether it is used. Cars and tracks
 * differ here: a short car list is filled up, a short track list is ignored.
 */
using Velota.Game.Progress;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

public sealed class OwnedCarsAndTracksTests : IDisposable
{
    private readonly SavedGame game = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, so that calls after a Restart reach the
    /// managers of the new start.
    /// </summary>
    private static CarsManager Cars => SavedGame.Cars;

    private static TrackManager Tracks => SavedGame.Tracks;

    /// <summary>
    /// Each edit leaves the text and its digest out of step: the text changes alone, becomes a
    /// number, loses its digest, or has a digest that differs only in letter case.
    /// </summary>
    public static TheoryData<string, Action<IKeyValueStore>> CarEdits => new()
    {
        { "car 7 marked owned by hand", s => s.SetString("carsUnlocked", "1;0;0;0;0;1;0;1;0;0;0;0;0;0;0;0;0;0;0;0") },
        { "owned cars saved as a number", s => s.SetInt("carsUnlocked", 1) },
        { "digest deleted", s => s.DeleteKey(CarsManager.hashKey) },
        { "digest in upper case", s => s.SetString(CarsManager.hashKey, s.GetString(CarsManager.hashKey).ToUpperInvariant()) },
    };

    [Fact]
    public void A_fresh_install_owns_car_0_track_0_and_slot_0_of_every_car_and_starts_on_them()
    {
        var paints = SavedGame.Paints;
        // The list has 20 entries, one per car, with the first alone set.
        Assert.Equal([true, .. new bool[19]], Enumerable.Range(0, 20).Select(Cars.CarUnlocked));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(Tracks.TrackUnlocked));
        Assert.All(Enumerable.Range(0, 20), car =>
        {
            Assert.False(paints.CarColorLocked(car, 0), $"car {car} does not own its first paint");
            Assert.True(paints.CarColorLocked(car, 1), $"car {car} owns its second paint");
            Assert.Equal(0, paints.GetCarColorIndex(car));
        });
        Assert.Equal((0, 0), (Cars.GetCar(), Tracks.GetTrack()));
        Assert.Equal("Pebble", Cars.GetCurrentCarSetup()?.name);
        Assert.Equal(60, game.Host.Time.TargetFrameRate);
        Assert.Equal(SavedTexts.Repeat("0", 20), game.Store.GetString("pickedCarColors"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_short_car_list_keeps_its_flags_and_is_rewritten_in_full_so_the_next_start_verifies_it()
    {
        // Cars 0, 2, 5 and 14 are owned, and cars 15 to 19 have no entry. Write must leave a
        // digest that fits the text, since an edit without one would be dropped.
        const string fifteen = "1;0;1;0;0;1;0;0;0;0;0;0;0;0;1";
        game.Restart(s => SavedTexts.Cars.Write(s, fifteen));

        bool[] expected = [true, false, true, false, false, true, false, false, false, false, false, false, false, false, true, .. new bool[5]];
        Assert.Equal(expected, Enumerable.Range(0, 20).Select(Cars.CarUnlocked));
        Assert.Equal(fifteen + ";0;0;0;0;0", game.Store.GetString("carsUnlocked"));
        Assert.True(SavedTexts.Cars.Verifies(game.Store));

        // The second start reads the list the first one rewrote, which shows that its new digest
        // fits too.
        game.Restart();
        Assert.Equal(expected, Enumerable.Range(0, 20).Select(Cars.CarUnlocked));
    }

    [Theory]
    [MemberData(nameof(CarEdits))]
    public void An_owned_cars_edit_the_digest_does_not_match_falls_back_to_car_0_only(string edit, Action<IKeyValueStore> change)
    {
        // Car 5 is really bought and chosen first, so the fallback is seen to drop earned cars as
        // well and to move the current car back to 0.
        Cars.UnlockCar(5);
        Cars.ChangeCar(5);

        game.Restart(change);

        Assert.False(Cars.CarUnlocked(5), $"{edit} kept car 5");
        Assert.True(Cars.CarUnlocked(0));
        Assert.Equal(0, Cars.GetCar());
        Assert.Equal(CarsManager.DefaultCarsText, game.Store.GetString("carsUnlocked"));
    }

    [Fact]
    public void A_car_list_longer_than_the_game_is_neither_read_nor_overwritten()
    {
        // With 24 entries for 20 cars the defaults apply in memory, but the stored text stays,
        // unlike a list whose digest fails, which is replaced by the default.
        var longer = SavedTexts.Repeat("1", 24);
        game.Restart(s => SavedTexts.Cars.Write(s, longer));

        Assert.Equal([true, .. new bool[19]], Enumerable.Range(0, 20).Select(Cars.CarUnlocked));
        Assert.Equal(longer, game.Store.GetString("carsUnlocked"));
    }

    [Fact]
    public void Only_an_entry_that_parses_to_1_counts_as_owned()
    {
        // The entries are parsed as whole numbers, so "01" at index 7 counts as owned, while
        // "1.0", "true", "2" and the empty entry do not.
        game.Restart(s => SavedTexts.Cars.Write(s, "1;2;x;-1;;1.0;true;01;1;0;0;0;0;0;0;0;0;0;0;0"));

        Assert.Equal([true, false, false, false, false, false, false, true, true], Enumerable.Range(0, 9).Select(Cars.CarUnlocked));
    }

    [Fact]
    public void Buying_and_choosing_a_car_is_kept_over_a_restart()
    {
        Cars.UnlockCar(3);
        Cars.ChangeCar(3);

        Assert.Equal("1;0;0;1;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0", game.Store.GetString("carsUnlocked"));
        game.Restart();

        Assert.True(Cars.CarUnlocked(3));
        Assert.Equal(3, Cars.GetCurrentCarIndex());
        Assert.Equal("Nightjar", Cars.GetCurrentCarSetup()?.name);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_saved_current_car_that_is_not_owned_or_not_a_car_starts_on_car_0(int saved)
    {
        // ChangeCar accepts car 7 although it was never bought; ownership of the saved car is
        // checked at the next start, which is why the first row ends on car 0.
        Cars.ChangeCar(7);
        Assert.Equal(7, Cars.GetCar());

        game.Restart(s => s.SetInt("currentCar", saved));

        Assert.Equal(0, Cars.GetCar());
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void Buying_and_choosing_a_track_is_kept_over_a_restart_and_an_edit_falls_back_to_the_desert()
    {
        Tracks.UnlockTrack(2);
        Tracks.SetTrack(2);
        Assert.Equal("1;0;1", game.Store.GetString("tracksUnlocked"));
        game.Restart();

        Assert.Equal((true, false, true, 2), (Tracks.TrackUnlocked(0), Tracks.TrackUnlocked(1), Tracks.TrackUnlocked(2), Tracks.GetTrack()));

        // The edit changes the text without its digest, so the bought track 2 is lost along with
        // the added track 1, and the saved choice of track 2 falls back to 0.
        game.Restart(s => s.SetString("tracksUnlocked", "1;1;1"));
        Assert.Equal((false, false, 0), (Tracks.TrackUnlocked(1), Tracks.TrackUnlocked(2), Tracks.GetTrack()));
        Assert.Equal(TrackManager.DefaultTracksText, game.Store.GetString("tracksUnlocked"));
    }

    /// <summary>
    /// One entry too few and one too many for three tracks; neither is filled up or cut.
    /// </summary>
    [Theory]
    [InlineData("1;1")]
    [InlineData("1;1;1;1")]
    public void A_track_list_of_another_length_sets_no_flag_and_is_left_as_it_is(string text)
    {
        game.Restart(s => SavedTexts.Tracks.Write(s, text));

        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(Tracks.TrackUnlocked));
        Assert.Equal(text, game.Store.GetString("tracksUnlocked"));
    }

    [Fact]
    public void Indexes_outside_the_game_are_refused_with_an_error_line_not_an_exception()
    {
        Cars.ChangeCar(20);
        Cars.UnlockCar(-1);
        Tracks.SetTrack(3);
        Tracks.UnlockTrack(5);

        // Reads outside the range answer false or 0. The error count below is taken after them and
        // is still four, one for each refused change above.
        Assert.Equal((false, 0, 0, 0), (Cars.CarUnlocked(20), Cars.GetCarPrice(-1), Tracks.GetTrack(), Tracks.GetTrackPrice(9)));
        Assert.Equal(4, game.Log.Errors.Count);
        Assert.Equal(CarsManager.DefaultCarsText, game.Store.GetString("carsUnlocked"));
    }

    public void Dispose() => game.Dispose();
}
