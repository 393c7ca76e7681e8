using System.Globalization;
using System.Numerics;
using System.Text;

namespace Velota.Host.Input;

/// <summary>
/// One frame's input snapshot as one line of text and back, so an input log can be kept in a file
/// and replayed exactly: numbers are written in their shortest round-trip form.
/// </summary>
/// <remarks>
/// Tokens, space-separated: <c>t{id}:{x}:{y}</c> a finger down, <c>c{id}</c> a cancelled finger,
/// <c>k{key}</c> a key held, <c>g</c> a gamepad, <c>L{x}:{y}</c> and <c>R{x}:{y}</c> its sticks,
/// <c>b{button}</c> its buttons, <c>a{x}:{y}:{z}</c> acceleration, <c>m{x}:{y}</c> the mouse,
/// <c>s{steps}</c> its wheel and <c>p{button}</c> its buttons. Nothing pressed is an empty line.
/// </remarks>
public static class SnapshotText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Writes <paramref name="snapshot"/> into <paramref name="text"/>, which is cleared first; allocates nothing once the builder has grown.</summary>
    public static void Write(InputSnapshot snapshot, StringBuilder text)
    {
        text.Clear();
        for (var i = 0; i < snapshot.TouchContactCount; i++)
        {
            var touch = snapshot.GetTouchContact(i);
            text.Append(Invariant, $" t{touch.FingerId}:{touch.Position.X}:{touch.Position.Y}");
        }
        for (var i = 0; i < snapshot.CanceledTouchCount; i++)
            text.Append(Invariant, $" c{snapshot.GetCanceledTouch(i)}");
        for (var i = 0; i < EnumSize<Key>.Count; i++)
        {
            if (snapshot.IsKeyHeld((Key)i))
                text.Append(Invariant, $" k{i}");
        }
        if (snapshot.GamepadConnected)
        {
            text.Append(Invariant, $" g L{snapshot.LeftStick.X}:{snapshot.LeftStick.Y} R{snapshot.RightStick.X}:{snapshot.RightStick.Y}");
            for (var i = 0; i < EnumSize<GamepadButton>.Count; i++)
            {
                if (snapshot.IsGamepadButtonHeld((GamepadButton)i))
                    text.Append(Invariant, $" b{i}");
            }
        }
        if (snapshot.Acceleration != Vector3.Zero)
            text.Append(Invariant, $" a{snapshot.Acceleration.X}:{snapshot.Acceleration.Y}:{snapshot.Acceleration.Z}");
        if (snapshot.MousePresent)
            text.Append(Invariant, $" m{snapshot.MousePosition.X}:{snapshot.MousePosition.Y}");
        if (snapshot.MouseScroll != 0f)
            text.Append(Invariant, $" s{snapshot.MouseScroll}");
        for (var i = 0; i < EnumSize<MouseButton>.Count; i++)
        {
            if (snapshot.IsMouseButtonHeld((MouseButton)i))
                text.Append(Invariant, $" p{i}");
        }
        if (text.Length > 0)
            text.Remove(0, 1);
    }

    /// <summary>Writes what <paramref name="line"/> says into <paramref name="snapshot"/>, which should be cleared.</summary>
    /// <exception cref="FormatException">A token is not one <see cref="Write"/> makes.</exception>
    public static void Read(ReadOnlySpan<char> line, InputSnapshot snapshot)
    {
        foreach (var range in line.Split(' '))
        {
            var token = line[range];
            if (token.IsEmpty)
                continue;
            var body = token[1..];
            switch (token[0])
            {
                case 't':
                    var colon = body.IndexOf(':');
                    if (colon < 0)
                        throw Bad(token);
                    var at = Numbers(body[(colon + 1)..], 2, token);
                    snapshot.AddTouch(Whole(body[..colon], token), new Vector2(at.X, at.Y));
                    break;
                case 'c':
                    snapshot.CancelTouch(Whole(body, token));
                    break;
                case 'k':
                    snapshot.SetKey(Member<Key>(body, token));
                    break;
                case 'g':
                    snapshot.GamepadConnected = true;
                    break;
                case 'L':
                    var left = Numbers(body, 2, token);
                    snapshot.LeftStick = new Vector2(left.X, left.Y);
                    break;
                case 'R':
                    var right = Numbers(body, 2, token);
                    snapshot.RightStick = new Vector2(right.X, right.Y);
                    break;
                case 'b':
                    snapshot.SetGamepadButton(Member<GamepadButton>(body, token));
                    break;
                case 'a':
                    snapshot.Acceleration = Numbers(body, 3, token);
                    break;
                case 'm':
                    var mouse = Numbers(body, 2, token);
                    snapshot.MousePresent = true;
                    snapshot.MousePosition = new Vector2(mouse.X, mouse.Y);
                    break;
                case 's':
                    snapshot.MouseScroll = Numbers(body, 1, token).X;
                    break;
                case 'p':
                    snapshot.SetMouseButton(Member<MouseButton>(body, token));
                    break;
                default:
                    throw Bad(token);
            }
        }
    }

    private static T Member<T>(ReadOnlySpan<char> body, ReadOnlySpan<char> token) where T : struct, Enum
    {
        var index = Whole(body, token);
        if ((uint)index >= (uint)EnumSize<T>.Count)
            throw Bad(token);
        return System.Runtime.CompilerServices.Unsafe.BitCast<int, T>(index);
    }

    private static int Whole(ReadOnlySpan<char> body, ReadOnlySpan<char> token) =>
        int.TryParse(body, NumberStyles.AllowLeadingSign, Invariant, out var value) ? value : throw Bad(token);

    // Exactly count (at most three) numbers separated by colons.
    private static Vector3 Numbers(ReadOnlySpan<char> body, int count, ReadOnlySpan<char> token)
    {
        Span<float> values = stackalloc float[3];
        var found = 0;
        foreach (var range in body.Split(':'))
        {
            if (found == count || !float.TryParse(body[range], NumberStyles.Float, Invariant, out values[found]) || !float.IsFinite(values[found]))
                throw Bad(token);
            found++;
        }
        return found == count ? new Vector3(values[0], values[1], values[2]) : throw Bad(token);
    }

    private static FormatException Bad(ReadOnlySpan<char> token) => new($"\"{token}\" is not an input token.");
}
