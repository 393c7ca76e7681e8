/*
 * Checks how owned paints and the chosen paint of each car are saved and read back. Owned paints
 * are one text with a group per car, split by '#', and a flag per slot, split by ';', guarded by a
 * digest. The chosen slots are a separate list of one index per car, which the tests edit without
 * a digest. Tests change either text inside Restart, then read the locks through Locks and compare
 * the stored text.
 */
using Velota.Game.Content;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Progress;

public sealed class OwnedPaintsTests : IDisposable
{
    private const string FirstOnly = "1;0;0;0";

    private readonly SavedGame game = new();

    private static CarColorManager Paints => SavedGame.Paints;

    [Fact]
    public void A_short_paint_list_keeps_its_cars_flags_gives_the_rest_their_first_paint_and_verifies_on_the_next_start()
    {
        // Eighteen groups for cars 0 to 17; cars 18 and 19 are missing and must get the first
        // paint only.
        var eighteen = string.Join('#', ["1;1;0;1", FirstOnly, FirstOnly, "1;0;1;0", .. Enumerable.Repeat(FirstOnly, 14)]);
        game.Restart(s => SavedTexts.Paints.Write(s, eighteen));

        // Locks gives true for a locked slot, the reverse of the saved flag, so "1;1;0;1" reads as
        // false, false, true, false.
        Assert.Equal((false, false, true, false), Locks(0));
        Assert.Equal((false, true, false, true), Locks(3));
        Assert.Equal((false, true, true, true), Locks(18));
        Assert.Equal((false, true, true, true), Locks(19));
        Assert.Equal(eighteen + "#" + FirstOnly + "#" + FirstOnly, game.Store.GetString(CarColorManager.paintsKey));
        Assert.True(SavedTexts.Paints.Verifies(game.Store));

        game.Restart();
        Assert.Equal((false, false, true, false), Locks(0));
        Assert.Equal((false, true, false, true), Locks(3));
    }

    [Fact]
    public void Unlocking_paint_slot_2_of_car_7_changes_only_the_third_entry_of_the_eighth_group()
    {
        var before = game.Store.GetString(CarColorManager.paintsKey);
        Paints.UnlockColor(7, 2);
        var after = game.Store.GetString(CarColorManager.paintsKey);

        var changed = Enumerable.Range(0, before.Length).Where(i => before[i] != after[i]).ToArray();
        // A group is 7 characters plus its '#', so the eighth starts at 7 × 8 = 56. Flags stand
        // two characters apart, which puts slot 2 at 56 + 4 = 60.
        var eighthGroupStart = 7 * (FirstOnly.Length + 1);
        Assert.Equal([eighthGroupStart + 4], changed);
        Assert.Equal("1;0;1;0", after.Split('#')[7]);

        game.Restart();
        Assert.False(Paints.CarColorLocked(7, 2));
        Assert.True(Paints.CarColorLocked(7, 1));
    }

    [Fact]
    public void An_edited_paint_list_falls_back_to_the_first_paint_of_every_car()
    {
        Paints.UnlockColor(3, 1);

        // After the unlock only car 3 has the group "1;1;0;0", so the replacement hits that car
        // alone. The digest is left as it was, so slot 1, which was really bought, is lost too.
        game.Restart(s => s.SetString(CarColorManager.paintsKey, s.GetString(CarColorManager.paintsKey).Replace("1;1;0;0", "1;1;1;1")));

        Assert.Equal((false, true, true, true), Locks(3));
        Assert.Equal(CarColorManager.DefaultPaintsText, game.Store.GetString(CarColorManager.paintsKey));
    }

    [Fact]
    public void A_paint_list_for_more_cars_than_the_game_is_neither_read_nor_overwritten()
    {
        // One group more than the 20 cars: the defaults apply in memory and the longer text stays
        // in the store.
        var longer = string.Join('#', Enumerable.Repeat("1;1;1;1", 21));
        game.Restart(s => SavedTexts.Paints.Write(s, longer));

        Assert.Equal((false, true, true, true), Locks(0));
        Assert.Equal(longer, game.Store.GetString(CarColorManager.paintsKey));
    }

