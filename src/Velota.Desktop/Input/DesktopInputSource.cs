using System.Numerics;
using Raylib_cs;
using Velota.Host.Input;
using Velota.Host.Runtime;
using Velota.Host.Timing;
using HostGamepadButton = Velota.Host.Input.GamepadButton;
using HostMouseButton = Velota.Host.Input.MouseButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Velota.Desktop.Input;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into the host's input each frame. In
/// menus the left mouse button is a finger where the pointer is (click, drag to swipe); while the
/// game drives (<see cref="GameHost.Steering"/>) the steering controls hold fingers in the two
/// steering zones instead. The d-pad leans the left stick, so it drives "Horizontal" too.
/// </summary>
internal sealed class DesktopInputSource(GameHost host) : IInputSource
{
    private const int Gamepad = 0;

    private static readonly (HostGamepadButton Host, RaylibGamepadButton Raylib)[] Buttons =
    [
        (HostGamepadButton.South, RaylibGamepadButton.RightFaceDown),
        (HostGamepadButton.East, RaylibGamepadButton.RightFaceRight),
        (HostGamepadButton.West, RaylibGamepadButton.RightFaceLeft),
        (HostGamepadButton.North, RaylibGamepadButton.RightFaceUp),
        (HostGamepadButton.LeftShoulder, RaylibGamepadButton.LeftTrigger1),
        (HostGamepadButton.RightShoulder, RaylibGamepadButton.RightTrigger1),
        (HostGamepadButton.LeftTrigger, RaylibGamepadButton.LeftTrigger2),
        (HostGamepadButton.RightTrigger, RaylibGamepadButton.RightTrigger2),
        (HostGamepadButton.Select, RaylibGamepadButton.MiddleLeft),
        (HostGamepadButton.Start, RaylibGamepadButton.MiddleRight),
        (HostGamepadButton.LeftStick, RaylibGamepadButton.LeftThumb),
        (HostGamepadButton.RightStick, RaylibGamepadButton.RightThumb),
        (HostGamepadButton.DPadUp, RaylibGamepadButton.LeftFaceUp),
        (HostGamepadButton.DPadDown, RaylibGamepadButton.LeftFaceDown),
        (HostGamepadButton.DPadLeft, RaylibGamepadButton.LeftFaceLeft),
        (HostGamepadButton.DPadRight, RaylibGamepadButton.LeftFaceRight),
    ];

    private readonly MousePressRouting mousePress = new();
    private bool gamepadWasConnected;

    /// <summary>Whether the mouse moved since the last frame.</summary>
    public bool MouseMoved { get; private set; }

    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        var height = Raylib.GetRenderHeight();
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Raylib.IsKeyDown(code))
                snapshot.SetKey(key);
        }
        // A tap shorter than a frame is already up again, but the window queued its press: it is
        // down for this frame all the same, so a slow frame never loses a key.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyMap.HostKey((KeyboardKey)code) is { } tapped)
                snapshot.SetKey(tapped);
        }

        var mouse = Raylib.GetMousePosition();
        MouseMoved = Raylib.GetMouseDelta() != Vector2.Zero;
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        snapshot.MousePresent = Raylib.IsCursorOnScreen();
        snapshot.MousePosition = pointer;
        snapshot.MouseScroll = Raylib.GetMouseWheelMove();
        snapshot.SetMouseButton(HostMouseButton.Left, Raylib.IsMouseButtonDown(RaylibMouseButton.Left));
        snapshot.SetMouseButton(HostMouseButton.Right, Raylib.IsMouseButtonDown(RaylibMouseButton.Right));
        snapshot.SetMouseButton(HostMouseButton.Middle, Raylib.IsMouseButtonDown(RaylibMouseButton.Middle));

        var connected = Raylib.IsGamepadAvailable(Gamepad);
        if (gamepadWasConnected && !connected)
            host.Window.ReportGamepadDisconnected();
        gamepadWasConnected = connected;
        snapshot.GamepadConnected = connected;
        if (connected)
            ReadGamepad(snapshot);

        mousePress.Update(snapshot, host.Interface);
        DesktopFingers.Write(snapshot, host.Steering, host.Controls, new Vector2(Raylib.GetRenderWidth(), height), mousePress.OnInterface);
    }

    private static void ReadGamepad(InputSnapshot snapshot)
    {
        foreach (var (button, code) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(Gamepad, code))
                snapshot.SetGamepadButton(button);
        }
        // Raylib's sticks count down as positive; the host's count up.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        if (stick.LengthSquared() < 0.04f)
        {
            var x = (snapshot.IsGamepadButtonHeld(HostGamepadButton.DPadRight) ? 1f : 0f) - (snapshot.IsGamepadButtonHeld(HostGamepadButton.DPadLeft) ? 1f : 0f);
            var y = (snapshot.IsGamepadButtonHeld(HostGamepadButton.DPadUp) ? 1f : 0f) - (snapshot.IsGamepadButtonHeld(HostGamepadButton.DPadDown) ? 1f : 0f);
            stick = new Vector2(x, y);
        }
        snapshot.LeftStick = stick;
        snapshot.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.RightY));
    }
}
