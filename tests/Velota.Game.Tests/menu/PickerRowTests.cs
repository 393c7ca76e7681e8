/*
 * Checks that a picker's objects stand at the right points of their path whenever the row is at
 * rest. CarRow and TrackRow open a picker and wrap it in a Row, so one theory can run the same
 * moves on both. The theory slides forward, cuts a second slide short, then slides back, calling
 * AtRest after each.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Mathematics;
using Velota.Host.Scene;
using Velota.Host.Tweening;

namespace Velota.Game.Tests.Menu;

public sealed class PickerRowTests
{
    // At rest the current display stands one place before its rest index, each neighbour one
    // spacing further along, and those beyond the path's ends wait at the ends.
    private static void AssertAtRest(SplinePath path, GameObject?[] byPosition, int restIndex, int current, float spacing)
    {
        for (var i = 0; i < byPosition.Length; i++)
        {
            // With restIndex 3 and current 0, item 0 stands at 2 spacings. After one move item 1
            // gives 1 + 3 - 1 - 1, again 2 spacings, so the current item keeps the same spot.
            var expected = path.PointAt(MathX.Clamp01((i + restIndex - 1 - current) * spacing));
            var position = byPosition[i]!.Transform.Position;
            Assert.True(Vector3.Distance(expected, position) < 1e-3f, $"position {i} (current {current}) stands at {position}, not {expected}");
        }
    }

    // One picker's row as the test drives it: its moves, where it is and how long a slide takes.
    private sealed record Row(Action Next, Action Prev, Action Finish, Func<int> Current, Func<bool> Sliding, Action AtRest, float SlideSeconds);

    private static Row CarRow(MenuFixture menu)
    {
        menu.OpenCarPicker();
        var cars = menu.Cars;
        // Puts the bodies in carIds order, so that a body's index can be compared with currentCar.
        // The lambdas below read the picker's fields at each call, so they follow every move.
        var bodies = Array.ConvertAll(cars.carIds, car => cars.carsObjs[car]);
        return new Row(cars.NextCar, cars.PrevCar, cars.FinishSlide, () => cars.currentCar, () => cars.carSwitching,
            () => AssertAtRest(cars.carSpline!, bodies, cars.currentCarPosInd, cars.currentCar, CarTweener.Spacing), CarTweener.SwitchSeconds);
    }

    private static Row TrackRow(MenuFixture menu)
    {
        menu.OpenTrackPicker();
        var tracks = menu.Tracks;
        return new Row(tracks.NextTrack, tracks.PrevTrack, tracks.FinishSlide, () => tracks.currentTrack, () => tracks.trackSwitching,
            () => AssertAtRest(tracks.trackSpline!, tracks.trackObjs, tracks.currentTrackPosInd, tracks.currentTrack, TrackTweener.Spacing), TrackTweener.SwitchSeconds);
    }

    [Theory]
    [InlineData("cars")]
    [InlineData("tracks")]
    public void A_picker_row_comes_to_rest_after_each_move_and_when_a_slide_is_cut_short(string picker)
    {
        using var menu = MenuFixture.Create();
        var row = picker == "cars" ? CarRow(menu) : TrackRow(menu);

        row.AtRest();
        row.Next();
        // The extra 0.1 s lets the slide end before positions are measured.
        menu.Run(row.SlideSeconds + 0.1f);
        Assert.Equal(1, row.Current());
        row.AtRest();

        row.Next();
        // A third of the way in, the row is still moving. Finish must put it at the slide's end,
        // item 2, which is why the later Prev gives 1.
        menu.Run(row.SlideSeconds / 3);
        Assert.True(row.Sliding());
        row.Finish();
        Assert.False(row.Sliding());
        row.AtRest();

        row.Prev();
        menu.Run(row.SlideSeconds + 0.1f);
        Assert.Equal(1, row.Current());
        row.AtRest();
    }
}