    [Fact]
    public void A_group_with_missing_entries_reads_them_as_not_owned_and_slots_a_car_lacks_are_written_as_0()
    {
        // Car 6 offers two paints: its third and fourth entries belong to no slot.
        var text = string.Join('#', ["1;1", .. Enumerable.Repeat(FirstOnly, 5), "1;1;1;1", .. Enumerable.Repeat(FirstOnly, 13)]);
        game.Restart(s => SavedTexts.Paints.Write(s, text));

        Assert.Equal((false, false, true, true), Locks(0));
        Assert.Equal((false, false), (Paints.CarColorLocked(6, 0), Paints.CarColorLocked(6, 1)));
        // The saved flag for this slot is 1, but a slot the car does not offer still reads as
        // locked.
        Assert.True(Paints.CarColorLocked(6, 2));

        // An unlock writes the whole list again from memory. Car 0 gets its missing entries, with
        // slot 3 now set, and the two flags of car 6 that belong to no slot become 0.
        Paints.UnlockColor(0, 3);
        Assert.Equal(["1;1;0;1", "1;1;0;0"], game.Store.GetString(CarColorManager.paintsKey).Split('#').Where((_, car) => car is 0 or 6));
    }

    [Fact]
    public void The_chosen_paint_is_kept_and_the_current_car_takes_its_colour_at_the_next_start()
    {
        SavedGame.Cars.UnlockCar(3);
        SavedGame.Cars.ChangeCar(3);
        Paints.SetCarColorIndex(3, 2);
        Assert.Equal("0;0;0;2" + string.Concat(Enumerable.Repeat(";0", 16)), game.Store.GetString(CarColorManager.pickedKey));

        game.Restart();

        Assert.Equal(2, Paints.GetCarColorIndex(3));
        // A slot index leads to a swatch number in SlotsPerCar, and that number leads to the
        // colour in Swatches; the current car must hold the swatch number, not the slot.
        Assert.Equal(CarPaints.SlotsPerCar[3][2], Paints.GetCarColorNumber(3));
        Assert.Equal(CarPaints.SlotsPerCar[3][2], SavedGame.Cars.GetCurrentCarColor());
        Assert.Equal(CarPaints.Swatches[CarPaints.SlotsPerCar[3][2]], Paints.GetCarColor(3, 2));
    }

    /// <summary>
    /// In the first row "x" does not parse, and 9 and -1 are no slots. In the second, cars 4 and 6
    /// have no slot 2 and fall back to 0 while the others keep it.
    /// </summary>
    [Theory]
    [InlineData("0;1;x;9;-1", new[] { 0, 1, 0, 0, 0 })]
    [InlineData("2;2;2;2;2;2;2", new[] { 2, 2, 2, 2, 0, 2, 0 })]
    public void A_chosen_slot_that_does_not_parse_or_that_the_car_does_not_offer_reads_as_slot_0(string picked, int[] expected)
    {
        game.Restart(s => s.SetString(CarColorManager.pickedKey, picked));

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(Paints.GetCarColorIndex));
        // A short list is filled up to one entry per car when the game starts.
        Assert.Equal(20, game.Store.GetString(CarColorManager.pickedKey).Split(';').Length);
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void Chosen_slots_for_more_cars_than_the_game_are_neither_read_nor_overwritten()
    {
        // As with the owned paints, 21 entries are ignored and left in place.
        var longer = SavedTexts.Repeat("1", 21);
        game.Restart(s => s.SetString(CarColorManager.pickedKey, longer));

        Assert.Equal(0, Paints.GetCarColorIndex(0));
        Assert.Equal(longer, game.Store.GetString(CarColorManager.pickedKey));
    }

    [Fact]
    public void Slots_a_car_does_not_offer_are_refused_with_an_error_line()
    {
        // Car 4 has no slot 1 and there is no car 20, so each of the three calls is refused and
        // adds one error line. The reads that follow add none.
        Paints.SetCarColorIndex(4, 1);
        Paints.UnlockColor(4, 1);
        Paints.UnlockColor(20, 0);

        Assert.Equal(0, Paints.GetCarColorIndex(4));
        Assert.True(Paints.CarColorLocked(4, 1));
        Assert.False(Paints.CarHasColor(4, 1));
        Assert.Equal(Host.Rendering.Color.Clear, Paints.GetCarColor(4, 1));
        Assert.Null(Paints.GetCarTex(4, 1));
        Assert.Equal(3, game.Log.Errors.Count);
    }

    /// <summary>
    /// Reads the first four slots of a car in order, true meaning locked.
    /// </summary>
    private static (bool, bool, bool, bool) Locks(int car) =>
        (Paints.CarColorLocked(car, 0), Paints.CarColorLocked(car, 1), Paints.CarColorLocked(car, 2), Paints.CarColorLocked(car, 3));

    public void Dispose() => game.Dispose();
}
