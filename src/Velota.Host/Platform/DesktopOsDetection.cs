namespace Velota.Host.Platform;

/// <summary>Which desktop family the host is running on.</summary>
public static class DesktopOsDetection
{
    /// <summary>The family of the running system; anything not macOS or Windows follows Linux.</summary>
    public static DesktopOs Current =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOS
        : DesktopOs.Linux;
}
