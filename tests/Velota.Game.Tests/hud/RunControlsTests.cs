/*
 * Checks touch steering, Escape, R and Enter against a booted desert track rather than a fake run.
 * Boot puts a ScriptedInput into the host before the scene starts, and each test queues events on
 * it and steps frames so that the game reads them. Results are read from the car, the HUD menus,
 * the time scale and the log. HUD access goes through the static IngameController.Instance, so it
 * is valid only after Boot has returned.
 */
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Tests.Content;
using Velota.Host.Input;
using Velota.Host.Platform;

namespace Velota.Game.Tests.Hud;

/// <summary>The run's own keys and zones in the desert scene as the game builds it.</summary>
public sealed class RunControlsTests
{
    /// <summary>
    /// The returned scene belongs to the caller, which disposes it with a using declaration. With
    /// lessonSeen true the saved flag is left as TrackScene prepared it; only false writes to the
    /// store, and it does so before boot so the starting run finds the lesson unseen.
    /// </summary>
    private static (TrackScene Scene, ScriptedInput Script) Boot(bool lessonSeen = true, bool drive = true)
    {
        var script = new ScriptedInput();
        var scene = TrackScene.Boot(1, drive, beforeBoot: host =>
        {
            host.Input.Source = script;
            if (!lessonSeen)
                SavedFlags.SteeringTutorialSeen.Set(host.Store, false);
        });
        return (scene, script);
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so pressing the same key again
    /// counts as a fresh press.
    /// </summary>
    private static void Press(TrackScene scene, ScriptedInput script, Key key)
    {
        script.Next.KeyDown(key);
        scene.Host.Frame(TrackScene.Frame);
        script.Next.KeyUp(key);
        scene.Host.Frame(TrackScene.Frame);
    }

    [Fact]
    public void The_steering_zones_follow_a_resized_window_at_once_and_after_a_restart()
    {
        var (scene, script) = Boot();
        using var _ = scene;
        scene.Host.Screen.SetSize(1900, 1060);
        // The point is at x = 1425 of 1900, well right of the middle at 950, so it must steer
        // right if the zones use the new size.
        var rightHold = new System.Numerics.Vector2(0.75f * 1900f, 0.4f * 1060f);
        script.Next.TouchDown(0, rightHold);
        scene.Run(0.1f);
        Assert.True(scene.Car.turnRight, "holding the right side of the maximised window steered nothing");
        // The finger is lifted and turnRight checked as false, so the second hold after the
        // restart can't pass on a value left over from the first.
        script.Next.TouchUp(0);
        scene.Run(0.1f);
        Assert.False(scene.Car.turnRight);

        IngameController.Instance!.RestartLevel();
        // Steering is tried only once the car runs and its start delay is over.
        Assert.True(scene.RunUntil(() => scene.Car.carRunning && !scene.Car.startDelay, 30f));
        script.Next.TouchDown(0, rightHold);
        scene.Run(0.1f);
        Assert.True(scene.Car.turnRight, "after a restart the zones went back to the old size");
    }

    [Fact]
    public void The_steering_lesson_stays_frozen_through_a_pause_and_resume()
    {
        var (scene, script) = Boot(lessonSeen: false, drive: false);
        using var _ = scene;
        var lesson = scene.Car.steeringTut!;
        Assert.True(scene.RunUntil(() => lesson.ActiveSelf, 30f), "the lesson never showed");
        var hud = IngameController.Instance!;
        var before = scene.Car.Transform.Position;

        Press(scene, script, Key.Escape);
        Assert.True(hud.pauseMenu!.ActiveSelf);
        Press(scene, script, Key.Escape);
        Assert.False(hud.pauseMenu.ActiveSelf);
        // Pauses and resumes a second time by direct call, so the freeze has to survive that route
        // as well as the key.
        hud.PauseGame(true);
        hud.PauseGame(false);
        // A full second of frames would move the car if either resume had set time going again,
        // which is why the position must match exactly afterwards.
        scene.Run(1f);

        Assert.Equal(0f, scene.Host.Time.TimeScale);
        Assert.True(lesson.ActiveSelf);
        Assert.Equal(before, scene.Car.Transform.Position);
    }

    [Theory]
    [InlineData(Key.R)]
    [InlineData(Key.Enter)]
    public void On_the_end_screen_r_restarts_and_enter_presses_the_focused_restart(Key key)
    {
        var (scene, script) = Boot();
        using var _ = scene;
        var hud = IngameController.Instance!;
        // Emptying the tank ends the run without a crash; the wait is for the restart button,
        // which comes up later than the end itself.
        scene.Car.fuel = 0f;
        Assert.True(scene.RunUntil(() => hud.restartButton!.ActiveInHierarchy, 10f), "the end screen never offered a restart");
        var log = (MemoryLog)scene.Host.Log;
        // Restarts are counted as log lines containing "Restart". Taking the count first means the
        // test asks for exactly one more, so a key that restarted twice would fail too.
        var restarts = log.Lines.Count(line => line.Contains("Restart", StringComparison.Ordinal));

        Press(scene, script, key);
        Assert.Equal(restarts + 1, log.Lines.Count(line => line.Contains("Restart", StringComparison.Ordinal)));
        Assert.False(hud.finalMenu!.ActiveSelf);
        Assert.True(scene.RunUntil(() => scene.Car.carRunning && !scene.Car.gameEnded, 30f));
    }

    [Fact]
    public void In_the_pause_menu_r_restarts_and_a_chord_does_nothing()
    {
        var (scene, script) = Boot();
        using var _ = scene;
        var hud = IngameController.Instance!;
        Press(scene, script, Key.Escape);
        Assert.True(scene.Car.gamePaused);

        // Control goes down a frame ahead and comes up only after both presses, so R and Enter
        // each arrive as part of a chord.
        script.Next.KeyDown(Key.LeftControl);
        scene.Host.Frame(TrackScene.Frame);
        Press(scene, script, Key.R);
        Press(scene, script, Key.Enter);
        script.Next.KeyUp(Key.LeftControl);
        scene.Host.Frame(TrackScene.Frame);
        Assert.True(hud.pauseMenu!.ActiveSelf);

        // R alone now restarts, which shows that it was the held Control that kept the earlier
        // press from doing so.
        Press(scene, script, Key.R);
        Assert.False(hud.pauseMenu.ActiveSelf);
        Assert.False(scene.Car.gamePaused);
        Assert.Equal(1f, scene.Host.Time.TimeScale);
    }
}
