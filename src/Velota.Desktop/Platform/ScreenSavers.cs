using Velota.Host.Platform;

namespace Velota.Desktop.Platform;

/// <summary>Picks the running system's way of holding off the screen saver.</summary>
internal static class ScreenSavers
{
    /// <summary>The mechanism for this system; one that holds nothing where the system has none the game knows.</summary>
    public static IScreenSaverControl ForThisSystem(ILog log) =>
        OperatingSystem.IsWindows() ? new WindowsScreenSaver()
        : OperatingSystem.IsMacOS() ? new MacScreenSaver()
        : new LinuxScreenSaver(new X11ScreenSaver(), new FreedesktopScreenSaver(log));
}
