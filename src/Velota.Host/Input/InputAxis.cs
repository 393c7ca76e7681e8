using Velota.Host.Mathematics;

namespace Velota.Host.Input;

/// <summary>
/// A named axis in −1…1 read from a pair of keys (and an alternative pair) and a stick direction.
/// The keys' value glides toward what is pressed, as usual hosts do it, so a tap steers a little
/// and a hold steers fully; the stick's value is taken as it is, outside its dead zone. Where both
/// give a value, the larger in size wins.
/// </summary>
public sealed class InputAxis(string name)
{
    /// <summary>The name games ask for, such as "Horizontal".</summary>
    public string Name { get; } = name;

    /// <summary>The key that pushes the axis toward −1.</summary>
    public Key? NegativeKey { get; init; }

    /// <summary>The key that pushes the axis toward +1.</summary>
    public Key? PositiveKey { get; init; }

    /// <summary>A second key toward −1.</summary>
    public Key? AlternativeNegativeKey { get; init; }

    /// <summary>A second key toward +1.</summary>
    public Key? AlternativePositiveKey { get; init; }

    /// <summary>The stick direction the axis reads, if any.</summary>
    public StickAxis Stick { get; init; }

    /// <summary>Units per second the keys' value moves toward a pressed direction.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Units per second the keys' value falls back to 0 once no key is pressed.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Stick values smaller than this read as 0.</summary>
    public float DeadZone { get; init; } = 0.19f;

    /// <summary>Pressing the opposite direction first drops the value to 0, so turning round is quick.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>The smoothed value of this frame.</summary>
    public float Value { get; private set; }

    /// <summary>The unsmoothed value of this frame: −1, 0 or 1 from the keys, or the stick's value.</summary>
    public float RawValue { get; private set; }

    private float keyValue;

    /// <summary>Left/right arrows, A/D and the left stick's x.</summary>
    public static InputAxis Horizontal() => new("Horizontal")
    {
        NegativeKey = Key.Left,
        PositiveKey = Key.Right,
        AlternativeNegativeKey = Key.A,
        AlternativePositiveKey = Key.D,
        Stick = StickAxis.LeftX,
    };

    /// <summary>Down/up arrows, S/W and the left stick's y.</summary>
    public static InputAxis Vertical() => new("Vertical")
    {
        NegativeKey = Key.Down,
        PositiveKey = Key.Up,
        AlternativeNegativeKey = Key.S,
        AlternativePositiveKey = Key.W,
        Stick = StickAxis.LeftY,
    };

    internal void Update(InputSnapshot snapshot, float unscaledDeltaTime)
    {
        var keyRaw = (Held(snapshot, PositiveKey) || Held(snapshot, AlternativePositiveKey) ? 1f : 0f)
                   - (Held(snapshot, NegativeKey) || Held(snapshot, AlternativeNegativeKey) ? 1f : 0f);
        if (keyRaw != 0f)
        {
            if (Snap && keyValue != 0f && MathF.Sign(keyValue) != MathF.Sign(keyRaw))
                keyValue = 0f;
            keyValue = MathX.MoveTowards(keyValue, keyRaw, Sensitivity * unscaledDeltaTime);
        }
        else
        {
            keyValue = MathX.MoveTowards(keyValue, 0f, Gravity * unscaledDeltaTime);
        }

        var stick = ReadStick(snapshot);
        RawValue = MathF.Abs(keyRaw) >= MathF.Abs(stick) ? keyRaw : stick;
        Value = MathF.Abs(keyValue) >= MathF.Abs(stick) ? keyValue : stick;
    }

    private float ReadStick(InputSnapshot snapshot)
    {
        if (!snapshot.GamepadConnected)
            return 0f;
        var value = Stick switch
        {
            StickAxis.LeftX => snapshot.LeftStick.X,
            StickAxis.LeftY => snapshot.LeftStick.Y,
            StickAxis.RightX => snapshot.RightStick.X,
            StickAxis.RightY => snapshot.RightStick.Y,
            _ => 0f,
        };
        if (!float.IsFinite(value) || MathF.Abs(value) < DeadZone)
            return 0f;
        return Math.Clamp(value, -1f, 1f);
    }

    private static bool Held(InputSnapshot snapshot, Key? key) => key is { } k && snapshot.IsKeyHeld(k);
}
