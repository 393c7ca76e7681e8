namespace Velota.Host.Input;

/// <summary>
/// Works out which device the player used last, from what went down between two snapshots: a
/// key, a mouse button, a gamepad button or a leaning stick, or a finger that no other device
/// put there (the window makes fingers of the mouse and the steering keys too).
/// </summary>
internal static class DeviceInUse
{
    /// <summary>How far a stick must lean to count as the gamepad being used.</summary>
    public const float StickLean = 0.5f;

    public static InputDevice Next(InputDevice last, InputSnapshot previous, InputSnapshot current)
    {
        if (AnyGamepad(previous, current))
            return InputDevice.Gamepad;
        if (AnyNew<Key>(previous, current, static (s, i) => s.IsKeyHeld((Key)i)))
            return InputDevice.Keyboard;
        if (AnyNew<MouseButton>(previous, current, static (s, i) => s.IsMouseButtonHeld((MouseButton)i)))
            return InputDevice.Mouse;
        if (AnyHeldMouseButton(current))
            return last;
        for (var i = 0; i < current.TouchContactCount; i++)
        {
            var finger = current.GetTouchContact(i).FingerId;
            if (finger != SteeringHolds.LeftFingerId && finger != SteeringHolds.RightFingerId && previous.FindTouch(finger) < 0)
                return InputDevice.Touch;
        }
        return last;
    }

    private static bool AnyGamepad(InputSnapshot previous, InputSnapshot current)
    {
        if (!current.GamepadConnected)
            return false;
        if (current.LeftStick.LengthSquared() >= StickLean * StickLean && previous.LeftStick.LengthSquared() < StickLean * StickLean)
            return true;
        return AnyNew<GamepadButton>(previous, current, static (s, i) => s.IsGamepadButtonHeld((GamepadButton)i));
    }

    private static bool AnyHeldMouseButton(InputSnapshot current)
    {
        for (var i = 0; i < EnumSize<MouseButton>.Count; i++)
        {
            if (current.IsMouseButtonHeld((MouseButton)i))
                return true;
        }
        return false;
    }

    private static bool AnyNew<T>(InputSnapshot previous, InputSnapshot current, Func<InputSnapshot, int, bool> held)
        where T : struct, Enum
    {
        for (var i = 0; i < EnumSize<T>.Count; i++)
        {
            if (held(current, i) && !held(previous, i))
                return true;
        }
        return false;
    }
}
