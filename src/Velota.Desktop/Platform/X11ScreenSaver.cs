using System.Runtime.InteropServices;

namespace Velota.Desktop.Platform;

/// <summary>
/// The X server's screen saver, on a connection of its own: the screen-saver extension suspends
/// the saver and display power saving while held (and the server ends the suspension by itself
/// if the game dies), and a reset every renewal tells savers that watch idle time that the
/// screen is in use. Both libraries are looked up when first needed; without them nothing is held.
/// </summary>
internal sealed unsafe class X11ScreenSaver : IScreenSaverControl
{
    private readonly object gate = new();
    private nint display;
    private bool opened;
    private delegate* unmanaged<nint, int> resetScreenSaver;
    private delegate* unmanaged<nint, int> flush;
    private delegate* unmanaged<nint, int> closeDisplay;
    private delegate* unmanaged<nint, int, void> suspend;

    /// <inheritdoc />
    public string Name => "X11 screen saver";

    /// <summary>Whether the screen-saver extension's suspension is used, not only the idle resets.</summary>
    public bool Suspends => suspend is not null;

    /// <inheritdoc />
    public bool Hold()
    {
        lock (gate)
        {
            if (!Open())
                return false;
            if (suspend is not null)
                suspend(display, 1);
            resetScreenSaver(display);
            flush(display);
            return true;
        }
    }

    /// <inheritdoc />
    public void Renew()
    {
        lock (gate)
        {
            if (display == 0)
                return;
            resetScreenSaver(display);
            flush(display);
        }
    }

    /// <inheritdoc />
    public void Release()
    {
        lock (gate)
        {
            if (display == 0 || suspend is null)
                return;
            suspend(display, 0);
            flush(display);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (gate)
        {
            if (display == 0)
                return;
            closeDisplay(display);
            display = 0;
        }
    }

    private bool Open()
    {
        if (opened)
            return display != 0;
        opened = true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XResetScreenSaver", out var reset)
            || !NativeLibrary.TryGetExport(x11, "XFlush", out var flushing)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return false;
        // Null names the display the window is on ($DISPLAY).
        display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
            return false;
        resetScreenSaver = (delegate* unmanaged<nint, int>)reset;
        flush = (delegate* unmanaged<nint, int>)flushing;
        closeDisplay = (delegate* unmanaged<nint, int>)close;
        if (NativeLibrary.TryLoad("libXss.so.1", out var xss)
            && NativeLibrary.TryGetExport(xss, "XScreenSaverQueryExtension", out var query)
            && NativeLibrary.TryGetExport(xss, "XScreenSaverSuspend", out var suspending))
        {
            int eventBase, errorBase;
            if (((delegate* unmanaged<nint, int*, int*, int>)query)(display, &eventBase, &errorBase) != 0)
                suspend = (delegate* unmanaged<nint, int, void>)suspending;
        }
        return true;
    }
}
