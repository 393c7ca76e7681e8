namespace Velota.Desktop.Window;

/// <summary>Tells, before any native window code runs, whether there is a display to open a window on.</summary>
internal static class DisplayCheck
{
    /// <summary>The message printed when there is no display.</summary>
    public const string NoDisplayMessage =
        "velota: there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). "
        + "Run it from a graphical session, or use \"velota sim\" to run the game headless.";

    /// <summary>
    /// False on Linux and the BSDs when neither an X nor a Wayland display is named, where opening
    /// a window would fail inside native code; true elsewhere, where a desktop session always has one.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment, bool isUnixDesktop)
    {
        if (!isUnixDesktop)
            return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>Whether the running system needs a named display.</summary>
    public static bool IsUnixDesktop => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
}
