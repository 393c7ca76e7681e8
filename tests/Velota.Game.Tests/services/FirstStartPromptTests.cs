/*
 * Checks that the name prompt waits for the menu when the game opens on a track. Managers and GPG
 * keep static state between tests, so it is cleared before the host is made and again after it
 * quits, even on failure.
 */
using Velota.Game.Content;
using Velota.Game.Content.Services;
using Velota.Game.Services;
using Velota.Game.Tests.Progress;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Services;

public sealed class FirstStartPromptTests
{
    [Fact]
    public void A_track_opened_first_keeps_the_name_prompt_for_the_menu()
    {
        ManagerInstances.Forget();
        GPG.ForgetProcessState();
        var host = new GameHost(HostServices.InMemory(), seed: 2);
        try
        {
            // The same scene fills both slots, so the index, 1 for the track and 0 for the menu,
            // is what can make the difference.
            var withServices = new SceneDefinition("with services", h => ServicesContent.Build(h));
            host.Boot(new SceneCatalog([withServices, withServices], PersistentObjects.Build), 1);
            host.Frame(1f / 60f);
            Assert.False(GPG.Instance!.GetComponent<ServiceScreens>()!.namePrompt.IsOpen, "the prompt covered a run");

            host.LoadScene(0);
            host.Frame(1f / 60f);
            host.Frame(1f / 60f);
            Assert.True(GPG.Instance!.GetComponent<ServiceScreens>()!.namePrompt.IsOpen, "the menu did not ask for a name");
        }
        finally
        {
            host.Quit();
            ManagerInstances.Forget();
            GPG.ForgetProcessState();
        }
    }
}
