/*
 * Saves window states to an in-memory store and loads them back, covering the full round trip, an
 * empty store and unusable sizes.
 */
using Velota.Desktop.Window;
using Velota.Host.Storage;

namespace Velota.Desktop.Tests.Window;

public class WindowStateTests
{
    [Fact]
    public void A_saved_state_comes_back_as_it_was()
    {
        var store = new MemoryKeyValueStore();
        var saved = new WindowState(1600, 900, 40, -20, true);

        saved.Save(store);

        Assert.Equal(saved, WindowState.Load(store));
    }

    [Fact]
    public void The_first_launch_opens_at_1280_by_720_where_the_system_puts_it()
    {
        Assert.Equal(new WindowState(1280, 720, null, null, false), WindowState.Load(new MemoryKeyValueStore()));
    }

    /// <summary>
    /// One bad side is enough to replace both: 100 by 900 loads as 1280 by 720, not 1280 by 900.
    /// The saved position is kept all the same.
    /// </summary>
    [Theory]
    [InlineData(100, 900)]
    [InlineData(1600, 0)]
    [InlineData(-5, -5)]
    public void A_size_too_small_to_use_falls_back_to_the_default(int width, int height)
    {
        var store = new MemoryKeyValueStore();
        new WindowState(width, height, 10, 10, false).Save(store);

        var loaded = WindowState.Load(store);

        Assert.Equal((1280, 720), (loaded.Width, loaded.Height));
        Assert.Equal((10, 10), (loaded.X, loaded.Y));
    }
}
