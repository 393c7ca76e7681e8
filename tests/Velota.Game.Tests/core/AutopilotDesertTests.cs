using Velota.Game.Content;
using Velota.Game.Dev;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Core;

public sealed class AutopilotDesertTests
{
    internal static HeadlessRunSummary Drive(int seed, float seconds, int car = 0)
    {
        CarRig.Forget();
        var services = HostServices.InMemory(new MemoryLog());
        services.Store.SetInt("currentCar", car);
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
