using System.Numerics;

namespace Velota.Host.Input;

/// <summary>
/// The changes a script makes at one moment (a frame, a time, or the coming frame), written as a
/// chain: <c>script.AtFrame(3).TouchDown(0, left).KeyDown(Key.Space)</c>. Changes of one moment
/// apply in the order written.
/// </summary>
public readonly struct ScriptedInputStep
{
    private readonly ScriptedInput script;
    private readonly ScriptedInput.Moment moment;

    internal ScriptedInputStep(ScriptedInput script, ScriptedInput.Moment moment)
    {
        this.script = script;
        this.moment = moment;
    }

    /// <summary>Finger <paramref name="fingerId"/> lands at <paramref name="position"/> (pixels from the lower-left corner).</summary>
    public ScriptedInputStep TouchDown(int fingerId, Vector2 position) => Add(ScriptedEventKind.TouchDown, fingerId, position);

    /// <summary>A held finger moves to <paramref name="position"/>; an unknown finger is ignored.</summary>
    public ScriptedInputStep TouchMove(int fingerId, Vector2 position) => Add(ScriptedEventKind.TouchMove, fingerId, position);

    /// <summary>A held finger lifts.</summary>
    public ScriptedInputStep TouchUp(int fingerId) => Add(ScriptedEventKind.TouchUp, fingerId, Vector3.Zero);

    /// <summary>The system takes a held finger away: its touch ends as cancelled.</summary>
    public ScriptedInputStep TouchCancel(int fingerId) => Add(ScriptedEventKind.TouchCancel, fingerId, Vector3.Zero);

    /// <summary>A finger lands and lifts at once: it begins in this frame and ends in the next.</summary>
    public ScriptedInputStep Tap(int fingerId, Vector2 position) => TouchDown(fingerId, position).TouchUp(fingerId);

    /// <summary>A key goes down and stays held.</summary>
    public ScriptedInputStep KeyDown(Key key) => Add(ScriptedEventKind.KeyDown, EnumSize<Key>.Index(key), Vector3.Zero);

    /// <summary>A held key is let go.</summary>
    public ScriptedInputStep KeyUp(Key key) => Add(ScriptedEventKind.KeyUp, EnumSize<Key>.Index(key), Vector3.Zero);

    /// <summary>A key goes down and up at once: held for this one frame.</summary>
    public ScriptedInputStep KeyPress(Key key) => KeyDown(key).KeyUp(key);

    /// <summary>Plugs a gamepad in or pulls it out (setting a stick or pressing a pad button plugs one in).</summary>
    public ScriptedInputStep Gamepad(bool connected) =>
        Add(connected ? ScriptedEventKind.GamepadConnect : ScriptedEventKind.GamepadDisconnect, 0, Vector3.Zero);

    /// <summary>A gamepad button goes down.</summary>
    public ScriptedInputStep GamepadButtonDown(GamepadButton button) =>
        Add(ScriptedEventKind.GamepadButtonDown, EnumSize<GamepadButton>.Index(button), Vector3.Zero);

    /// <summary>A gamepad button is let go.</summary>
    public ScriptedInputStep GamepadButtonUp(GamepadButton button) =>
        Add(ScriptedEventKind.GamepadButtonUp, EnumSize<GamepadButton>.Index(button), Vector3.Zero);

    /// <summary>The left stick is pushed to <paramref name="value"/> and stays there.</summary>
    public ScriptedInputStep LeftStick(Vector2 value) => Add(ScriptedEventKind.LeftStick, 0, value);

    /// <summary>The right stick is pushed to <paramref name="value"/> and stays there.</summary>
    public ScriptedInputStep RightStick(Vector2 value) => Add(ScriptedEventKind.RightStick, 0, value);

    /// <summary>The device's acceleration becomes <paramref name="value"/> and stays so.</summary>
    public ScriptedInputStep Acceleration(Vector3 value) => Add(ScriptedEventKind.Acceleration, 0, value);

    /// <summary>The mouse moves to <paramref name="position"/> (a mouse is present from then on).</summary>
    public ScriptedInputStep MouseMove(Vector2 position) => Add(ScriptedEventKind.MouseMove, 0, position);

    /// <summary>A mouse button goes down.</summary>
    public ScriptedInputStep MouseDown(MouseButton button) => Add(ScriptedEventKind.MouseButtonDown, EnumSize<MouseButton>.Index(button), Vector3.Zero);

    /// <summary>A mouse button is let go.</summary>
    public ScriptedInputStep MouseUp(MouseButton button) => Add(ScriptedEventKind.MouseButtonUp, EnumSize<MouseButton>.Index(button), Vector3.Zero);

    /// <summary>The wheel turns by <paramref name="steps"/> in this one frame.</summary>
    public ScriptedInputStep MouseScroll(float steps) => Add(ScriptedEventKind.MouseScroll, 0, new Vector3(steps, 0f, 0f));

    private ScriptedInputStep Add(ScriptedEventKind kind, int id, Vector2 value) => Add(kind, id, new Vector3(value, 0f));

    private ScriptedInputStep Add(ScriptedEventKind kind, int id, Vector3 value)
    {
        script.Schedule(moment, new ScriptedEvent(kind, id, value));
        return this;
    }
}
