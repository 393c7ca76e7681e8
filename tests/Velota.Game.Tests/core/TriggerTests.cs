/*
 * Checks what the car does on entering each kind of roadside trigger: police, doughnut, fuel,
 * service, junkyard and coin. Apart from the coin, which is driven through, the tests call
 * HandleTrigger with an object built on the spot and read the car, the Hud and the scores. Timed
 * effects are bracketed by running to just before and just after their end. The chase tests set
 * currentSpeed right before the call, because driving works it out again from the velocity.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

public sealed class TriggerTests
{
    /// <summary>
    /// Stands in for a patrol car and counts the calls, so a test can tell one call from several.
    /// </summary>
    private sealed class Patrol : Component, IPolicePatrol
    {
        public int Lights, Dark, Slowed;
        public void ShowLights() => Lights++;
        public void HideLights() => Dark++;
        public void SlowDown() => Slowed++;
    }

    /// <summary>
    /// The comparison is strict: 110 passes unnoticed and 110.5 starts a chase.
    /// </summary>
    [Theory]
    [InlineData(110f, false)]
    [InlineData(110.5f, true)]
    public void A_patrol_chases_only_cars_faster_than_110(float speed, bool chased)
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var lay = rig.Host.CreateObject("patrol");
        var patrol = lay.AddComponent<Patrol>();
        rig.Car.driving.currentSpeed = speed;
        rig.Car.HandleTrigger(ETriggerType.Police, lay);
        Assert.Equal(chased, rig.Car.bPolice);
        Assert.Equal(chased ? 1 : 0, patrol.Lights);
        Assert.Equal(chased, rig.Hud.Police);
    }

    /// <summary>
    /// A doughnut in hand cuts a chase from 19 seconds to 4 and is used up by it. The two collected
    /// here cover chases one and two, leaving 2 - 1 = 1 and then 0, and the third chase runs its
    /// full length.
    /// </summary>
    [Fact]
    public void A_chase_without_a_doughnut_lasts_nineteen_seconds_and_each_doughnut_shortens_one_to_four()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var car = rig.Car;
        car.policeL = rig.Host.CreateObject("left").AddComponent<Patrol>();
        var shop = rig.Host.CreateObject("shop");
        car.HandleTrigger(ETriggerType.Doughnut, shop);
        car.HandleTrigger(ETriggerType.Doughnut, shop);
        Assert.Equal((2, true), (car.gotDonut, rig.Hud.Donut));
        var lay = rig.Host.CreateObject("patrol");
        for (var chase = 1; chase <= 2; chase++)
        {
            // Must be set again for each chase, since the seconds driven in between have
            // overwritten it.
            car.driving.currentSpeed = 150f;
            car.HandleTrigger(ETriggerType.Police, lay);
            rig.Run(3.9f);
            Assert.True(car.bPolice);
            rig.Run(0.2f);
            Assert.False(car.bPolice);
            Assert.Equal(2 - chase, car.gotDonut);
        }
        Assert.False(rig.Hud.Donut);
        car.driving.currentSpeed = 150f;
        car.HandleTrigger(ETriggerType.Police, lay);
        rig.Run(18.9f);
        Assert.True(car.bPolice);
        rig.Run(0.2f);
        Assert.False(car.bPolice);
        // One SlowDown for each of the three chases, with or without a doughnut.
        Assert.Equal(3, ((Patrol)car.policeL).Slowed);
        // The score keeps the number collected, which spending them on chases does not lower.
        Assert.Equal(2, rig.Scores.GetDonuts());
    }

    /// <summary>
    /// Even at 150, well over the limit, car index 16 starts no chase.
    /// </summary>
    [Fact]
    public void The_police_cars_only_sound_the_horn_at_a_patrol()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Car.currentCarIndex = 16;
        rig.Car.driving.currentSpeed = 150f;
        rig.Car.HandleTrigger(ETriggerType.Police, rig.Host.CreateObject("patrol"));
        Assert.False(rig.Car.bPolice);
    }

    [Fact]
    public void Refuelling_fills_the_tank_and_lets_the_alarm_sound_again()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var car = rig.Car;
        car.fuel = 10f;
        // The alarm is raised while a frame runs, so the low fuel needs one frame to be noticed.
        rig.Frames(1);
        Assert.True(car.fuelAlarm);
        var station = rig.Host.CreateObject("station");
        var pump = station.CreateChild("pump").AddComponent<Animator>();
        station.AddComponent(new GasStation { gas = pump });
        var checker = station.CreateChild("missed");
        station.AddComponent(new CoffeeMissed { missedChecker = checker });
        // The car is handed a child of the station, so the handler has to find the pump and the
        // missed checker from there.
        var trigger = station.CreateChild("trigger");
        car.HandleTrigger(ETriggerType.Fuel, trigger);
        Assert.Equal((100f, false), (car.fuel, car.fuelAlarm));
        Assert.True(pump.GetBool("collected"));
        Assert.False(checker.ActiveSelf);
        Assert.Equal(1, car.FuelStops);
        // Falling low a second time shows that refuelling has rearmed the alarm and not just
        // silenced it.
        car.fuel = 20f;
        rig.Frames(1);
        Assert.True(car.fuelAlarm);
    }

    /// <summary>
    /// A stop is told apart by the station and by where it stands. Entering again at the same place
    /// fills the tank from 90 to 100 but leaves the count at 1; moving that station to z 600 makes
    /// it a new stop.
    /// </summary>
    [Fact]
    public void A_gas_station_entered_twice_is_one_stop_the_same_station_placed_further_on_is_another_and_a_new_run_counts_afresh()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var car = rig.Car;
        var station = rig.Host.CreateObject("station");
        station.AddComponent(new GasStation { gas = station.CreateChild("pump").AddComponent<Animator>() });
        var trigger = station.CreateChild("trigger");
        var other = rig.Host.CreateObject("other station");
        other.AddComponent(new GasStation { gas = other.CreateChild("pump").AddComponent<Animator>() });

        car.HandleTrigger(ETriggerType.Fuel, trigger);
        car.fuel = 90f;
        car.HandleTrigger(ETriggerType.Fuel, trigger);
        Assert.Equal((1, 100f), (car.FuelStops, car.fuel));
        car.HandleTrigger(ETriggerType.Fuel, other);
        Assert.Equal(2, car.FuelStops);
        station.Transform.Position = new Vector3(0f, 0f, 600f);
        car.HandleTrigger(ETriggerType.Fuel, trigger);
        Assert.Equal(3, car.FuelStops);

        car.RestartLevel();
        Assert.Equal((0, 0), (car.FuelStops, car.DamageTaken));
    }

    [Fact]
    public void A_service_repairs_the_damage_but_leaves_the_fuel()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        var car = rig.Car;
        car.hitNR = 6;
        car.fuel = 40f;
        car.HandleTrigger(ETriggerType.Service, rig.Host.CreateObject("garage"));
        Assert.Equal((0, 0), (car.hitNR, rig.Hud.DamageBar));
        // No frame runs after the service, so anything above 40 could only come from the service
        // itself.
        Assert.True(car.fuel <= 40f);
    }

    [Fact]
    public void The_junkyard_shield_lasts_nineteen_seconds_and_blinks_at_the_end()
    {
        using var rig = CarRig.Create();
        rig.PastStart();
        rig.Car.HandleTrigger(ETriggerType.Junkyard, rig.Host.CreateObject("junkyard"));
        Assert.True(rig.Car.carDestroy);
        Assert.True(rig.Body.carShield!.ActiveSelf);
        // The checks fall at 17.1, 18.9 and 19.2 seconds. The first two look at carDestroy and not
        // at the shield object, so the protection has to last to the end whatever the shield
        // shows.
        rig.Run(17.1f);
        Assert.True(rig.Car.carDestroy);
        rig.Run(1.8f);
        Assert.True(rig.Car.carDestroy);
        rig.Run(0.3f);
        Assert.False(rig.Car.carDestroy);
        Assert.False(rig.Body.carShield.ActiveSelf);
        Assert.False(rig.Hud.Shield);
    }

    /// <summary>
    /// Goes through the real physics trigger: the coin needs a trigger collider and its TriggerType
    /// for the car to react. The row counts down, so one coin leaves RunLength - 1.
    /// </summary>
    [Fact]
    public void A_coin_on_the_road_is_collected_by_driving_through_it()
    {
        GameObject? coin = null;
        HiddenCap? row = null;
        using var rig = CarRig.Create(extra: host =>
        {
            row = host.CreateObject("row").AddComponent<HiddenCap>();
            coin = host.CreateObject("coin");
            coin.Transform.Position = new Vector3(1.25f, 1f, 150f);
            coin.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 3f, 1.6f), IsTrigger = true });
            coin.AddComponent(new TriggerType { triggerType = ETriggerType.Coin });
            coin.AddComponent(new VisibleCap { hc = row });
            coin.AddComponent<Animator>();
        });
        rig.PastStart();
        // Makes sure that the coin was not already taken during the start sequence.
        Assert.Equal(0, rig.Scores.GetCoins());
        // Stops at the first coin; the cap of 1200 frames turns a missed coin into a failed
        // assertion instead of an endless loop.
        for (var i = 0; i < 1200 && rig.Scores.GetCoins() == 0; i++)
            rig.Frames(1);
        Assert.Equal(1, rig.Scores.GetCoins());
        Assert.Equal(HiddenCap.RunLength - 1, row!.capsCollected);
        Assert.True(coin!.GetComponent<Animator>()!.GetBool("collected"));
        // The coin stays active while its collected animation plays and is switched off within
        // about a second.
        Assert.True(coin.ActiveSelf);
        rig.Run(1.1f);
        Assert.False(coin.ActiveSelf);
    }
}
