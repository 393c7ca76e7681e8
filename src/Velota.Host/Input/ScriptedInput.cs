using System.Numerics;
using Velota.Host.Timing;

namespace Velota.Host.Input;

/// <summary>
/// Input from a script instead of a device, for tests, the headless simulator and the autopilot.
/// Changes are scheduled for a frame (<see cref="AtFrame"/>, counted as the host's
/// <see cref="GameTime.FrameCount"/>, 1 for the first frame), a moment of real time
/// (<see cref="AtSeconds"/>) or the coming frame (<see cref="Next"/>, what a live driver uses); what
/// they set stays until changed, as a finger or key held by a player would. Within a frame, frame
/// changes apply first, then timed ones, each in the order they were scheduled. The same script
/// gives the same input on every run.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    // Real time is a sum of frame durations; this keeps 90 frames of 1/60 s from missing 1.5 s by rounding.
    private const double TimeTolerance = 1e-6;

    private readonly ScheduledEvents<int> byFrame = new();
    private readonly ScheduledEvents<double> bySeconds = new();
    private readonly List<ScriptedFinger> fingers = new(InputSnapshot.MaxTouches);
    private readonly int[] canceledThisFrame = new int[InputSnapshot.MaxTouches];
    private readonly ScriptedButtons keys = new(EnumSize<Key>.Count);
    private readonly ScriptedButtons gamepadButtons = new(EnumSize<GamepadButton>.Count);
    private readonly ScriptedButtons mouseButtons = new(EnumSize<MouseButton>.Count);
    private int canceledCount;
    private bool gamepadConnected;
    private Vector2 leftStick;
    private Vector2 rightStick;
    private Vector3 acceleration;
    private bool mousePresent;
    private Vector2 mousePosition;
    private float mouseScroll;

    internal readonly record struct Moment(bool InSeconds, int Frame, double Seconds);

    /// <summary>Changes for frame <paramref name="frame"/>; a frame already past applies at the next frame.</summary>
    public ScriptedInputStep AtFrame(int frame) => new(this, new Moment(false, frame, 0d));

    /// <summary>Changes for the first frame whose real time since start reaches <paramref name="realSeconds"/>.</summary>
    public ScriptedInputStep AtSeconds(double realSeconds) => new(this, new Moment(true, 0, realSeconds));

    /// <summary>Changes for the coming frame, whichever it is.</summary>
    public ScriptedInputStep Next => new(this, new Moment(false, int.MinValue, 0d));

    /// <summary>Scheduled changes not yet applied.</summary>
    public int PendingChanges => byFrame.Pending + bySeconds.Pending;

    /// <summary>Fingers the script holds on the screen.</summary>
    public int FingersDown => fingers.Count;

    internal void Schedule(Moment moment, ScriptedEvent scriptedEvent)
    {
        if (moment.InSeconds)
            bySeconds.Add(moment.Seconds, scriptedEvent);
        else
            byFrame.Add(moment.Frame, scriptedEvent);
    }

    /// <inheritdoc />
    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        BeginFrame();
        while (byFrame.TryTake(time.FrameCount, out var change))
            Apply(change);
        while (bySeconds.TryTake(time.RealtimeSinceStartup + TimeTolerance, out var change))
            Apply(change);
        Write(snapshot);
    }

    private void BeginFrame()
    {
        canceledCount = 0;
        for (var i = fingers.Count - 1; i >= 0; i--)
        {
            var finger = fingers[i];
            if (finger.LiftNextFrame || finger.CancelNextFrame)
            {
                if (finger.CancelNextFrame)
                    canceledThisFrame[canceledCount++] = finger.Id;
                fingers.RemoveAt(i);
                continue;
            }
            finger.LandedThisFrame = false;
            fingers[i] = finger;
        }
        keys.BeginFrame();
        gamepadButtons.BeginFrame();
        mouseButtons.BeginFrame();
        mouseScroll = 0f;
    }

    private void Apply(ScriptedEvent change)
    {
        var position = new Vector2(change.Value.X, change.Value.Y);
        switch (change.Kind)
        {
            case ScriptedEventKind.TouchDown:
                Land(change.Id, position);
                break;
            case ScriptedEventKind.TouchMove:
                MoveFinger(change.Id, position);
                break;
            case ScriptedEventKind.TouchUp:
                Lift(change.Id, canceled: false);
                break;
            case ScriptedEventKind.TouchCancel:
                Lift(change.Id, canceled: true);
                break;
            case ScriptedEventKind.KeyDown:
                keys.Press(change.Id);
                break;
            case ScriptedEventKind.KeyUp:
                keys.Release(change.Id);
                break;
            case ScriptedEventKind.GamepadConnect:
                gamepadConnected = true;
                break;
            case ScriptedEventKind.GamepadDisconnect:
                gamepadConnected = false;
                break;
            case ScriptedEventKind.GamepadButtonDown:
                gamepadConnected = true;
                gamepadButtons.Press(change.Id);
                break;
            case ScriptedEventKind.GamepadButtonUp:
                gamepadButtons.Release(change.Id);
                break;
            case ScriptedEventKind.LeftStick:
                gamepadConnected = true;
                leftStick = position;
                break;
            case ScriptedEventKind.RightStick:
                gamepadConnected = true;
                rightStick = position;
                break;
            case ScriptedEventKind.Acceleration:
                acceleration = change.Value;
                break;
            case ScriptedEventKind.MouseMove:
                mousePresent = true;
                mousePosition = position;
                break;
            case ScriptedEventKind.MouseButtonDown:
                mousePresent = true;
                mouseButtons.Press(change.Id);
                break;
            case ScriptedEventKind.MouseButtonUp:
                mouseButtons.Release(change.Id);
                break;
            case ScriptedEventKind.MouseScroll:
                mousePresent = true;
                mouseScroll += change.Value.X;
                break;
        }
    }

    private void Land(int fingerId, Vector2 position)
    {
        var index = FindFinger(fingerId);
        if (index >= 0)
        {
            // Landing again before a scripted lift took effect keeps the finger down.
            var finger = fingers[index];
            finger.Position = position;
            finger.LiftNextFrame = finger.CancelNextFrame = false;
            fingers[index] = finger;
        }
        else if (fingers.Count < InputSnapshot.MaxTouches)
        {
            fingers.Add(new ScriptedFinger(fingerId, position));
        }
    }

    private void MoveFinger(int fingerId, Vector2 position)
    {
        var index = FindFinger(fingerId);
        if (index < 0)
            return;
        var finger = fingers[index];
        finger.Position = position;
        fingers[index] = finger;
    }

    private void Lift(int fingerId, bool canceled)
    {
        var index = FindFinger(fingerId);
        if (index < 0)
            return;
        var finger = fingers[index];
        if (finger.LandedThisFrame)
        {
            // The host has not seen this finger yet: show it for one frame, so the touch still begins.
            finger.LiftNextFrame = !canceled;
            finger.CancelNextFrame = canceled;
            fingers[index] = finger;
            return;
        }
        fingers.RemoveAt(index);
        if (canceled && canceledCount < canceledThisFrame.Length)
            canceledThisFrame[canceledCount++] = fingerId;
    }

    private int FindFinger(int fingerId)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Id == fingerId)
                return i;
        }
        return -1;
    }

    private void Write(InputSnapshot snapshot)
    {
        foreach (var finger in fingers)
            snapshot.AddTouch(finger.Id, finger.Position);
        for (var i = 0; i < canceledCount; i++)
            snapshot.CancelTouch(canceledThisFrame[i]);
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys.IsHeld(i))
                snapshot.SetKey((Key)i);
        }
        snapshot.GamepadConnected = gamepadConnected;
        if (gamepadConnected)
        {
            snapshot.LeftStick = leftStick;
            snapshot.RightStick = rightStick;
            for (var i = 0; i < gamepadButtons.Count; i++)
            {
                if (gamepadButtons.IsHeld(i))
                    snapshot.SetGamepadButton((GamepadButton)i);
            }
        }
        snapshot.Acceleration = acceleration;
        snapshot.MousePresent = mousePresent;
        snapshot.MousePosition = mousePosition;
        snapshot.MouseScroll = mouseScroll;
        for (var i = 0; i < mouseButtons.Count; i++)
        {
            if (mouseButtons.IsHeld(i))
                snapshot.SetMouseButton((MouseButton)i);
        }
    }
}
