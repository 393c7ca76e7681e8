using Velota.Host.Runtime;

namespace Velota.Host.Tests.Runtime;

public class SoakSeriesTests
{
    [Fact]
    public void A_series_reports_its_ends_its_middle_and_the_highest_value_of_each_period()
    {
        var series = new SoakSeries();
        double[] values = [1, 5, 2, 2, 9, 3, 3, 3];
        for (var i = 0; i < values.Length; i++)
            series.Add(i * 60, values[i]);
        Assert.Equal((1d, 9d, 3d, 9d), (series.First, series.Middle, series.Last, series.Max));
        Assert.Equal([5d, 2d, 9d, 3d], series.MaxByPeriod(4));

        // A period with no sample in it carries the one before, so a sparse series still reads level.
        var sparse = new SoakSeries();
        sparse.Add(0, 4);
        sparse.Add(600, 6);
        Assert.Equal([4d, 4d, 4d, 6d], sparse.MaxByPeriod(4));
    }
}
