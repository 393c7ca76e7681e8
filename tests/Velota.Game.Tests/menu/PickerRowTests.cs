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
            var expected = path.PointAt(MathX.Clamp01((i + restIndex - 1 - current) * spacing));
            var position = byPosition[i]!.Transform.Position;
            Assert.True(Vector3.Distance(expected, position) < 1e-3f, $"position {i} (current {current}) stands at {position}, not {expected}");
        }
    }

    [Fact]
    public void The_car_row_comes_to_rest_after_each_move_and_when_a_slide_is_cut_short()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        var cars = menu.Cars;
        var bodies = Array.ConvertAll(cars.carIds, car => cars.carsObjs[car]);
        void AtRest() => AssertAtRest(cars.carSpline!, bodies, cars.currentCarPosInd, cars.currentCar, CarTweener.Spacing);

        AtRest();
        cars.NextCar();
        menu.Run(0.4f);
        Assert.Equal(1, cars.currentCar);
        AtRest();

        cars.NextCar();
        menu.Run(0.1f);
        cars.FinishSlide();
        Assert.False(cars.carSwitching);
        AtRest();

        cars.PrevCar();
        menu.Run(0.4f);
        Assert.Equal(1, cars.currentCar);
        AtRest();
    }

    [Fact]
    public void The_track_row_comes_to_rest_after_each_move_and_when_a_slide_is_cut_short()
    {
        using var menu = MenuFixture.Create();
        menu.OpenTrackPicker();
        var tracks = menu.Tracks;
        void AtRest() => AssertAtRest(tracks.trackSpline!, tracks.trackObjs, tracks.currentTrackPosInd, tracks.currentTrack, TrackTweener.Spacing);

        AtRest();
        tracks.NextTrack();
        menu.Run(0.7f);
        Assert.Equal(1, tracks.currentTrack);
        AtRest();

        tracks.NextTrack();
        menu.Run(0.2f);
        tracks.FinishSlide();
        Assert.False(tracks.trackSwitching);
        AtRest();

        tracks.PrevTrack();
        menu.Run(0.7f);
        Assert.Equal(1, tracks.currentTrack);
        AtRest();
    }
}
