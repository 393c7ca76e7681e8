using Velota.Host.Input;

namespace Velota.Game.Progress;

/// <summary>Keys the menus and the window keep for themselves, which no driving action may take.</summary>
public static class ReservedKeys
{
    /// <summary>Whether <paramref name="key"/> is kept: Escape (back), Enter and Tab (menus), Backspace (typing), the function keys (F11 is fullscreen), Alt, Ctrl and the system keys (chords), and P (screenshots).</summary>
    public static bool IsReserved(Key key) => key is Key.Escape or Key.Enter or Key.Tab or Key.Backspace
        or (>= Key.F1 and <= Key.F12)
        or Key.LeftAlt or Key.RightAlt or Key.LeftControl or Key.RightControl or Key.LeftSuper or Key.RightSuper
        or Services.ScreenShotKey.Key;
}
