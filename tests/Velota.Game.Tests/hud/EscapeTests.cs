/*
 * Follows the escape key through a run, its end screen and the way back to the menu. Each test
 * presses the key through HudFixture and then checks the pause state, the visible panels or the
 * loaded scene. The same key pauses, resumes or presses the back button, depending on the state of
 * the run.
 */
using Velota.Game.Hud;
using Velota.Host.Input;

namespace Velota.Game.Tests.Hud;

public sealed class EscapeTests
{
    [Fact]
    public void During_a_run_escape_pauses_and_resumes_with_the_menu()
    {
        using var scene = new HudFixture();
        scene.Press(Key.Escape);
        Assert.True(scene.Run.GamePaused);
        Assert.Equal(0f, scene.Host.Time.TimeScale);
        Assert.True(scene.Hud.pauseMenu!.ActiveSelf);
        scene.Press(Key.Escape);
        Assert.False(scene.Run.GamePaused);
        Assert.False(scene.Hud.pauseMenu.ActiveSelf);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void At_the_end_escape_never_pauses_and_presses_the_back_button_once_it_is_offered()
    {
        using var scene = new HudFixture();
        scene.Run.GameEnded = true;
        scene.Hud.Block();
        scene.Hud.ShowScore(80, 3, 1f, true, HudFixture.Track);
        // The back button is not offered yet, so this press must neither pause nor start loading
        // the menu.
        scene.Press(Key.Escape);
        Assert.False(scene.Run.GamePaused);
        Assert.False(scene.Hud.pauseMenu!.ActiveSelf);
        Assert.False(scene.Hud.loadingScreenMain!.ActiveSelf);

        scene.RunSeconds(5f);
        Assert.True(scene.Hud.mainMenuButton!.ActiveSelf);
        // The name is part of the contract: renaming this button would break its tie to
        // BackButtonName.
        Assert.Equal(IngameController.BackButtonName, scene.Hud.mainMenuButton.Name);
        scene.Press(Key.Escape);
        scene.RunSeconds(0.1f);
        Assert.True(scene.Hud.loadingScreenMain.ActiveSelf, "escape did not press the back button");
        scene.RunSeconds(1.7f);
        Assert.Equal(IngameController.MainMenuScene, scene.Host.SceneIndex);
    }

    [Fact]
    public void A_pause_under_the_cover_of_the_way_back_to_the_menu_does_not_hold_the_menu_back()
    {
        using var scene = new HudFixture();
        scene.Hud.LoadMain();
        // Just as the cover's time is up and the clock has been started again for the menu.
        scene.RunSeconds(1.56f);
        // A pause here sets the time scale to 0 again, and the scene change must still go through.
        scene.Press(Key.Escape);
        scene.RunSeconds(0.5f);
        Assert.Equal(IngameController.MainMenuScene, scene.Host.SceneIndex);
    }
}
