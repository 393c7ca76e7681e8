using System.Numerics;
using Velota.Desktop.Input;
using Velota.Host.Input;
using Velota.Host.Interface;

namespace Velota.Desktop.Fuzz;

/// <summary>
/// The keyboard, mouse, gamepad and touch screen the fuzz plays on: what is held, where, and until
/// when. Each frame it lets go of what is due and writes the rest into the snapshot the way the
/// window does, steering fingers included, so the game cannot tell the fuzz from a player.
/// </summary>
internal sealed class FuzzDevices
{
    /// <summary>Touch-screen fingers use ids from here up, clear of the mouse and steering fingers.</summary>
    public const int FirstFingerId = 1;

    /// <summary>Most touch-screen fingers down at once.</summary>
    public const int MaxFingers = 5;

    private readonly double[] keyReleaseAt = new double[EnumSize<Key>.Count];
    private readonly double[] padReleaseAt = new double[EnumSize<GamepadButton>.Count];
    private readonly double[] mouseReleaseAt = new double[EnumSize<MouseButton>.Count];
    private readonly bool[] keyPressedThisFrame = new bool[EnumSize<Key>.Count];
    private readonly FuzzFinger[] fingers = new FuzzFinger[MaxFingers];
    private readonly int[] canceled = new int[MaxFingers];
    private int canceledCount;

    private readonly MousePressRouting mousePress = new();

    public FuzzDevices() => Reset();

    /// <summary>Fingers on the touch screen.</summary>
    public int FingerCount { get; private set; }

    public bool MousePresent { get; set; }

    public Vector2 MousePosition { get; set; }

    public float Scroll { get; set; }

    public bool GamepadConnected { get; set; }

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    /// <summary>Lets go of everything, as a freshly started program sees its devices.</summary>
    public void Reset()
    {
        Array.Fill(keyReleaseAt, double.NegativeInfinity);
        Array.Fill(padReleaseAt, double.NegativeInfinity);
        Array.Fill(mouseReleaseAt, double.NegativeInfinity);
        FingerCount = 0;
        canceledCount = 0;
        MousePresent = false;
        Scroll = 0f;
        GamepadConnected = false;
        LeftStick = RightStick = default;
    }

    /// <summary>Holds <paramref name="key"/> until <paramref name="releaseAt"/>; a tap is held for one frame at least.</summary>
    public void HoldKey(Key key, double releaseAt)
    {
        keyReleaseAt[(int)key] = releaseAt;
        keyPressedThisFrame[(int)key] = true;
    }

    public void HoldGamepadButton(GamepadButton button, double releaseAt)
    {
        GamepadConnected = true;
        padReleaseAt[(int)button] = releaseAt;
    }

    public void HoldMouseButton(MouseButton button, double releaseAt)
    {
        MousePresent = true;
        mouseReleaseAt[(int)button] = Math.Max(mouseReleaseAt[(int)button], releaseAt);
    }

    public bool IsMouseButtonHeld(MouseButton button, double now) => mouseReleaseAt[(int)button] > now;

    /// <summary>Lands a new finger; false when every finger is already down.</summary>
    public bool Land(Vector2 position, double liftAt, bool cancel = false)
    {
        if (FingerCount == MaxFingers)
            return false;
        var id = FirstFingerId;
        while (FindFinger(id) >= 0)
            id++;
        fingers[FingerCount++] = new FuzzFinger { Id = id, Position = position, LiftAt = liftAt, Cancel = cancel };
        return true;
    }

    /// <summary>Moves finger number <paramref name="index"/> (0 ≤ index &lt; <see cref="FingerCount"/>) by <paramref name="delta"/>.</summary>
    public void MoveFinger(int index, Vector2 delta, Vector2 screen) =>
        fingers[index].Position = Vector2.Clamp(fingers[index].Position + delta, Vector2.Zero, screen);

    /// <summary>Makes finger number <paramref name="index"/> end as cancelled in the coming frame.</summary>
    public void CancelFinger(int index, double now)
    {
        fingers[index].Cancel = true;
        fingers[index].LiftAt = now;
    }

    /// <summary>Lets go of what is due at <paramref name="now"/>.</summary>
    public void Release(double now)
    {
        canceledCount = 0;
        for (var i = FingerCount - 1; i >= 0; i--)
        {
            if (fingers[i].LiftAt > now)
                continue;
            if (fingers[i].Cancel)
                canceled[canceledCount++] = fingers[i].Id;
            fingers[i] = fingers[--FingerCount];
        }
    }

    /// <summary>Writes what is held at <paramref name="now"/> as the window would.</summary>
    public void Write(InputSnapshot snapshot, double now, SteeringHolds steering, ControlBindings controls, Vector2 screen, InterfaceSystem ui)
    {
        for (var i = 0; i < keyReleaseAt.Length; i++)
        {
            // A tap shows for the frame it was made in, so its key-down is never lost.
            if (keyReleaseAt[i] > now || keyPressedThisFrame[i])
                snapshot.SetKey((Key)i);
            keyPressedThisFrame[i] = false;
        }
        snapshot.MousePresent = MousePresent;
        snapshot.MousePosition = MousePosition;
        snapshot.MouseScroll = Scroll;
        Scroll = 0f;
        for (var i = 0; i < mouseReleaseAt.Length; i++)
            snapshot.SetMouseButton((MouseButton)i, MousePresent && mouseReleaseAt[i] > now);
        snapshot.GamepadConnected = GamepadConnected;
        if (GamepadConnected)
        {
            for (var i = 0; i < padReleaseAt.Length; i++)
                snapshot.SetGamepadButton((GamepadButton)i, padReleaseAt[i] > now);
            snapshot.LeftStick = LeftStick;
            snapshot.RightStick = RightStick;
        }
        for (var i = 0; i < FingerCount; i++)
            snapshot.AddTouch(fingers[i].Id, fingers[i].Position);
        for (var i = 0; i < canceledCount; i++)
            snapshot.CancelTouch(canceled[i]);
        mousePress.Update(snapshot, ui);
        DesktopFingers.Write(snapshot, steering, controls, screen, mousePress.OnInterface);
    }

    private int FindFinger(int id)
    {
        for (var i = 0; i < FingerCount; i++)
        {
            if (fingers[i].Id == id)
                return i;
        }
        return -1;
    }
}
