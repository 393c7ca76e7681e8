/*
 * Drives the car picker of the real menu scene through its own methods and checks the row's
 * position, the buttons and labels on show, the balance and the stored writes. Each test builds a
 * MenuFixture, opens the picker, walks to a car with ShowCar while frames run, calls the picker's
 * purchase methods and reads the result. The managers are reached through static instances that
 * the fixture forgets when it is created and disposed, so a test must take them from its own live
 * fixture. A fresh fixture starts on car 0 with no caps.
 */
using Velota.Game.Menu;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Menu;

public sealed class CarPickerTests
{
    [Fact]
    public void The_row_stops_at_both_ends_without_a_sound()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        Assert.Equal(0, menu.Cars.currentCar);
        // The count is taken after the picker has opened, so sounds started on the way there do
        // not enter the comparison.
        var starts = menu.Audio.StartCount;

        menu.Cars.PrevCar();
        // Frames must run before the check, or a move that was wrongly begun would not yet show.
        menu.Run(0.4f);
        Assert.Equal(0, menu.Cars.currentCar);
        Assert.Equal(starts, menu.Audio.StartCount);

        // ShowCar presses NextCar once for each place, waiting 0.35 s between presses, until the
        // last entry of carIds is reached at index 19.
        menu.ShowCar(menu.Cars.carIds[^1]);
        Assert.Equal(19, menu.Cars.currentCar);
        menu.Cars.NextCar();
        menu.Run(0.4f);
        Assert.Equal(19, menu.Cars.currentCar);
        // The label counts from one while currentCar counts from zero, so index 19 reads 20 of 20.
        Assert.Equal("<size=35>20</size>/20", menu.Cars.carNrText!.Content);
    }

    [Fact]
    public void A_police_car_short_of_treats_shows_its_progress_and_is_given_free_at_the_mark()
    {
        using var menu = MenuFixture.Create();
        // AddDonut adds one treat per call, which leaves the player at 199, one short of the mark
        // of 200.
        for (var i = 0; i < 199; i++)
            menu.Scores.AddDonut();
        // These caps are there to stay unspent: the balance must still be 3000 once the car is
        // given.
        menu.Scores.AddMoney(3000);
        menu.OpenCarPicker();
        menu.ShowCar(4);

        Assert.True(menu.Cars.policeBtn!.ActiveSelf);
        Assert.False(menu.Cars.nextBtn!.ActiveSelf);
        Assert.False(menu.Cars.lockedBtn!.ActiveSelf);
        Assert.Equal("199/200", menu.Cars.policeBtnText!.Content);
        Assert.Equal("199/200", menu.Cars.policePriceText!.Content);
        Assert.Equal("You need to collect\nat least 200 treats\nto unlock this car.", menu.Cars.policeInfoText!.Content);
        Assert.True(menu.Cars.colorBtns[0].lockImg!.ActiveSelf);

        // Choosing its only paint must not turn the treats panel into a sale for caps.
        menu.Cars.colorBtns[0].ChangeCarColor(0);
        Assert.True(menu.Cars.policeBtn.ActiveSelf);
        Assert.False(menu.Cars.lockedBtn.ActiveSelf);

        menu.Scores.AddDonut();
        // The lock is judged again when the car comes into view. ShowCar(4) alone would do nothing
        // here, since its loop ends at once when the car is already showing, so the row steps away
        // to car 3 and back.
        menu.ShowCar(3);
        menu.ShowCar(4);

        Assert.True(CarsManager.Instance!.CarUnlocked(4));
        Assert.Equal(3000, menu.Scores.GetMoney());
        Assert.True(menu.Cars.nextBtn.ActiveSelf);
        Assert.False(menu.Cars.policeBtn.ActiveSelf);
        Assert.False(menu.Cars.colorBtns[0].lockImg!.ActiveSelf);
    }

    [Fact]
    public void Buying_a_car_spends_its_price_and_owns_it_in_one_batch()
    {
        using var menu = MenuFixture.Create();
        menu.Scores.AddMoney(1500);
        menu.OpenCarPicker();
        menu.ShowCar(1);
        Assert.Equal("1000", menu.Cars.lockedBtnText!.Content);

        // UnlockCarPaint only opens the question; the caps are spent when BuySelectedCar answers
        // it, taking 1500 down to 500.
        menu.Cars.UnlockCarPaint();
        Assert.True(menu.Cars.buyCarBox!.IsShown);
        Assert.Equal("Do you want to buy this\ncar for 1000 caps?", menu.Cars.buyCarBox.buyQuestion!.Content);
        menu.Cars.BuySelectedCar();

        Assert.False(menu.Cars.buyCarBox.IsShown);
        Assert.Equal(500, menu.Scores.GetMoney());
        Assert.True(CarsManager.Instance!.CarUnlocked(1));
        Assert.True(menu.Cars.nextBtn!.ActiveSelf);
        Assert.Equal("500", menu.Anim.moneyText[0].Content);
        var batches = menu.Store.LastBatchOf;
        // Zero means a write outside any batch, and two such writes would compare equal, so the
        // number is first shown not to be zero. The store keeps only the last write per key, which
        // makes this the purchase and not the earlier AddMoney.
        Assert.NotEqual(0, batches[ScoresManager.moneyKey]);
        Assert.Equal(batches[ScoresManager.moneyKey], batches[CarsManager.carsKey]);

        // A second yes for a car already owned only closes the dialog.
        menu.Cars.buyCarBox.Show();
        menu.Cars.BuySelectedCar();
        Assert.Equal(500, menu.Scores.GetMoney());
        Assert.False(menu.Cars.buyCarBox.IsShown);
    }

    [Fact]
    public void A_car_the_caps_do_not_cover_opens_the_refusal_with_both_figures()
    {
        using var menu = MenuFixture.Create();
        // One cap below the price of 5000, the closest balance that must still be refused.
        menu.Scores.AddMoney(4999);
        menu.OpenCarPicker();
        menu.ShowCar(2);

        menu.Cars.UnlockCarPaint();

        var refusal = menu.Cars.noMoneyBox!;
        Assert.True(refusal.IsShown);
        Assert.False(menu.Cars.buyCarBox!.IsShown);
        Assert.Equal("4999", refusal.moneyOwned!.Content);
        Assert.Equal("5000", refusal.priceToPay!.Content);
        Assert.Equal("You don't have enough\ncaps to make this purchase.", refusal.description!.Content);
        // The refusal box also carries a postcard picture and a track button, so a car refusal has
        // to show its own pair and hide the other.
        Assert.True(refusal.capsImg!.ActiveSelf);
        Assert.True(refusal.carBtn!.ActiveSelf);
        Assert.False(refusal.postsImg!.ActiveSelf);
        Assert.False(refusal.trackBtn!.ActiveSelf);
    }

    [Fact]
    public void A_paint_not_owned_hides_the_way_on_and_is_bought_for_400()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        // Car 0 is already owned, so what blocks the way on is the paint alone.
        menu.Cars.colorBtns[1].ChangeCarColor(1);

        Assert.False(menu.Cars.nextBtn!.ActiveSelf);
        Assert.True(menu.Cars.lockedBtn!.ActiveSelf);
        Assert.Equal("400", menu.Cars.lockedBtnText!.Content);
        // The choice is recorded at once, even for a paint that is not owned, which is why the
        // next button has to hide until it is bought.
        Assert.Equal(1, CarColorManager.Instance!.GetCarColorIndex(0));

        menu.Cars.UnlockCarPaint();
        Assert.True(menu.Cars.noMoneyBox!.IsShown, "0 caps cannot buy a paint");
        menu.Cars.noMoneyBox.Close();

        // A balance equal to the price is enough: 400 caps buy the paint and leave 0.
        menu.Scores.AddMoney(400);
        menu.Cars.UnlockCarPaint();
        Assert.True(menu.Cars.buyPaintBox!.IsShown);
        menu.Cars.BuySelectedColor();

        Assert.Equal(0, menu.Scores.GetMoney());
        Assert.False(CarColorManager.Instance.CarColorLocked(0, 1));
        Assert.True(menu.Cars.nextBtn.ActiveSelf);
        Assert.False(menu.Cars.colorBtns[1].colorLocked);
        var batches = menu.Store.LastBatchOf;
        Assert.Equal(batches[ScoresManager.moneyKey], batches[CarColorManager.paintsKey]);
    }

    /// <summary>
    /// Each level is worth 14 units, so level 5 gives 70. Level 0 would give 0 and is raised to 14,
    /// while level 12 would give 168 and is held at 140.
    /// </summary>
    [Theory]
    [InlineData(0, 14f)]
    [InlineData(1, 14f)]
    [InlineData(5, 70f)]
    [InlineData(12, 140f)]
    public void Stat_bars_are_140_wide_at_level_10_and_never_thinner_than_a_tenth(int level, float width)
    {
        using var menu = MenuFixture.Create();
        var bar = menu.Cars.statsLabels[0];
        bar.ShowLevel(level);
        Assert.Equal(width, bar.levelBar!.RectTransform.SizeDelta.X, 3);
        Assert.Equal(StatsLabel.Height, bar.levelBar.RectTransform.SizeDelta.Y);
    }
}
