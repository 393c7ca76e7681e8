/*
 * Runs three scenes with two seeds each for 600 seconds on autopilot, without a display, while a
 * watch attached to the host records objects that vanish in view. A run passes if it logs no
 * errors, if nothing larger than a small prop vanished other than by the car, and if the pools
 * kept their size.
 */
using Velota.Game.Content;
using Velota.Game.Dev;
using Velota.Game.Tests.Core;
using Velota.Host.Runtime;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Road;

public sealed class InViewVanishTests(ITestOutputHelper output)
{
    // A cone, a bush, a pickup's burst: things this small may go while seen.
    private const float SmallProp = 4f;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(1, 11)]
    [InlineData(2, 11)]
    [InlineData(3, 11)]
    public void In_ten_minutes_of_autopilot_nothing_larger_than_a_small_prop_vanishes_in_view_and_no_pool_grows(int scene, int seed)
    {
        var services = AutopilotDesertTests.WithCar(0);
        ViewVanishWatch? watch = null;
        HeadlessRunSummary run;
        try
        {
            run = HeadlessRunner.Run(GameScenes.Catalog(), services, new HeadlessRunOptions(scene, 600, seed), host =>
            {
                Autopilot.Attach(host);
                watch = ViewVanishWatch.Attach(host);
            });
        }
        finally
        {
            // Runs even if the drive throws, so the car state doesn't carry over into the next
            // case.
            CarRig.Forget();
        }

        Assert.Equal(0, run.Errors);
        // Size must exceed 4, so a prop of exactly 4 may still vanish.
        var large = watch!.Vanishes.Where(v => v.Size > SmallProp && !v.ByCar).ToList();
        output.WriteLine($"scene {scene}: {watch.Frames} frames compared, {watch.Vanishes.Count} vanishes in view ({watch.Vanishes.Count(v => v.ByCar)} by the car), {large.Count} larger than {SmallProp} m, {watch.LargerThan(8)} larger than 8 m");
        foreach (var group in large.GroupBy(v => v.Name).OrderByDescending(g => g.Count()))
            output.WriteLine($"  {group.Count(),4} x {group.Key} (up to {group.Max(v => v.Size):F1} m)");
        Assert.True(large.Count == 0, "vanished in view:\n" + string.Join("\n", large.Take(40)));
        // Held longer, pieces still come from pools made for the whole road when the scene loaded.
        Assert.Equal(0, run.Stats.Number("pools.roadsideGrown"));
        // Growth is accepted only in the first five seconds; roadside pools may not grow at all.
        Assert.True(run.Stats.Number("pools.lastGrewAtSecond") < 5, $"a pool grew at {run.Stats.Number("pools.lastGrewAtSecond"):F0} s");
    }
}
