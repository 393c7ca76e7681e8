/*
 * Checks how a traffic car steers, brakes, honks, breaks down and is reused. TrafficRig supplies
 * the road and spawner, and Start puts a numbered car on a plane; a test may then add a player, an
 * obstacle or a second car. Stepping the road drives the car, after which its fields, its Animator
 * and the spawner's Honks and Broken counts are read.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Animation;

namespace Velota.Game.Tests.Roadside.Traffic;

public sealed class CarAITests
{
    /// <summary>
    /// The last value is the sign of X the car must keep to: left-hand traffic and oncoming travel
    /// each flip it, so both together give the right side again.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, -1f)]
    [InlineData(true, false, -1f)]
    [InlineData(true, true, 1f)]
    public void Cars_keep_to_their_side_of_the_centre_line(bool leftTraffic, bool oncoming, float side)
    {
        var rig = new TrafficRig();
        // An oncoming car drives back towards lower planes, so it starts further up to have road
        // left for all the steps.
        var plane = oncoming ? 8 : 4;
        var car = rig.Start(0, plane, oncoming, leftTraffic);
        for (var step = 0; step < 150; step++)
        {
            rig.Road.Steps();
            var x = car.Transform.Position.X;
            // Multiplying by the side lets one range serve both lanes: x = -1 on side -1 gives 1.
            Assert.True(side * x > 0.5f && side * x < 1.5f, $"the car left its lane: x = {x} at step {step}");
        }
        Assert.Equal(oncoming ? -1f : 1f, MathF.Sign(car.Transform.Forward.Z));
        Assert.True(car.moveCar);
    }

    [Fact]
    public void A_car_advances_its_marker_and_leaves_once_it_outruns_the_road()
    {
        var rig = new TrafficRig();
        var car = rig.Start(0, 6);
        var z0 = car.Transform.Position.Z;
        for (var step = 0; step < 100 && car.GameObject.ActiveSelf; step++)
            rig.Road.Steps();
        Assert.True(car.Transform.Position.Z > z0 + 10f, "the car should have driven on");
        Assert.True(car.currentPlane > 6, "the car should have moved on to later markers");

        // The car drives until its markers run out; 2000 steps only keep the loop from running
        // forever.
        for (var step = 0; step < 2000 && car.GameObject.ActiveSelf; step++)
            rig.Road.Steps();
        Assert.False(car.GameObject.ActiveSelf, "a car whose markers run out must go away");
        Assert.False(car.carSet);
    }

    [Fact]
    public void An_oncoming_car_honks_once_and_slows_to_the_crawl_in_front_of_the_player()
    {
        var rig = new TrafficRig();
        var car = rig.Start(0, 8, oncoming: true);
        var start = car.Transform.Position;
        // The oncoming car heads towards smaller Z, so six units less puts the player in front of
        // it.
        rig.Player(new Vector3(start.X, start.Y, start.Z - 6f));
        var initial = car.speed;
        Assert.InRange(initial, 2.5f, 3.5f);

        var lowest = float.MaxValue;
        for (var step = 0; step < 80; step++)
        {
            rig.Road.Steps();
            // Followed at each step, so that a dip below the crawl is caught even if the speed has
            // recovered by the end.
            lowest = MathF.Min(lowest, car.speed);
        }
        Assert.True(car.horned);
        Assert.Equal(1, rig.Spawner.Honks);
        Assert.InRange(car.speed, 2f, 2.1f);
        Assert.True(lowest >= 2f, $"the car braked below the crawl: {lowest}");
        Assert.True(car.moveCar, "braking for the player is not a crash");
    }

    [Fact]
    public void A_car_with_the_player_does_not_honk_at_the_player()
    {
        var rig = new TrafficRig();
        var car = rig.Start(0, 4);
        var start = car.Transform.Position;
        // The player is ahead here too, but both face the same way, so neither horn nor speed may
        // change.
        rig.Player(start + new Vector3(0, 0, 5f));
        var initial = car.speed;
        rig.Road.Steps(5);
        Assert.False(car.horned);
        Assert.Equal(initial, car.speed);
    }

    [Fact]
    public void A_car_that_gets_within_a_quarter_unit_of_another_traffic_car_stops_for_good()
    {
        var rig = new TrafficRig();
        var car = rig.Start(0, 4);
        var anim = car.GetComponent<Animator>()!;
        var nose = car.rayOrigin!.Transform.Position;
        var wreck = rig.Obstacle("wreck", nose + new Vector3(0, 0, 2.2f), ECollisionType.RoadCar);

        rig.Road.Steps();
        Assert.False(car.moveCar);
        Assert.True(anim.GetBool("broken"));
        Assert.Equal(1, rig.Spawner.Broken);
        var stoppedAt = car.Transform.Position;

        // Clearing the way must not start the car again, nor may the breakdown be counted twice.
        wreck.SetActive(false);
        rig.Road.Steps(50);
        Assert.Equal(stoppedAt, car.Transform.Position);
        Assert.True(car.GameObject.ActiveSelf, "a broken car stays until its markers are dropped");
        Assert.Equal(1, rig.Spawner.Broken);
    }

    /// <summary>
    /// At a gap of 2.9 the speed falls from 10 to 9.76 in one step, which is 4% of the difference
    /// of 6 to the slow car; at 3.5 the slow car is out of range and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 9.76f)]
    [InlineData(3.5f, 10f)]
    public void A_car_closing_on_slower_traffic_within_three_units_eases_towards_its_speed(float gap, float expected)
    {
        var rig = new TrafficRig();
        var slow = rig.Start(0, 5);
        slow.speed = 4f;
        var fast = rig.Start(1, 4);
        fast.speed = 10f;
        // The nose is 1.9 ahead of the centre and the slow car's tail 2 behind its own.
        fast.Transform.Position = slow.Transform.Position - new Vector3(0, 0, gap + 3.9f);
        fast.Transform.Rotation = slow.Transform.Rotation;

        rig.Road.Steps();
        Assert.Equal(expected, fast.speed, 3);
        Assert.True(fast.moveCar);
    }

    [Fact]
    public void A_parked_car_switched_off_forgets_its_broken_state()
    {
        var rig = new TrafficRig();
        var car = rig.Start(0, 4);
        car.StopCar();
        var anim = car.GetComponent<Animator>()!;
        Assert.True(anim.GetBool("broken"));

        car.GameObject.SetActive(false);
        Assert.False(anim.GetBool("broken"));
        Assert.False(car.carSet);

        // Switching off cleared carSet, so the car is set on a plane again before it starts;
        // moveCar then shows that the earlier stop does not stick.
        car.SetCar(4, false, false);
        car.StartCar();
        Assert.True(anim.IsInState("AICarBreak"));
        Assert.True(car.moveCar);
    }
}
