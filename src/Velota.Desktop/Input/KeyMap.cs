using Raylib_cs;
using Velota.Host.Input;

namespace Velota.Desktop.Input;

/// <summary>Raylib's key codes for the host's keys, and the keys each of the player's actions is bound to.</summary>
internal static class KeyMap
{
    /// <summary>The key the player's settings bound to <paramref name="action"/>, and the second one it answers now, if any.</summary>
    public static (Key Bound, Key? Alternate) Action(ControlBindings controls, ControlAction action) => (controls.KeyFor(action), controls.AlternateFor(action));

    /// <summary>Whether a key that does <paramref name="action"/> is held.</summary>
    public static bool Held(InputSnapshot snapshot, ControlBindings controls, ControlAction action) => controls.IsHeld(snapshot, action);

    /// <summary>Each host key with its raylib key, in the host's order.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = Build();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    /// <summary>The host key of raylib's <paramref name="code"/>, or null for a key the host does not know.</summary>
    public static Key? HostKey(KeyboardKey code) => ByRaylib.TryGetValue(code, out var key) ? key : null;

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
            (Key.LeftSuper, KeyboardKey.LeftSuper), (Key.RightSuper, KeyboardKey.RightSuper),
        ]);
        return [.. map];
    }
}
