using Velota.Game.Content;
using Velota.Game.Dev;
using Velota.Game.Tests.Core;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Road;

public sealed class RoadCoverTests
{
    private const int Forest = 3;

    [Fact]
    public void Through_the_forest_towns_no_house_lot_or_roof_stands_on_the_road()
    {
        // On this seed the autopilot drives through two towns in the first three minutes, where left
        // and right floors swap their roofs many times over.
        var services = AutopilotDesertTests.WithCar(0);
        RoadCoverProbe? probe = null;
        HeadlessRunSummary run;
        try
        {
            run = HeadlessRunner.Run(GameScenes.Catalog(), services, new HeadlessRunOptions(Forest, 180, 5), host =>
            {
                Autopilot.Attach(host);
                probe = RoadCoverProbe.Attach(host);
            });
        }
        finally
        {
            CarRig.Forget();
        }

        Assert.Equal(0, run.Errors);
        Assert.True(run.Stats.Number("placed.floors") > 50, $"only {run.Stats.Number("placed.floors")} floors were laid");
        Assert.True(probe!.Looks > 1000);
        // Front trees are left out: a crown may lean over the verge, as trees do.
        var covers = probe.Covers.Where(c => c.Kind != "front tree").Select(c => c.ToString()).ToList();
        Assert.True(covers.Count == 0, "on the road:\n" + string.Join("\n", covers));
    }
}
