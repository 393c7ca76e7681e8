/*
 * Boots each track from the full game catalog, rather than the smaller HudFixture scene, and reads
 * the title on the HUD's town banner after one frame.
 */
using Velota.Game.Content;
using Velota.Game.Tests.Progress;
using Velota.Host.Interface;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Hud;

public sealed class TownBannerTitleTests
{
    [Theory]
    [InlineData(1, "THE DESERT")]
    [InlineData(2, "THE SNOWFIELDS")]
    [InlineData(3, "THE FOREST")]
    public void Each_track_opens_with_its_own_name_on_the_start_sign(int scene, string title)
    {
        var host = new GameHost(HostServices.InMemory(), 3);
        try
        {
            host.Boot(GameScenes.Catalog(), scene);
            host.Frame(1f / 60f);
            var sign = host.Find("HUD")!.Transform.Find("town banner")!;
            Assert.Equal(title, sign.Find("title")!.GameObject.GetComponent<Text>()!.Content);
            host.Quit();
        }
        finally
        {
            // The managers are static, so they are dropped even when an assertion fails, before
            // another test boots a host.
            ManagerInstances.Forget();
        }
    }
}
