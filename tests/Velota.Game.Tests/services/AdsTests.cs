/*
 * Checks that nothing keeps the screen awake without a live run, and that Quit clears a KeepAwake
 * forced on just before, so the last check cannot pass by default.
 */
using Velota.Game.Services;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class AdsTests
{
    [Fact]
    public void Outside_a_run_the_screen_may_sleep_and_at_quit_the_system_gets_its_own_setting_back()
    {
        using var game = new ServicesFixture();
        Assert.Equal(Ads.SystemSetting, Ads.Instance!.stDefault);
        Assert.False(Ads.Instance.RunIsLive);
        Assert.False(game.Host.Screen.KeepAwake);

        game.Host.Screen.KeepAwake = true;
        game.Host.Quit();

        Assert.False(game.Host.Screen.KeepAwake);
    }
}
