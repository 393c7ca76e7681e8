using System.Numerics;

namespace Velota.Host.Input;

/// <summary>
/// Everything an input backend saw in one frame: the fingers down, the keys and buttons held,
/// the sticks, the mouse and the device's acceleration. The host hands the backend a cleared
/// snapshot at every frame start; the backend writes what is down now and the host works out
/// what began and ended by comparing with the last frame. Positions are pixels from the
/// lower-left corner of the screen, so a backend whose window counts from the top flips y.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>Most fingers one frame can hold; further contacts are ignored.</summary>
    public const int MaxTouches = 10;

    private readonly TouchContact[] contacts = new TouchContact[MaxTouches];
    private readonly int[] canceled = new int[MaxTouches];
    private readonly bool[] keys = new bool[EnumSize<Key>.Count];
    private readonly bool[] gamepadButtons = new bool[EnumSize<GamepadButton>.Count];
    private readonly bool[] mouseButtons = new bool[EnumSize<MouseButton>.Count];
    private int canceledCount;

    /// <summary>Fingers on the screen this frame.</summary>
    public int TouchContactCount { get; private set; }

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The left stick, each axis in −1…1, right and up positive.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right stick, each axis in −1…1, right and up positive.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The device's acceleration in units of gravity (zero where there is no sensor).</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Whether there is a mouse whose position means something.</summary>
    public bool MousePresent { get; set; }

    /// <summary>The mouse pointer in pixels from the lower-left corner of the screen.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel steps turned this frame, away from the user positive.</summary>
    public float MouseScroll { get; set; }

    /// <summary>The contact at <paramref name="index"/> (0 ≤ index &lt; <see cref="TouchContactCount"/>).</summary>
    public TouchContact GetTouchContact(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)TouchContactCount, nameof(index));
        return contacts[index];
    }

    /// <summary>Reports a finger down at <paramref name="position"/>; the same id twice moves it.</summary>
    /// <returns>False when <see cref="MaxTouches"/> other fingers are already down.</returns>
    public bool AddTouch(int fingerId, Vector2 position)
    {
        var existing = FindTouch(fingerId);
        if (existing >= 0)
        {
            contacts[existing] = new TouchContact(fingerId, position);
            return true;
        }
        if (TouchContactCount == MaxTouches)
            return false;
        contacts[TouchContactCount++] = new TouchContact(fingerId, position);
        return true;
    }

    /// <summary>The index of the contact with <paramref name="fingerId"/>, or −1.</summary>
    public int FindTouch(int fingerId)
    {
        for (var i = 0; i < TouchContactCount; i++)
        {
            if (contacts[i].FingerId == fingerId)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Says that the system took finger <paramref name="fingerId"/> away this frame (it is not
    /// reported as down): the host ends that touch as cancelled instead of lifted.
    /// </summary>
    public void CancelTouch(int fingerId)
    {
        if (IsTouchCanceled(fingerId) || canceledCount == MaxTouches)
            return;
        canceled[canceledCount++] = fingerId;
    }

    /// <summary>Whether <see cref="CancelTouch"/> was called for <paramref name="fingerId"/> this frame.</summary>
    public bool IsTouchCanceled(int fingerId)
    {
        for (var i = 0; i < canceledCount; i++)
        {
            if (canceled[i] == fingerId)
                return true;
        }
        return false;
    }

    /// <summary>Fingers taken away by the system this frame (see <see cref="CancelTouch"/>).</summary>
    public int CanceledTouchCount => canceledCount;

    /// <summary>The id of the cancelled finger at <paramref name="index"/> (0 ≤ index &lt; <see cref="CanceledTouchCount"/>).</summary>
    public int GetCanceledTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)canceledCount, nameof(index));
        return canceled[index];
    }

    /// <summary>Reports <paramref name="key"/> held (or not) this frame.</summary>
    public void SetKey(Key key, bool held = true) => keys[EnumSize<Key>.Index(key)] = held;

    /// <summary>Whether <paramref name="key"/> is held this frame.</summary>
    public bool IsKeyHeld(Key key) => keys[EnumSize<Key>.Index(key)];

    /// <summary>Reports a gamepad button held (or not) this frame.</summary>
    public void SetGamepadButton(GamepadButton button, bool held = true) => gamepadButtons[EnumSize<GamepadButton>.Index(button)] = held;

    /// <summary>Whether a gamepad button is held this frame.</summary>
    public bool IsGamepadButtonHeld(GamepadButton button) => gamepadButtons[EnumSize<GamepadButton>.Index(button)];

    /// <summary>Reports a mouse button held (or not) this frame.</summary>
    public void SetMouseButton(MouseButton button, bool held = true) => mouseButtons[EnumSize<MouseButton>.Index(button)] = held;

    /// <summary>Whether a mouse button is held this frame.</summary>
    public bool IsMouseButtonHeld(MouseButton button) => mouseButtons[EnumSize<MouseButton>.Index(button)];

    /// <summary>Forgets everything, ready for the next frame.</summary>
    public void Clear()
    {
        TouchContactCount = 0;
        canceledCount = 0;
        Array.Clear(keys);
        Array.Clear(gamepadButtons);
        Array.Clear(mouseButtons);
        GamepadConnected = false;
        LeftStick = default;
        RightStick = default;
        Acceleration = default;
        MousePresent = false;
        MousePosition = default;
        MouseScroll = 0f;
    }
}
