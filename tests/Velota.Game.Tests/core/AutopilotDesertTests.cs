using Velota.Game.Content;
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
        menu.Boot(new SceneCatalog([MenuStandInScene.Definition], PersistentObjects.Build), 0);
        CarsManager.Instance!.UnlockCar(car);
        CarsManager.Instance.ChangeCar(car);
        CarRig.Forget();
        return services;
    }

    internal static HeadlessRunSummary Drive(int seed, float seconds, int car = 0)
    {
        var services = WithCar(car);
        try
        {
            return HeadlessRunner.Run(GameScenes.Catalog(), services, new HeadlessRunOptions(1, seconds, seed), host => Autopilot.Attach(host));
        }
        finally
        {
            CarRig.Forget();
        }
    }

    [Fact]
    public void The_starter_car_refuelling_at_every_station_drives_twenty_minutes_through_every_stage()
    {
        var run = Drive(seed: 5, seconds: 1210);
        var stats = run.Stats;
        Assert.Equal(0, run.Errors);
        Assert.Equal("none", stats.Text("run.endCause"));
        Assert.True(stats.Number("run.seconds") >= 1200, $"the run lasted {stats.Number("run.seconds")} s");
        Assert.True(stats.Number("run.fuelStops") >= 10, $"only {stats.Number("run.fuelStops")} fuel stops in twenty minutes");
        Assert.Equal(2, stats.Number("run.stages"));
        Assert.True(stats.Number("run.topSpeed") < 110, "the starter car was fast enough for the police");
    }
}
