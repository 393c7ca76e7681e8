/*
 * Exercises the settings screen, rebound keys and the steering lesson's wording on the light
 * HudFixture scene, where FakeRun records pauses and restarts. Keys go in through the fixture's
 * Press, and bindings are changed through Host.Controls, which the pause code and the lesson
 * prompt both follow. The lesson tests stop time and show the lesson by hand, then use a device
 * and read the text through Label.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;

namespace Velota.Game.Tests.Hud;

public sealed class RunSettingsTests
{
    [Fact]
    public void The_pause_menu_opens_the_settings_and_escape_closes_them_with_the_run_still_paused()
    {
        using var scene = new HudFixture();
        scene.Press(Key.Escape);
        Assert.True(scene.Run.GamePaused);
        Assert.True(scene.Host.Interface.InvokeButton("PauseSettingsButton"), "the pause menu has no settings button");
        // One frame lets the screen react to the button before its state is read.
        scene.Host.Frame(HudFixture.Frame);
        var settings = scene.Host.FindObjectOfType<SettingsScreen>()!;
        Assert.True(settings.IsOpen);

        // A single Escape must be used up by the settings screen. If it also reached the pause
        // menu, the run would resume, which the next asserts rule out.
        scene.Press(Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(scene.Run.GamePaused, "the Escape that closed the settings also resumed the run");
        Assert.True(scene.Hud.pauseMenu!.ActiveSelf);
        Assert.Equal(0f, scene.Host.Time.TimeScale);
    }

    [Fact]
    public void Pause_and_restart_answer_the_keys_the_player_bound()
    {
        using var scene = new HudFixture();
        var controls = scene.Host.Controls;
        Assert.True(controls.TryBind(ControlAction.Pause, Key.Q, out _));
        Assert.True(controls.TryBind(ControlAction.Restart, Key.Backslash, out _));

        // The old restart key is tried both in the running game and, further down, in the pause
        // menu, since it must be dead in both.
        scene.Press(Key.R);
        Assert.Equal(0, scene.Run.Restarts);
        scene.Press(Key.Q);
        Assert.True(scene.Run.GamePaused);
        scene.Press(Key.R);
        Assert.Equal(0, scene.Run.Restarts);
        // The count is exactly one, so neither press of R nor the pause key added a restart.
        scene.Press(Key.Backslash);
        Assert.Equal(1, scene.Run.Restarts);
        Assert.False(scene.Hud.pauseMenu!.ActiveSelf);

        // After the restart the bound key must still work both ways, pausing and then resuming.
        scene.Press(Key.Q);
        Assert.True(scene.Run.GamePaused);
        scene.Press(Key.Q);
        Assert.False(scene.Run.GamePaused);
        // Escape stays the back key whatever pause is bound to.
        scene.Press(Key.Escape);
        Assert.True(scene.Run.GamePaused);
    }

    /// <summary>
    /// Each row pairs a device with the title expected under the default key bindings; the arrows
    /// in the keyboard row stand for the keys bound to steering.
    /// </summary>
    public static TheoryData<string, string> Devices => new()
    {
        { "keyboard", "HOLD ← AND → TO START" },
        { "mouse", "HOLD BOTH MOUSE BUTTONS TO START" },
        { "gamepad", "HOLD LB AND RB TO START" },
        { "touch", "TOUCH BOTH SIDES TO START" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_steering_lesson_names_the_device_last_used(string device, string title)
    {
        using var scene = new HudFixture();
        var lesson = scene.Objects.SteeringLesson;
        // With time stopped, the prompt has to change in frames whose time scale is zero.
        scene.Host.Time.TimeScale = 0f;
        lesson.SetActive(true);
        // Something else first, so the prompt has to change to the device under test.
        scene.Script.Next.Gamepad(true);
        // The gamepad case starts from the keyboard and every other case starts from the gamepad,
        // so the prompt never begins on the device being tested.
        if (device == "gamepad")
            scene.Press(Key.Down);
        else
            scene.Script.Next.GamepadButtonDown(GamepadButton.North);
        scene.Host.Frame(HudFixture.Frame);
        // The inputs are chosen so as not to complete the lesson: the Down key, the middle mouse
        // button, the North button and a single touch. The last assert checks that the lesson is
        // still up.
        switch (device)
        {
            case "keyboard":
                scene.Press(Key.Down);
                break;
            case "mouse":
                scene.Script.Next.MouseMove(new Vector2(20f, 700f)).MouseDown(MouseButton.Middle);
                scene.Host.Frame(HudFixture.Frame);
                scene.Script.Next.MouseUp(MouseButton.Middle);
                break;
            case "gamepad":
                scene.Script.Next.GamepadButtonDown(GamepadButton.North);
                break;
            default:
                scene.Script.Next.TouchDown(3, new Vector2(640f, 700f));
                break;
        }
        scene.Host.Frame(HudFixture.Frame);

        var shown = Label(lesson, "title");
        Assert.Equal(title, shown);
        Assert.True(lesson.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_prompt_names_the_keys_the_player_bound()
    {
        using var scene = new HudFixture();
        var lesson = scene.Objects.SteeringLesson;
        scene.Host.Time.TimeScale = 0f;
        lesson.SetActive(true);
        // The results of both bindings are discarded, because a binding that didn't take would
        // show up as a wrong key name in the texts below.
        scene.Host.Controls.TryBind(ControlAction.SteerLeft, Key.J, out _);
        scene.Host.Controls.TryBind(ControlAction.Drift, Key.LeftShift, out _);
        // Down is no steering key; pressing it only makes the keyboard the device last used, which
        // brings up the keyboard wording.
        scene.Press(Key.Down);

        Assert.Equal("HOLD J AND → TO START", Label(lesson, "title"));
        // Only the left steering key was rebound, so the right one still reads as an arrow next to
        // the new J and LEFT SHIFT.
        Assert.Equal("Hold J or → to steer. Hold both, or one and LEFT SHIFT, to drift and earn caps.", Label(lesson, "how to"));
    }

    /// <summary>
    /// Collects the texts below the lesson and returns the content of the first with the given
    /// name. First throws if there is none, so a renamed text fails the test with an exception
    /// rather than a mismatch.
    /// </summary>
    private static string Label(Velota.Host.Scene.GameObject lesson, string name)
    {
        var texts = new List<Text>();
        lesson.GetComponentsInChildren(texts);
        return texts.First(text => text.Name == name).Content;
    }
}
