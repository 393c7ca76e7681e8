/*
 * Pins down how the car answers to fingers, ground, fuel and its own spin by driving it in a
 * CarRig and reading its state. Touches go in through Press, Move and Lift under a finger id and
 * show once the rig advances. Run advances by seconds, Frames by frames and Steps by physics steps
 * of 0.02 seconds, so a test can pick the unit in which its limit is exact. Some tests overwrite
 * the car's fields after PastStart to reach a state without driving there.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Mathematics;

namespace Velota.Game.Tests.Core;

public sealed class DrivingModelTests
{
    /// <summary>
    /// Turns a yaw above 180 into its negative twin, 350 becoming -10, so a left turn from straight
    /// ahead reads as a falling number. The var pattern matches any value and just names it; the
    /// 180 test decides.
    /// </summary>
    private static float Heading(CarMovement car) => Rotation.ToEuler(car.Transform.Rotation).Y is var y && y > 180f ? y - 360f : y;

    [Fact]
    public void Right_while_holding_left_drifts_left_and_letting_go_ends_the_drift()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Press(1, CarRig.Left);
        rig.Run(0.3f);
        var car = rig.Car;
        Assert.Equal(0, car.handbrakeDir);
        // The side held first sets the drift's direction, and the opposite finger coming second
        // triggers it.
        rig.Press(2, CarRig.Right);
        rig.Frames(1);
        Assert.Equal(-1, car.handbrakeDir);
        // A drift the player starts builds up from near zero, unlike the forced one after a spin,
        // which begins at 0.9.
        Assert.InRange(car.driftValue, 0f, 0.15f);
        var before = Heading(car);
        rig.Run(0.4f);
        Assert.True(Heading(car) < before - 5f, $"the drift turned from {before} to {Heading(car)}, not on to the left");
        Assert.True(car.driving.newSteering < 0f);
        rig.Lift(2);
        rig.Frames(1);
        Assert.Equal(0, car.handbrakeDir);
        // The left finger is still down, so ordinary left steering takes over, with a small
        // positive steering value although the turn is to the left.
        Assert.True(car.turnLeft);
        Assert.InRange(car.driving.steering, 0.2f, 0.3f);
    }

    [Fact]
    public void A_finger_sliding_into_the_top_of_the_screen_releases_its_side_by_screen_half()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Press(1, CarRig.Right);
        rig.Frames(2);
        Assert.True(rig.Car.turnRight);
        // Top 20 % but still the right half.
        rig.Move(1, new Vector2(700, 900));
        rig.Frames(1);
        Assert.False(rig.Car.turnRight);
        rig.Press(2, CarRig.Left);
        rig.Frames(2);
        // Y 20 is at the other end of the height from the 900 above and must release the side as
        // well.
        rig.Move(2, new Vector2(300, 20));
        rig.Frames(1);
        Assert.False(rig.Car.turnLeft);
    }

    /// <summary>
    /// The checks fall 0.4, 0.6 and 1.7 seconds into the drift: nothing yet, one payout of 2 coins,
    /// then a second one making 4.
    /// </summary>
    [Fact]
    public void Drift_pays_two_coins_about_half_a_second_in_and_then_every_second()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Press(1, CarRig.Left);
        rig.Press(2, CarRig.Right);
        rig.Run(0.4f);
        Assert.Equal(0, rig.Scores.GetCoins());
        rig.Run(0.2f);
        Assert.Equal(2, rig.Scores.GetCoins());
        rig.Run(1.1f);
        Assert.Equal(4, rig.Scores.GetCoins());
        Assert.Equal(2, rig.Car.DriftPayouts);
    }

    [Fact]
    public void Letting_go_after_a_drift_decays_the_steering_and_pulls_the_target_toward_the_travel()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Press(1, CarRig.Left);
        rig.Press(2, CarRig.Right);
        rig.Run(0.5f);
        rig.Lift(1);
        rig.Lift(2);
        rig.Frames(2);
        var car = rig.Car;
        var steering = car.driving.steering;
        var gap = VectorX.Angle(car.driving.targetVelocity, car.driving.currentVelocity);
        // Ten steps of 0.02 seconds at a decay of 0.5 per second take 0.1 off the steering.
        rig.Steps(10);
        Assert.Equal(steering - 10 * 0.5f * 0.02f, car.driving.steering, 2);
        Assert.True(VectorX.Angle(car.driving.targetVelocity, car.driving.currentVelocity) < gap, "the target velocity was not pulled toward the actual one");
    }

    [Theory]
    [InlineData(null, 1.5f)]
    [InlineData(CarMovement.AsphaltTag, 1.5f)]
    [InlineData(CarMovement.MotelTag, 1f)]
    public void On_a_motel_lot_the_speed_cap_is_one_whatever_the_car(string? groundTag, float cap)
    {
        // The car multiplies a level's maxSpeed by 0.92 * 1.55 = 1.426, so dividing by that gives
        // a top speed of 1.5, well above the motel cap of 1. The acceleration has to bring it
        // there within one second.
        var fast = CarRig.Level with { maxSpeed = 1.5f / (0.92f * 1.55f), acceleration = 0.5f };
        using var rig = CarRig.Create(level: fast, groundTag: groundTag);
        rig.PastStart();
        rig.Run(1f);
        Assert.Equal(groundTag is not null, rig.Car.driving.onAsphalt);
        Assert.InRange(rig.Car.driving.targetVelocity.Length(), cap * 0.95f, cap * 1.035f);
    }

    /// <summary>
    /// The limit itself is silent: the alarm needs less than 30, not 30 or less.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(29.99f, true)]
    public void The_fuel_alarm_sounds_below_thirty(float fuel, bool alarm)
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var car = rig.Car;
        // Standing still burns nothing, so the fuel stays where it is put.
        car.driving.acceleration = 0f;
        car.driving.currentVelocity = car.driving.targetVelocity = Vector3.Zero;
        rig.Frames(2);
        car.fuel = fuel;
        rig.Frames(2);
        Assert.Equal(fuel, car.fuel);
        Assert.Equal(alarm, car.fuelAlarm);
    }

    /// <summary>
    /// At 0.02 seconds a step, 90 steps are 1.8 seconds and 100 are 2.0. Had the single grounded
    /// step not cleared offRoadTime, the second stretch would end the run on its 11th step.
    /// </summary>
    [Fact]
    public void Two_seconds_and_one_step_without_ground_end_the_run_and_one_hit_resets_the_count()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var ground = rig.Host.Find("ground")!;
        ground.SetActive(false);
        rig.Steps(90);
        Assert.Equal(RunEnd.None, rig.Car.EndCause);
        ground.SetActive(true);
        rig.Steps(1);
        Assert.Equal(0f, rig.Car.driving.offRoadTime);
        ground.SetActive(false);
        rig.Steps(100);
        Assert.Equal(RunEnd.None, rig.Car.EndCause);
        rig.Steps(1);
        Assert.Equal(RunEnd.OffRoad, rig.Car.EndCause);
        Assert.True(rig.Car.carStillGoing);
    }

    [Fact]
    public void A_car_spun_past_120_degrees_is_forced_into_a_drift_toward_its_slide()
    {
        var reference = default(Velota.Host.Scene.GameObject);
        // The callback fills the variable while Create runs, so the next line can already use it.
        using var rig = CarRig.Create(extra: host => reference = host.CreateObject("road follower"));
        rig.Car.carFollower = reference;
        rig.PastStart();
        reference!.Transform.Rotation = Rotation.Euler(0f, 110f, 0f);
        rig.Frames(1);
        Assert.Equal(0, rig.Car.handbrakeDir);
        reference.Transform.Rotation = Rotation.Euler(0f, 130f, 0f);
        rig.Frames(1);
        // The expected side comes from the sign of the static slide value, so the test holds for
        // either direction.
        Assert.Equal(CarMovement.slide < 0f ? -1 : 1, rig.Car.handbrakeDir);
        Assert.Equal(0.9f, rig.Car.driftValue);
    }

    [Fact]
    public void The_shown_speed_and_the_fuel_burn_follow_the_travel()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Run(3f);
        var car = rig.Car;
        var start = car.Transform.Position;
        var fuel = car.fuel;
        rig.Run(2f);
        var travelled = Vector3.Distance(start, car.Transform.Position);
        // No finger steers the car, so the straight distance between the two positions can stand
        // for the path driven.
        Assert.Equal(travelled * CarMovement.FuelPerUnit, fuel - car.fuel, 1);
        Assert.Equal(car.driving.currentVelocity.Length() * 360f, car.driving.currentSpeed, 2);
        Assert.Equal(CarMovement.RideHeight, car.Transform.Position.Y, 4);
    }
}
