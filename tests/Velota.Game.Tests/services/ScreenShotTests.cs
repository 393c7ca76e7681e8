using Velota.Game.Services;
using Velota.Host.Input;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class ScreenShotTests
{
    [Theory]
    [InlineData(2550, 3300, "screenshots/screen_2550x3300_2025-05-06_07-08-09.png")]
    [InlineData(10, 10, "screenshots/screen_10x10_2025-05-06_07-08-09.png")]
    public void Shot_names_carry_the_size_and_the_local_time_to_the_second(int width, int height, string name) =>
        Assert.Equal(name, ScreenShotNames.ScreenShotName(width, height, ServicesFixture.Now));

    [Fact]
    public void The_p_key_saves_one_quick_shot_per_press_named_by_the_host_clocks_local_time()
    {
        using var game = new ServicesFixture();
        var capture = new FileWritingCapture();
        game.Host.Rendering.ScreenCapture = capture;
        game.Host.CreateObject("Shots").AddComponent(new CaptureScreen2());
        var frame = game.Host.Time.FrameCount;
        game.Input.AtFrame(frame + 2).KeyDown(Key.P);
        game.Input.AtFrame(frame + 5).KeyUp(Key.P);
        game.Input.AtFrame(frame + 7).KeyDown(Key.P);

        game.Frame(8);

        var local = TimeZoneInfo.ConvertTime(ServicesFixture.Now, game.Host.Clock.LocalTimeZone);
        var expected = ScreenShotNames.ScreenShotName(10, 10, local);
        Assert.Equal([expected, expected], capture.Paths);
        Assert.Contains(game.Log.Lines, line => line.Contains("Took screenshot to: " + expected, StringComparison.Ordinal));
    }
}
