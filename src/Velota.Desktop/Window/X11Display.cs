using System.Runtime.InteropServices;

namespace Velota.Desktop.Window;

/// <summary>One short connection to an X display, to learn whether the window can be opened on it.</summary>
internal static unsafe class X11Display
{
    private const string Library = "libX11.so.6";

    // Xlib is not safe to enter from two threads at once before XInitThreads, which is the
    // window library's to call; callers that ask together take turns.
    private static readonly Lock Gate = new();

    /// <summary>Opens <paramref name="display"/> and closes it again; answers null, or why it could not be opened.</summary>
    public static string? TryOpen(string display)
    {
        lock (Gate)
            return OpenAndClose(display);
    }

    private static string? OpenAndClose(string display)
    {
        // Left loaded: the window library loads it again straight after.
        if (!NativeLibrary.TryLoad(Library, out var library))
            return $"{Library} is not installed, and the window needs it";
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = open((byte*)name);
            if (connection == 0)
                return "the display cannot be reached";
            close(connection);
            return null;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
