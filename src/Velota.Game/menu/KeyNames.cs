/*
 * Turns a key into its on-screen label through a table filled once, when the class is first used;
 * each later lookup is a plain array read by the key's numeric value, so showing a label builds no
 * string.
 */
using Velota.Host.Input;

namespace Velota.Game.Menu;

/// <summary>How a key is written on the screen: arrows as arrows, the rest by the word on the keycap.</summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();

    /// <summary>The keycap's name of <paramref name="key"/>.</summary>
    public static string For(Key key) => Names[(int)key];

    private static string[] Build()
    {
        var keys = Enum.GetValues<Key>();
        // One slot per enum member, indexed by value, so the values of Key must run from 0 without
        // gaps; a larger value would throw here and make the class unusable.
        var names = new string[keys.Length];
        foreach (var key in keys)
        {
            // Digits are computed from their distance to Digit0, so Digit7 gives '0' + 7, "7"; the
            // fallback would give "DIGIT7". This needs the ten digit members in consecutive order.
            names[(int)key] = key switch
            {
                Key.Left => "←",
                Key.Right => "→",
                Key.Up => "↑",
                Key.Down => "↓",
                Key.Escape => "ESC",
                Key.Enter => "ENTER",
                Key.Space => "SPACE",
                Key.LeftShift => "LEFT SHIFT",
                Key.RightShift => "RIGHT SHIFT",
                Key.LeftControl => "LEFT CTRL",
                Key.RightControl => "RIGHT CTRL",
                Key.LeftAlt => "LEFT ALT",
                Key.RightAlt => "RIGHT ALT",
                Key.PageUp => "PAGE UP",
                Key.PageDown => "PAGE DOWN",
                Key.Minus => "-",
                Key.Equals => "=",
                Key.Comma => ",",
                Key.Period => ".",
                Key.Slash => "/",
                Key.Semicolon => ";",
                Key.Apostrophe => "'",
                Key.LeftBracket => "[",
                Key.RightBracket => "]",
                Key.Backslash => "\\",
                Key.Grave => "`",
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
                _ => key.ToString().ToUpperInvariant(),
            };
        }
        return names;
    }
}
