using System.Runtime.InteropServices;

namespace Velota.Desktop.Tests.Window;

/// <summary>
/// A connection of the test's own to the X display the game's window is on: it types keys as a
/// keyboard would (the XTest extension) and reads and sets the server's screen saver.
/// </summary>
internal sealed unsafe partial class XDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ScreenSaverOn = 1;

    private readonly nint display;

    private XDisplay(nint display) => this.display = display;

    [StructLayout(LayoutKind.Sequential)]
    private struct SaverInfo
    {
        public nuint Window;
        public int State;
        public int Kind;
        public nuint TilOrSince;
        public nuint Idle;
        public nuint EventMask;
    }

    /// <summary>Opens $DISPLAY, or returns null when there is none to open.</summary>
    public static XDisplay? Open()
    {
        var display = XOpenDisplay(0);
        return display == 0 ? null : new XDisplay(display);
    }

    /// <summary>Whether the server's screen saver is showing now.</summary>
    public bool SaverOn
    {
        get
        {
            SaverInfo info;
            XScreenSaverQueryInfo(display, XDefaultRootWindow(display), &info);
            return info.State == ScreenSaverOn;
        }
    }

    /// <summary>The saver's delay in seconds; setting it also clears the idle time.</summary>
    public int SaverTimeout
    {
        get
        {
            int timeout, interval, blanking, exposures;
            XGetScreenSaver(display, &timeout, &interval, &blanking, &exposures);
            return timeout;
        }
        set
        {
            int timeout, interval, blanking, exposures;
            XGetScreenSaver(display, &timeout, &interval, &blanking, &exposures);
            XSetScreenSaver(display, value, interval, blanking, exposures);
            XResetScreenSaver(display);
            XSync(display, 0);
        }
    }

    /// <summary>Presses and releases the key of <paramref name="keysym"/> (an X key symbol, e.g. 0x70 for p).</summary>
    public void Tap(uint keysym)
    {
        var code = XKeysymToKeycode(display, keysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        XSync(display, 0);
        Thread.Sleep(80);
        XTestFakeKeyEvent(display, code, 0, 0);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetScreenSaver(nint display, int* timeout, int* interval, int* blanking, int* exposures);

    [LibraryImport(X11)]
    private static partial int XSetScreenSaver(nint display, int timeout, int interval, int blanking, int exposures);

    [LibraryImport(X11)]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport("libXss.so.1")]
    private static partial int XScreenSaverQueryInfo(nint display, nuint drawable, SaverInfo* info);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
