namespace Velota.Desktop.Platform;

/// <summary>
/// Linux holds both: the X server's saver (X11 sessions, and savers that only watch X idle
/// time) and the desktop's screen-saver service on the session bus (what GNOME and KDE
/// answer, on Wayland too). Either one is enough to count as held.
/// </summary>
internal sealed class LinuxScreenSaver(X11ScreenSaver x11, FreedesktopScreenSaver desktop) : IScreenSaverControl
{
    /// <inheritdoc />
    public string Name => "X11 screen saver or the desktop's screen-saver service";

    /// <inheritdoc />
    public bool Hold()
    {
        var held = x11.Hold();
        return desktop.Hold() | held;
    }

    /// <inheritdoc />
    public void Renew()
    {
        x11.Renew();
        desktop.Renew();
    }

    /// <inheritdoc />
    public void Release()
    {
        x11.Release();
        desktop.Release();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        x11.Dispose();
        desktop.Dispose();
    }
}
