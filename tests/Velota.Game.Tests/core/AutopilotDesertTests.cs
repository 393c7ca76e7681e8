using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Host.Platform;
using Velota.Game.Progress;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

public sealed class AutopilotDesertTests
{
    /// <summary>Fresh saved state in which <paramref name="car"/> is owned and chosen, as the menu would leave it.</summary>
    internal static HostServices WithCar(int car)
    {
        CarRig.Forget();
        var services = HostServices.InMemory(new MemoryLog());
        var menu = new GameHost(services, 1);
        menu.Boot(new SceneCatalog([new SceneDefinition("no menu", _ => { })], PersistentObjects.Build), 0);
        CarsManager.Instance!.UnlockCar(car);
        CarsManager.Instance.ChangeCar(car);
        CarRig.Forget();
        return services;
    }

    internal static HeadlessRunSummary Drive(int seed, float seconds, int car = 0, int scene = 1)
    {
        var services = WithCar(car);
        try
        {
            return HeadlessRunner.Run(GameScenes.Catalog(), services, new HeadlessRunOptions(scene, seconds, seed), host => Autopilot.Attach(host));
        }
        finally
        {
            CarRig.Forget();
        }
    }

    [Fact]
    public void The_starter_car_takes_the_lesson_refuels_climbs_the_stages_and_reports_how_its_run_ended()
    {
        var run = Drive(seed: 4, seconds: 420);
        var stats = run.Stats;
        Assert.Equal(0, run.Errors);
        Assert.True(stats.Number("run.seconds") >= 240, $"the run lasted {stats.Number("run.seconds")} s");
        Assert.True(stats.Number("run.fuelStops") >= 3, $"only {stats.Number("run.fuelStops")} fuel stops");
        // Past the third rocket the level comes round to 0 again while the stages count on.
        Assert.True(stats.Number("run.stages") >= 4, $"only {stats.Number("run.stages")} stages passed");
        Assert.Equal(stats.Number("run.stages") % 3, stats.Number("run.level"));
        Assert.NotNull(stats.Text("run.endCause"));
        // A knock from the side adds to the shown speed for a few steps (up to 134 in the 20-minute runs), so
        // the tuning is checked on the speed the car drives toward: under a patrol's limit.
        Assert.True(stats.Number("run.topTargetSpeed") < CarMovement.PoliceSpeedLimit, $"the starter car drove at {stats.Number("run.topTargetSpeed")}");
    }
    [Fact]
    public void The_autopilot_drifts_a_sharp_car_through_hard_bends_and_keeps_the_starters_grip()
    {
        // The starter's drift steers too gently to hold a hard bend: it would slide into the roadside.
        var sharp = Drive(seed: 4, seconds: 150, car: 3).Stats;
        var starter = Drive(seed: 4, seconds: 150).Stats;
        Assert.True(sharp.Number("run.driftPayouts") > 0, "the autopilot never drifted the coupe");
        Assert.Equal(0, starter.Number("run.driftPayouts"));
        Assert.Equal("none", starter.Text("run.endCause"));
    }

    [Fact]
    public void The_autopilot_keeps_to_the_first_gas_stations_side_though_traffic_drives_in_that_lane_further_on()
    {
        // On this seed the first station stands on the right at about 70 s, with a slow car in the
        // right lane some way past it: the station must still be taken, and the tank kept from running dry.
        var run = Drive(seed: 1, seconds: 80);
        var stats = run.Stats;
        Assert.Equal(0, run.Errors);
        Assert.Equal(1, stats.Number("stopsSpawned.gas"));
        Assert.Equal(1, stats.Number("run.fuelStops"));
        Assert.True(stats.Number("run.fuel") > 80, $"fuel {stats.Number("run.fuel")} after the first station");
    }
}
