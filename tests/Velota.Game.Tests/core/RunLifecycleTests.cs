/*
 * Follows a run from its start delay through stage pickups, pause and restart to its end and
 * reward. The end tests rest on one rule, that the first cause wins: EndCause and the score sent
 * to the Hud are set once, and a later crash or empty tank changes neither. A crash stops the car
 * at once, while an empty tank leaves it coasting, with carStillGoing set until it comes to rest.
 */
using System.Numerics;
using Velota.Game.Core;

namespace Velota.Game.Tests.Core;

public sealed class RunLifecycleTests
{
    [Fact]
    public void Start_sequence_holds_the_distance_credit_until_the_intro_is_over()
    {
        using var rig = CarRig.Create();
        rig.Run(1f);
        Assert.True(rig.Car.carRunning);
        Assert.True(rig.Car.startDelay);
        // Called by hand during the delay it credits nothing; the same call after the start adds
        // 5.
        rig.Car.AddDistance();
        Assert.Equal(0f, rig.Car.distance);
        Assert.True(rig.Car.Transform.Position.Z > 0.5f, "the car rolls forward during the start delay");
        rig.PastStart();
        Assert.InRange(rig.Host.Time.GameSeconds, 6.4, 6.6);
        rig.Car.AddDistance();
        Assert.Equal(5f, rig.Car.distance);
    }

    [Fact]
    public void Restart_puts_level_fuel_damage_doughnuts_and_the_car_back()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var car = rig.Car;
        // Level, doughnuts, damage and fuel are first moved off their start values, so a reset
        // that is left out shows in the tuple below.
        car.HandleTrigger(ETriggerType.Coffee, rig.Host.CreateObject("rocket"));
        car.HandleTrigger(ETriggerType.Doughnut, rig.Host.CreateObject("shop"));
        car.hitNR = 6;
        car.fuel = 12f;
        rig.Run(1f);
        Assert.Equal(1, car.currentDiff);
        car.RestartLevel();
        Assert.Equal((0, 0, 100f, 0, 0), (car.currentDiff, car.roadDiff, car.fuel, car.hitNR, car.gotDonut));
        Assert.Equal(CarMovement.StartPosition, car.Transform.Position);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
        Assert.Equal(0.92f * car.currentCarSetup!.difficultyLevels[0].maxSpeed * 1.55f, car.driving.maxSpeed, 5);
        Assert.True(car.startDelay);
        // The delay after a restart is over within 0.7 seconds, against about 6.5 for the first
        // start.
        rig.Run(0.7f);
        Assert.False(car.startDelay);
    }

    /// <summary>
    /// A distance of 25000 scores 2500 and earns a bonus of 3. With the 40 coins that leaves 50 of
    /// the 93 for level 2, where the crash test below gets 10 at level 0.
    /// </summary>
    [Fact]
    public void Reward_of_a_long_run_at_level_two()
    {
        var reward = RunReward.Compute(25000f, level: 2, coins: 40);
        Assert.Equal(new RunReward(2500, 3, 93), reward);
        Assert.Equal(2, RunReward.Compute(20000f, 0, 0).DistanceBonus);
        // 25 / 10 = 2.5 gives 2 and 35 / 10 = 3.5 gives 4: halves go to the even neighbour, which
        // is how .NET rounds by default.
        Assert.Equal(2, RunReward.Compute(25f, 0, 0).Score);
        Assert.Equal(4, RunReward.Compute(35f, 0, 0).Score);
    }

    /// <summary>
    /// With three records both counters stop at 2. With four, the road step climbs on to 4 while
    /// the car's level starts again from 0 at the third pickup.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 2, 2 }, new[] { 1, 2, 2, 2 })]
    [InlineData(4, new[] { 1, 2, 0, 1 }, new[] { 1, 2, 3, 4 })]
    public void Stage_pickups_step_the_level_within_the_cars_records(int levels, int[] expectedLevels, int[] expectedSteps)
    {
        using var rig = CarRig.Create(levels);
        rig.PastStart();
        for (var i = 0; i < expectedLevels.Length; i++)
        {
            rig.Car.HandleTrigger(ETriggerType.Coffee, rig.Host.CreateObject("rocket"));
            Assert.Equal((expectedLevels[i], expectedSteps[i]), (rig.Car.currentDiff, rig.Car.roadDiff));
        }
    }

    [Fact]
    public void A_crash_ends_once_saves_once_and_schedules_the_sound_and_the_end_screen()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Car.distance = 25000f;
        rig.Scores.AddCoins(40);
        rig.Car.CarCrashed();
        rig.Car.CarCrashed();
        // An empty tank would be a cause of its own, so this shows that it cannot replace the
        // crash.
        rig.Car.fuel = 0f;
        rig.Run(1f);
        Assert.Equal(RunEnd.Crash, rig.Car.EndCause);
        Assert.Equal(1, rig.Car.RunsEnded);
        var score = Assert.Single(rig.Hud.Scores);
        // The delay is passed along with the score, so one second of running is enough to see
        // both.
        Assert.Equal((2500, 3 + 0 + 40 + 10, 3f), (score.Score, score.Money, score.Delay));
        Assert.Equal(1, rig.Hud.Blocks);
        Assert.Equal(Vector3.Zero, rig.Car.driving.currentVelocity);
        Assert.Equal(2500, rig.Scores.GetRecord("desert_01"));
    }

    [Fact]
    public void Running_dry_lets_the_car_coast_to_a_stop_without_more_distance()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Run(2f);
        rig.Car.fuel = 0.001f;
        rig.Frames(3);
        Assert.Equal(RunEnd.OutOfFuel, rig.Car.EndCause);
        Assert.True(rig.Car.carStillGoing);
        var fuelAtEnd = rig.Car.fuel;
        var distanceAtEnd = rig.Car.distance;
        rig.Car.AddDistance();
        Assert.Equal(distanceAtEnd, rig.Car.distance);
        rig.Run(8f);
        Assert.False(rig.Car.carStillGoing, "the coasting car never stopped");
        Assert.Equal(fuelAtEnd, rig.Car.fuel);
        Assert.Equal(2.5f + 1f, Assert.Single(rig.Hud.Scores).Delay);
        var stopped = rig.Car.Transform.Position;
        rig.Run(1f);
        Assert.Equal(stopped, rig.Car.Transform.Position);
    }

    [Fact]
    public void An_unowned_car_goes_back_to_the_menu_after_two_seconds()
    {
        using var rig = CarRig.Create(owned: false);
        // 1.9 seconds stay in scene 1, and 0.2 more cross the two second mark into scene 0.
        rig.Run(1.9f);
        Assert.Equal(1, rig.Host.SceneIndex);
        rig.Run(0.2f);
        Assert.Equal(0, rig.Host.SceneIndex);
    }

    [Fact]
    public void Pause_freezes_game_time_and_the_car()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Car.PauseGame(true);
        var at = rig.Car.Transform.Position;
        // Frames keep coming during the pause, so an unmoved car shows that game time stands still
        // rather than the host.
        rig.Run(1f);
        Assert.Equal(at, rig.Car.Transform.Position);
        Assert.True(rig.Car.gamePaused);
        rig.Car.PauseGame(false);
        rig.Run(0.2f);
        Assert.NotEqual(at, rig.Car.Transform.Position);
    }
}
