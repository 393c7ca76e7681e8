using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

public class FrameTimesTests
{
    [Fact]
    public void The_median_and_99th_percentile_use_the_nearest_rank_and_extra_frames_are_ignored()
    {
        var times = new FrameTimes(100);
        for (var i = 100; i >= 1; i--)
            times.Add(i);
        times.Add(1000);

        Assert.True(times.IsFull);
        Assert.Equal(50, times.Percentile(0.5));
        Assert.Equal(99, times.Percentile(0.99));
        Assert.Equal(100, times.Max());
        Assert.Equal(50.5, times.Mean());
        // Frame 0 took 100 ms, frame 1 took 99 ms: the slowest come first, by their place in the run.
        Assert.Equal("0:100.0 1:99.0 2:98.0", times.Slowest(3));
    }
}
