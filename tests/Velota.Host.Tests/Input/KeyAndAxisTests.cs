/*
 * Covers how the input state turns keys, stick, gamepad, mouse and acceleration into held, pressed
 * and released answers and into named axes. The tests script changes for numbered frames, step the
 * host and then read its input. Frames count from 1, so the first step applies what was scripted
 * for frame 1. Several axis tests use long steps such as 0.1 s, because the smoothed value depends
 * on the length of the frame.
 */
using System.Numerics;
using Velota.Host.Input;

namespace Velota.Host.Tests.Input;

public class KeyAndAxisTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void The_back_key_counts_only_in_the_frame_it_went_down(Key key)
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(2).KeyDown(key);
        script.AtFrame(4).KeyUp(key);
        var seen = new List<(bool Back, bool Held, bool Down, bool Up)>();
        for (var i = 0; i < 5; i++)
        {
            host.Frame(TestHost.Frame60);
            var input = host.Input;
            seen.Add((input.BackPressed, input.GetKey(key), input.GetKeyDown(key), input.GetKeyUp(key)));
        }
        // Entry i belongs to frame i + 1. The key goes down in frame 2, is merely held in frame 3
        // and is released in frame 4, so the back flag is set in frame 2 alone.
        Assert.Equal(
            [(false, false, false, false), (true, true, true, false), (false, true, false, false), (false, false, false, true), (false, false, false, false)],
            seen);
    }

    [Fact]
    public void A_key_pressed_and_released_in_one_frame_is_down_for_that_frame()
    {
        var (host, script) = ScriptedHost.Create();
        // Press and release both arrive in frame 1. The release is held over to frame 2, otherwise
        // code that looks once per frame would miss the press.
        script.AtFrame(1).KeyPress(Key.Space);
        host.Frame(TestHost.Frame60);
        Assert.True(host.Input.GetKeyDown(Key.Space));
        host.Frame(TestHost.Frame60);
        Assert.True(host.Input.GetKeyUp(Key.Space));
        Assert.False(host.Input.BackPressed);
    }

    [Fact]
    public void The_horizontal_axis_glides_toward_the_keys_snaps_on_reversal_and_falls_back()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).KeyDown(Key.Right);
        host.Frame(0.1f);
        // The smoothed axis moves 3 units per second, so 0.1 s gives 0.3, while the raw axis jumps
        // straight to 1.
        Assert.Equal(0.3f, host.Input.GetAxis("Horizontal"), 5);
        Assert.Equal(1f, host.Input.GetAxisRaw("Horizontal"));
        // Three more steps would add up to 1.2, so this also checks that the value stops at 1.
        host.RunFrames(3, 0.1f);
        Assert.Equal(1f, host.Input.GetAxis("Horizontal"), 5);

        // Turning round drops to 0 first, then glides toward −1.
        script.AtFrame(5).KeyUp(Key.Right).KeyDown(Key.A);
        host.Frame(0.1f);
        Assert.Equal(-0.3f, host.Input.GetAxis("Horizontal"), 5);

        script.AtFrame(6).KeyUp(Key.A);
        host.Frame(0.05f);
        // With no key held the value returns to 0 at the same 3 units per second: -0.3 + 3 * 0.05
        // = -0.15.
        Assert.Equal(-0.15f, host.Input.GetAxis("Horizontal"), 5);
        Assert.Equal(0f, host.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void The_axis_keeps_gliding_while_the_game_is_paused()
    {
        var (host, script) = ScriptedHost.Create();
        // A time scale of 0 stops game time, so reaching -0.3 shows that the glide uses the
        // unscaled step.
        host.Time.TimeScale = 0f;
        script.AtFrame(1).KeyDown(Key.Left);
        host.Frame(0.1f);
        Assert.Equal(-0.3f, host.Input.GetAxis("Horizontal"), 5);
    }

    /// <summary>
    /// A stick at 0.1 lies inside the dead zone and reads 0. At 0.5 the value comes through as it
    /// is, not stretched from the edge of the zone, and 1.4 is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.4f, 1f)]
    public void The_stick_is_read_unsmoothed_outside_its_dead_zone(float stickX, float expected)
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).LeftStick(new Vector2(stickX, 0f));
        host.Frame(TestHost.Frame60);
        Assert.Equal(expected, host.Input.GetAxis("Horizontal"), 5);
        Assert.Equal(expected, host.Input.GetAxisRaw("Horizontal"), 5);
        Assert.True(host.Input.GamepadConnected);
    }

    [Fact]
    public void Keys_and_stick_together_give_the_larger_value()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).LeftStick(new Vector2(0, -0.6f)).KeyDown(Key.Up);
        host.Frame(0.1f);
        // Larger means larger in size, whatever the sign. After 0.1 s the key has glided only to
        // 0.3, so the stick's -0.6 wins; in the raw value the key counts as 1 and wins.
        Assert.Equal(-0.6f, host.Input.GetAxis("Vertical"), 5);
        Assert.Equal(1f, host.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void An_unknown_axis_name_is_refused_and_new_axes_can_be_defined()
    {
        var (host, script) = ScriptedHost.Create();
        Assert.Throws<ArgumentException>(() => host.Input.GetAxis("Throttle"));
        // At 1000 units per second a single frame of 1/60 s is enough to reach the limit of 1.
        host.Input.DefineAxis(new InputAxis("Throttle") { PositiveKey = Key.Space, Sensitivity = 1000f });
        script.AtFrame(1).KeyDown(Key.Space);
        host.Frame(TestHost.Frame60);
        Assert.Equal(1f, host.Input.GetAxis("Throttle"));
    }

    [Fact]
    public void Gamepad_buttons_mouse_and_acceleration_come_through_with_their_edges()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).GamepadButtonDown(GamepadButton.South).MouseMove(new Vector2(10, 20)).Acceleration(new Vector3(0.5f, -1f, 0f));
        script.AtFrame(2).MouseMove(new Vector2(15, 20)).MouseDown(MouseButton.Left).GamepadButtonUp(GamepadButton.South);
        host.Frame(TestHost.Frame60);
        Assert.True(host.Input.GetGamepadButtonDown(GamepadButton.South));
        Assert.Equal(new Vector3(0.5f, -1f, 0f), host.Input.Acceleration);
        host.Frame(TestHost.Frame60);
        Assert.True(host.Input.GetGamepadButtonUp(GamepadButton.South));
        Assert.True(host.Input.GetMouseButtonDown(MouseButton.Left));
        // The mouse went from x 10 to x 15, so the delta covers this frame's movement only.
        Assert.Equal(new Vector2(5, 0), host.Input.MouseDelta);
        // Nothing was scripted for acceleration in frame 2, so the last reading has to stay.
        Assert.Equal(new Vector3(0.5f, -1f, 0f), host.Input.Acceleration);
    }

    [Fact]
    public void With_no_source_nothing_is_pressed()
    {
        // This host has no input source assigned, and its frames and queries must still work.
        var host = TestHost.Create();
        host.RunFrames(2);
        Assert.Equal(0, host.Input.TouchCount);
        Assert.False(host.Input.GetKey(Key.Escape));
        Assert.Equal(0f, host.Input.GetAxis("Horizontal"));
    }
}
