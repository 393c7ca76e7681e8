namespace Velota.Game.Tests.Core;

public sealed class AutopilotRoadsideTests
{
    [Theory]
    // The first refuel in the forest runs past the huge farm, whose hay bales either side of the
    // road once made one box across it, and the autopilot steered into the farm's fence to miss it.
    [InlineData(3, 2, 240f)]
    [InlineData(3, 6, 240f)]
    // Snow towns stand their lamps on the sidewalk within the road's width, gas signs and snow
    // fences just past its edge: a drift through a bend slid the car into the lamps, and giving
    // every post a passing car's room shut the edge line and sent the car out among the oncoming traffic.
    [InlineData(2, 9, 200f)]
    [InlineData(2, 5, 280f)]
    public void The_autopilot_drives_a_roadside_of_solids_without_ending_its_run(int scene, int seed, float seconds)
    {
        var run = AutopilotDesertTests.Drive(seed, seconds, scene: scene);
        var stats = run.Stats;
        Assert.Equal(0, run.Errors);
        // What is tested is the roadside: no end by a crash or by leaving the road. A tank that
        // runs dry on the way to a station far along a winding dirt stretch is another matter.
        var end = stats.Text("run.endCause");
        Assert.True(end is "none" or "out of fuel", $"the run ended at {stats.Number("run.seconds")} s: {end} on {stats.Text("run.lastHit")}");
        Assert.True(stats.Number("run.fuelStops") >= 1, "the autopilot never refuelled");
    }
}
