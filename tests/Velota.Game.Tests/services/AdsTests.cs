/*
 * Checks that the screen is kept awake once the services are up and that quitting the host
 * releases it again.
 */
using Velota.Game.Services;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class AdsTests
{
    [Fact]
    public void The_screen_is_kept_awake_while_the_game_runs_and_handed_back_to_the_system_at_quit()
    {
        using var game = new ServicesFixture();
        Assert.True(game.Host.Screen.KeepAwake);
        Assert.Equal(Ads.SystemSetting, Ads.Instance!.stDefault);

        game.Host.Quit();

        Assert.False(game.Host.Screen.KeepAwake);
    }
}
