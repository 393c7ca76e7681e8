/*
 * Checks how the traffic spawner chooses, anchors and starts its cars as the road grows.
 * CarsUpdate is called with rising plane numbers and moves one car at a time through these stages:
 * currentCar names the chosen car, the next call anchors it to a plane, and a later call switches
 * it on and sets currentCar back to -1. The tests often write currentCar, carSet or nextCar
 * themselves to start at a given stage without waiting for the random choice.
 */
using Velota.Game.Roadside;

namespace Velota.Game.Tests.Roadside.Traffic;

public sealed class AICarsTests
{
    [Fact]
    public void In_the_first_stage_a_car_is_chosen_between_46_and_51_planes_after_the_last_start_plane()
    {
        // Forty seeds sample the random part of the distance. If no car is chosen by plane 60,
        // chosenAt stays at -1 and fails the range check.
        for (var seed = 1; seed <= 40; seed++)
        {
            var rig = new TrafficRig(seed: seed);
            var chosenAt = -1;
            for (var plane = 1; plane <= 60 && chosenAt < 0; plane++)
            {
                rig.Spawner.CarsUpdate(plane);
                if (rig.Spawner.currentCar >= 0)
                    chosenAt = plane;
            }
            Assert.InRange(chosenAt, 46, 51);
        }
    }

    [Fact]
    public void A_chosen_car_is_anchored_on_the_next_plane_and_started_three_planes_later()
    {
        var rig = new TrafficRig();
        // Naming the car by hand skips the search, so the very next update anchors it.
        rig.Spawner.currentCar = 0;
        rig.Spawner.CarsUpdate(5);
        var car = rig.Car(0);
        Assert.True(car.carSet);
        Assert.Equal(5, car.currentPlane);
        // The two carSet members differ: the car's is a flag, and the spawner's holds the plane on
        // which the car was anchored.
        Assert.Equal(5, rig.Spawner.carSet);

        rig.Spawner.CarsUpdate(6);
        rig.Spawner.CarsUpdate(7);
        Assert.False(car.GameObject.ActiveSelf);
        // The car was anchored on plane 5, so planes 6 and 7 must leave it inactive and 5 + 3 = 8
        // starts it.
        rig.Spawner.CarsUpdate(8);
        Assert.True(car.GameObject.ActiveSelf);
        Assert.True(car.moveCar);
        Assert.Equal(-1, rig.Spawner.currentCar);
        Assert.Equal(1, rig.Spawner.StartedSameWay);
    }

    [Theory]
    [InlineData(0, 0, 0.0)]
    [InlineData(1, 1, 0.1)]
    [InlineData(3, 0, 0.0)]
    [InlineData(9, 0, 0.3)]
    [InlineData(10, 1, 0.4)]
    [InlineData(11, 2, 0.5)]
    [InlineData(40, 1, 0.4)]
    public void Oncoming_cars_come_with_the_tables_probability(int roadDiff, int stage, double expected)
    {
        var rig = new TrafficRig(seed: 11 + roadDiff);
        rig.Road.Driver.RoadDiff = roadDiff;
        rig.Road.Driver.CurrentDiff = stage;
        var car = rig.Car(0);
        const int draws = 3000;
        var oncoming = 0;
        for (var i = 0; i < draws; i++)
        {
            // Naming the car again and clearing its flag makes every update anchor it afresh and
            // draw a new direction, without it ever being started.
            rig.Spawner.currentCar = 0;
            car.carSet = false;
            rig.Spawner.CarsUpdate(100);
            if (car.direction < 0)
                oncoming++;
        }
        // With 3000 draws the standard deviation is at most about 0.009, so a margin of 0.03 is
        // more than three of them.
        Assert.InRange(oncoming / (double)draws, expected - 0.03, expected + 0.03);
    }

    [Fact]
    public void With_oncoming_traffic_switched_off_every_car_drives_with_the_player()
    {
        var rig = new TrafficRig();
        rig.Road.Driver.RoadDiff = 11;
        rig.Spawner.setLeft = false;
        var car = rig.Car(0);
        for (var i = 0; i < 200; i++)
        {
            rig.Spawner.currentCar = 0;
            car.carSet = false;
            rig.Spawner.CarsUpdate(100);
            Assert.Equal(1, car.direction);
        }
    }

    [Fact]
    public void While_every_car_is_active_none_is_chosen_until_one_is_deactivated()
    {
        var rig = new TrafficRig(cars: 2);
        rig.Spawner.AICar[0].SetActive(true);
        rig.Spawner.AICar[1].SetActive(true);
        // The search starts at car 1, finds both cars active and leaves nextCar at 2, one past the
        // last index. Once car 0 is free, the search must wrap round to it, and nextCar then
        // becomes 1.
        rig.Spawner.nextCar = 1;

        rig.Spawner.CarsUpdate(500);
        Assert.Equal(-1, rig.Spawner.currentCar);
        Assert.Equal(2, rig.Spawner.nextCar);

        rig.Spawner.AICar[0].SetActive(false);
        rig.Spawner.CarsUpdate(501);
        Assert.Equal(0, rig.Spawner.currentCar);
        Assert.Equal(1, rig.Spawner.nextCar);
    }

    [Fact]
    public void Traffic_switched_off_freezes_the_spawner_where_it_is()
    {
        var rig = new TrafficRig();
        rig.Spawner.currentCar = 0;
        // The chosen car is neither anchored nor dropped, so the spawner can carry on with it when
        // traffic is switched on again.
        rig.Spawner.setCars = false;
        rig.Spawner.CarsUpdate(500);
        Assert.False(rig.Car(0).carSet);
        Assert.Equal(0, rig.Spawner.currentCar);
    }

    [Fact]
    public void Reset_parks_every_car_and_keeps_the_search_place()
    {
        var rig = new TrafficRig();
        // Car 0 is already driving and car 1 is only anchored, so the reset has to deal with both
        // stages. nextCar is set to 2 to show that the search place survives it.
        rig.Start(0, 4);
        rig.Car(1).SetCar(5, false, false);
        rig.Spawner.currentCar = 1;
        rig.Spawner.carSet = 5;
        rig.Spawner.nextCar = 2;

        rig.Spawner.ResetCars();

        Assert.False(rig.Spawner.AICar[0].ActiveSelf);
        Assert.False(rig.Car(1).carSet);
        Assert.Equal(-1, rig.Spawner.currentCar);
        Assert.Equal(0, rig.Spawner.carSet);
        Assert.Equal(2, rig.Spawner.nextCar);
    }
}
