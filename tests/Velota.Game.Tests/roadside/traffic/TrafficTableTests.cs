using Velota.Game.Roadside;

namespace Velota.Game.Tests.Roadside.Traffic;

/// <summary>Twenty minutes of road at a fixed stage: the spawner's rhythm against its two tables.</summary>
public sealed class TrafficTableTests
{
    // Twenty minutes at thirty units a second on ten-unit planes.
    private const int Planes = 3600;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    [InlineData(12, 0)]
    [InlineData(22, 1)]
    [InlineData(26, 2)]
    public void Cars_come_at_the_tables_spacing_and_oncoming_share(int roadDiff, int stage)
    {
        var rig = new TrafficRig(cars: 8, seed: 100 + roadDiff);
        rig.Road.Driver.RoadDiff = roadDiff;
        rig.Road.Driver.CurrentDiff = stage;
        var row = Math.Min(roadDiff / 3, 7);
        var delay = AICars.DefaultCarDelay[row][stage];
        var threshold = AICars.DefaultCarLeft[row][roadDiff % 3];
        var started = new List<int>();
        rig.Road.Road.StartGenerate();
        for (var plane = 0; plane < Planes; plane++)
        {
            var before = rig.Spawner.StartedSameWay + rig.Spawner.StartedOncoming;
            rig.Road.Advance(1, stepsAfter: 1);
            if (rig.Spawner.StartedSameWay + rig.Spawner.StartedOncoming > before)
                started.Add(rig.Spawner.carSet);
        }
        Assert.True(started.Count > Planes / (delay + 8), $"only {started.Count} cars started");
        var gaps = started.Zip(started.Skip(1), (a, b) => b - a).ToList();
        // Chosen once the distance from the last start plane passes a draw in [d, d + 5], anchored one plane later.
        Assert.All(gaps, gap => Assert.InRange(gap, delay + 2, delay + 7));
        Assert.InRange(gaps.Average(), delay + 2.5, delay + 5.5);
        var oncoming = rig.Spawner.StartedOncoming / (double)started.Count;
        var expected = threshold >= 1f ? 0.0 : 1.0 - threshold;
        Assert.InRange(oncoming, expected - 0.08, expected + 0.08);
        if (threshold >= 1f)
            Assert.Equal(0, rig.Spawner.StartedOncoming);
    }
}
