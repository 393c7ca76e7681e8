/*
 * Presses the real menu's leaderboards button and checks that a player without a name gets the
 * name prompt instead of the boards. The menu scene and the persistent objects are booted
 * together, and static state is cleared before and after so that other tests neither affect this
 * one nor are affected by it.
 */
using Velota.Game.Content;
using Velota.Game.Content.Menu;
using Velota.Game.Content.Sound;
using Velota.Game.Menu;
using Velota.Game.Services;
using Velota.Game.Tests.Progress;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class MenuButtonTests
{
    [Fact]
    public void The_menus_leaderboards_button_reaches_the_services_and_asks_a_signed_out_player_to_sign_in()
    {
        ManagerInstances.Forget();
        Ads.ForgetInstance();
        GPG.ForgetProcessState();
        // A cold start: an earlier test's menu would make this one open on the track picker.
        MenuAnimController.ForgetRun();
        var host = new GameHost(HostServices.InMemory(), seed: 2);
        try
        {
            host.Boot(new SceneCatalog(
                [new SceneDefinition("menu", h => MenuScene.Build(h, GameSoundClips.Shared))],
                PersistentObjects.Build), 0);
            // The menu takes its first seconds to open its main screen.
            for (var frame = 0; frame < 240; frame++)
                host.Frame(1f / 60f);
            var screens = GPG.Instance!.GetComponent<ServiceScreens>()!;
            // Closes any prompt the menu opened on its own, so the open prompt checked below must
            // come from the button press.
            screens.namePrompt.Cancel();

            Assert.True(host.Interface.InvokeButton("Leaderboards"));

            Assert.True(screens.namePrompt.IsOpen);
            Assert.False(screens.leaderboards.GameObject.ActiveSelf);
        }
        finally
        {
            host.Quit();
            ManagerInstances.Forget();
            Ads.ForgetInstance();
            GPG.ForgetProcessState();
        }
    }
}
