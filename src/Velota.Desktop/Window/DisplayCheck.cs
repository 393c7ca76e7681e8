namespace Velota.Desktop.Window;

/// <summary>
/// Tells, before any native window code runs, whether there is a display to open a window on.
/// The window library gives up on a display it cannot reach by crashing the process, so on the
/// systems where windows live on a named display the display is opened once here and closed.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>The message printed when there is no display.</summary>
    public const string NoDisplayMessage =
        "velota: there is no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set). "
        + "Run it from a graphical session, or use \"velota sim\" to run the game headless.";

    /// <summary>The message printed when only a Wayland display is named.</summary>
    public const string WaylandOnlyMessage =
        "velota: only a Wayland display is named (WAYLAND_DISPLAY is set, DISPLAY is not), and this build opens its window through X11. "
        + "Start the session's X server for X11 programs (Xwayland) so that DISPLAY is set, or use \"velota sim\" to run the game headless.";

    /// <summary>What stops a window from opening on this system's display, or null when nothing does.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, IsUnixDesktop, X11Display.TryOpen);

    /// <summary>
    /// <see cref="Problem()"/> with the environment and the X connection supplied: <paramref name="openX"/>
    /// opens and closes the named X display and answers null, or why it could not.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, bool isUnixDesktop, Func<string, string?> openX)
    {
        if (!isUnixDesktop)
            return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplayMessage : WaylandOnlyMessage;
        if (openX(display) is not { } reason)
            return null;
        return $"velota: cannot open the window on the X display \"{display}\" named by DISPLAY: {reason}. "
            + "Check that the display is running and that this user may use it, or use \"velota sim\" to run the game headless.";
    }

    /// <summary>Whether the running system needs a named display.</summary>
    public static bool IsUnixDesktop => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
}
