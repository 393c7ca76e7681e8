using System.Numerics;
using Velota.Host.Runtime;
using Velota.Host.Timing;

namespace Velota.Host.Input;

/// <summary>
/// The frame's input as the game reads it (<c>host.Input</c>): touches with phases, keys, named
/// axes, the gamepad, the mouse and the device's acceleration. It is read from <see cref="Source"/>
/// once at the start of every frame, before any physics step or update, and stays the same for
/// the whole frame. With no source nothing is ever pressed.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private readonly TouchTracker touches = new();
    private readonly List<InputAxis> axes = [InputAxis.Horizontal(), InputAxis.Vertical()];
    private InputSnapshot current = new();
    private InputSnapshot previous = new();
    private readonly bool[] claimedKeys = new bool[EnumSize<Key>.Count];
    private readonly bool[] claimedButtons = new bool[EnumSize<GamepadButton>.Count];

    internal InputState()
    {
    }

    /// <summary>The backend the host reads every frame: the desktop window or a script.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>Fingers on the screen this frame, including those that lifted this frame.</summary>
    public int TouchCount => touches.Count;

    /// <summary>This frame's touches, oldest finger first.</summary>
    public ReadOnlySpan<Touch> Touches => touches.Touches;

    /// <summary>The touch at <paramref name="index"/> (0 ≤ index &lt; <see cref="TouchCount"/>), oldest finger first.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The device the player used last: what the game's prompts name. The keyboard until another is used.</summary>
    public InputDevice DeviceInUse { get; private set; } = InputDevice.Keyboard;

    /// <summary>True in the frame the back key went down on its own: Escape, or Backspace.</summary>
    public bool BackPressed => !ChordHeld && (GetKeyDown(Key.Escape) || GetKeyDown(Key.Backspace));

    /// <summary>Claims this frame's press of both back keys.</summary>
    public void ClaimBack()
    {
        Claim(Key.Escape);
        Claim(Key.Backspace);
    }

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public bool GetKey(Key key) => current.IsKeyHeld(key);

    /// <summary>True in the frame <paramref name="key"/> went down, until something <see cref="Claim(Key)"/>s the press.</summary>
    public bool GetKeyDown(Key key) => current.IsKeyHeld(key) && !previous.IsKeyHeld(key) && !claimedKeys[EnumSize<Key>.Index(key)];

    /// <summary>
    /// Marks this frame's press of <paramref name="key"/> as answered: <see cref="GetKeyDown"/> reads
    /// false for it until the next frame, so one press never acts twice.
    /// </summary>
    public void Claim(Key key) => claimedKeys[EnumSize<Key>.Index(key)] = true;

    /// <summary>Marks this frame's press of a gamepad button as answered, as <see cref="Claim(Key)"/> does for a key.</summary>
    public void Claim(GamepadButton button) => claimedButtons[EnumSize<GamepadButton>.Index(button)] = true;

    /// <summary>
    /// Whether Alt, Control or the system key is held, or was in the last frame: a key pressed with
    /// one of them is a shortcut of the window or the system (Alt+Enter, Ctrl+Q), never a press of
    /// the game's own, even when a quick chord lets the modifier go before the frame sees the key.
    /// </summary>
    public bool ChordHeld => ModifierHeld(current) || ModifierHeld(previous);

    /// <summary>True in the frame <paramref name="key"/> went down on its own, not as part of a chord (<see cref="ChordHeld"/>).</summary>
    public bool GetPlainKeyDown(Key key) => !ChordHeld && GetKeyDown(key);

    /// <summary>True in the frame <paramref name="key"/> went down on its own (<see cref="GetPlainKeyDown"/>); the press is claimed then.</summary>
    public bool TakeKeyDown(Key key)
    {
        if (!GetPlainKeyDown(key))
            return false;
        Claim(key);
        return true;
    }

    /// <summary>True in the frame <paramref name="key"/> was let go.</summary>
    public bool GetKeyUp(Key key) => !current.IsKeyHeld(key) && previous.IsKeyHeld(key);

    /// <summary>The smoothed value of the axis named <paramref name="axisName"/>, in −1…1.</summary>
    /// <exception cref="ArgumentException">No axis has that name.</exception>
    public float GetAxis(string axisName) => FindAxis(axisName).Value;

    /// <summary>The unsmoothed value of the axis named <paramref name="axisName"/>: −1, 0 or 1 from keys, or the stick's value.</summary>
    /// <exception cref="ArgumentException">No axis has that name.</exception>
    public float GetAxisRaw(string axisName) => FindAxis(axisName).RawValue;

    /// <summary>Adds an axis, or replaces the one of the same name. "Horizontal" and "Vertical" exist from the start.</summary>
    public void DefineAxis(InputAxis axis)
    {
        for (var i = 0; i < axes.Count; i++)
        {
            if (string.Equals(axes[i].Name, axis.Name, StringComparison.Ordinal))
            {
                axes[i] = axis;
                return;
            }
        }
        axes.Add(axis);
    }

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool GamepadConnected => current.GamepadConnected;

    /// <summary>The left stick, each axis in −1…1 (zero with no gamepad).</summary>
    public Vector2 LeftStick => current.LeftStick;

    /// <summary>The right stick, each axis in −1…1 (zero with no gamepad).</summary>
    public Vector2 RightStick => current.RightStick;

    /// <summary>Whether a gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => current.IsGamepadButtonHeld(button);

    /// <summary>True in the frame a gamepad button went down.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) =>
        current.IsGamepadButtonHeld(button) && !previous.IsGamepadButtonHeld(button) && !claimedButtons[EnumSize<GamepadButton>.Index(button)];

    /// <summary>True in the frame a gamepad button went down (<see cref="GetGamepadButtonDown"/>); the press is claimed then.</summary>
    public bool TakeGamepadButtonDown(GamepadButton button)
    {
        if (!GetGamepadButtonDown(button))
            return false;
        Claim(button);
        return true;
    }

    /// <summary>True in the frame a gamepad button was let go.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) => !current.IsGamepadButtonHeld(button) && previous.IsGamepadButtonHeld(button);

    /// <summary>The device's acceleration in units of gravity; zero on a desktop.</summary>
    public Vector3 Acceleration => current.Acceleration;

    /// <summary>Whether there is a mouse.</summary>
    public bool MousePresent => current.MousePresent;

    /// <summary>The mouse pointer in pixels from the lower-left corner of the screen.</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>How far the mouse moved since the last frame, in pixels.</summary>
    public Vector2 MouseDelta => current.MousePresent && previous.MousePresent ? current.MousePosition - previous.MousePosition : default;

    /// <summary>Wheel steps turned this frame.</summary>
    public float MouseScroll => current.MouseScroll;

    /// <summary>Whether a mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => current.IsMouseButtonHeld(button);

    /// <summary>True in the frame a mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => current.IsMouseButtonHeld(button) && !previous.IsMouseButtonHeld(button);

    /// <summary>True in the frame a mouse button was let go.</summary>
    public bool GetMouseButtonUp(MouseButton button) => !current.IsMouseButtonHeld(button) && previous.IsMouseButtonHeld(button);

    void IFrameSystem.OnFrameStart(GameHost host) => ReadFrame(host.Time);

    void IFrameSystem.OnFrameLate(GameHost host)
    {
    }

    internal void ReadFrame(GameTime time)
    {
        (previous, current) = (current, previous);
        current.Clear();
        Array.Clear(claimedKeys);
        Array.Clear(claimedButtons);
        Source?.Fill(current, time);
        touches.Update(current);
        DeviceInUse = Input.DeviceInUse.Next(DeviceInUse, previous, current);
        // Real time, so menus still answer the keys while the game is paused at time scale 0.
        foreach (var axis in axes)
            axis.Update(current, time.UnscaledDeltaTime);
    }

    private static bool ModifierHeld(InputSnapshot snapshot) =>
        snapshot.IsKeyHeld(Key.LeftAlt) || snapshot.IsKeyHeld(Key.RightAlt) || snapshot.IsKeyHeld(Key.LeftControl)
        || snapshot.IsKeyHeld(Key.RightControl) || snapshot.IsKeyHeld(Key.LeftSuper) || snapshot.IsKeyHeld(Key.RightSuper);

    private InputAxis FindAxis(string axisName)
    {
        foreach (var axis in axes)
        {
            if (string.Equals(axis.Name, axisName, StringComparison.Ordinal))
                return axis;
        }
        throw new ArgumentException($"There is no input axis named \"{axisName}\".", nameof(axisName));
    }
}
