using System.Collections;
using Velota.Game.Progress;
using Velota.Host.Routines;

namespace Velota.Game.Hud;

public sealed partial class IngameController
{
    /// <summary>The main menu's scene number.</summary>
    public const int MainMenuScene = 0;

    /// <summary>Pauses or resumes the run and shows the pause menu while paused.</summary>
    public void PauseGame(bool pause)
    {
        run?.PauseGame(pause);
        Show(pauseMenu, pause);
    }

    /// <summary>Starts a new run in this scene; the end screen and the pause menu close.</summary>
    public void RestartLevel()
    {
        if (run is { GamePaused: true })
            PauseGame(false);
        Show(pauseMenu, false);
        Show(finalMenu, false);
        // A seeded road is raced again from a fresh load of its seed, or it would not be the same road.
        if (TrackManager.Instance?.seededRoad is { } road)
        {
            road.LoadOn(Host, Host.SceneIndex);
            return;
        }
        run?.RestartLevel();
    }

    /// <summary>Covers the screen and goes back to the main menu.</summary>
    public void LoadMain() => StartRoutine(LoadMainSequence());

    /// <summary>Puts the input-blocking screen up at the end of a run.</summary>
    public void Block() => Show(blockScreen, true);

    /// <summary>
    /// During a run Escape pauses or resumes. Once the run has ended it presses the scene's back
    /// button instead, which exists only while the end screen offers it.
    /// </summary>
    private void OnEscape()
    {
        if (run is null)
            return;
        if (!run.GameEnded)
        {
            PauseGame(!run.GamePaused);
            return;
        }
        Host.Interface.InvokeButton(BackButtonName);
    }

    private IEnumerator TownBanner()
    {
        yield return new WaitForSecondsRealtime(1.25f);
        Show(loadingScreen, false);
        yield return new WaitForSecondsRealtime(0.5f);
        Show(townAnim, true);
        yield return new WaitForSecondsRealtime(3.5f);
        Show(townAnim, false);
    }

    private IEnumerator LoadMainSequence()
    {
        yield return new WaitForSecondsRealtime(0.05f);
        Show(loadingScreenMain, true);
        yield return new WaitForSecondsRealtime(1.5f);
        Host.Time.TimeScale = 1f;
        // Real time: a pause opened under the cover (a key, a lost focus) must not hold the load.
        yield return new WaitForSecondsRealtime(0.05f);
        Host.LoadScene(MainMenuScene);
    }
}
