/*
 * Checks which of a car stand's two materials its renderer shows: mat1 for an owned car, mat0 for
 * one still to be bought. Buying car 1 through the picker must switch that stand and leave car 2's
 * alone.
 */
using Velota.Game.Progress;
using Velota.Host.Rendering;
using Xunit;

namespace Velota.Game.Tests.Menu;

public sealed class CarStandTests
{
    [Fact]
    public void Owned_cars_stand_on_the_lit_plinth_and_a_bought_car_moves_onto_it()
    {
        using var menu = MenuFixture.Create();
        var stands = menu.Cars.carStands;
        Assert.Equal(CarsManager.CarCount, stands.Length);
        Material Shown(int car) => stands[car]!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Same(stands[0]!.mat1, Shown(0));
        Assert.Same(stands[1]!.mat0, Shown(1));
        // Were both materials the same object, the comparisons around this one would prove
        // nothing.
        Assert.NotSame(stands[1]!.mat0, stands[1]!.mat1);

        menu.Scores.AddMoney(1000);
        menu.OpenCarPicker();
        menu.ShowCar(1);
        menu.Cars.UnlockCarPaint();
        menu.Cars.BuySelectedCar();

        Assert.Same(stands[1]!.mat1, Shown(1));
        Assert.Same(stands[2]!.mat0, Shown(2));
    }
}
