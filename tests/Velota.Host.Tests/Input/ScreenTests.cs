/*
 * Pins the headless screen's default size and density, its refusal of unusable values and the
 * hand-over of the keep-awake setting to the platform.
 */
namespace Velota.Host.Tests.Input;

public class ScreenTests
{
    [Fact]
    public void A_headless_screen_is_1280_by_720_at_96_dpi_and_ignores_a_minimised_size()
    {
        var host = TestHost.Create();
        var screen = host.Screen;
        Assert.Equal((1280, 720, 96f), (screen.Width, screen.Height, screen.Dpi));

        screen.SetSize(800, 600);
        screen.SetSize(0, 0);
        screen.SetDpi(-1f);
        Assert.Equal((800, 600, 96f), (screen.Width, screen.Height, screen.Dpi));
        // Only the 800 by 600 call was accepted, so the version rose once.
        Assert.Equal(1, screen.Version);
    }

    [Fact]
    public void Keeping_the_screen_awake_is_the_platform_setting()
    {
        var host = TestHost.Create();
        host.Screen.KeepAwake = true;
        Assert.True(host.Platform.KeepScreenAwake);
    }
}
