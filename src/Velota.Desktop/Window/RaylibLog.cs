using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Velota.Host.Platform;

namespace Velota.Desktop.Window;

/// <summary>
/// Sends raylib's own messages to the game's log instead of standard output, which belongs to
/// the program's reports: warnings and errors always, and of the information lines only the
/// ones that say which display, graphics driver and audio device were found.
/// </summary>
internal static unsafe class RaylibLog
{
    private static ILog? target;

    public static void RouteTo(ILog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Whether an information line from raylib is worth keeping.</summary>
    internal static bool IsWorthKeeping(string message) =>
        message.StartsWith("    > Renderer", StringComparison.Ordinal)
        || message.StartsWith("    > Version", StringComparison.Ordinal)
        || message.StartsWith("DISPLAY: Device initialized", StringComparison.Ordinal)
        || message.StartsWith("AUDIO: Device initialized", StringComparison.Ordinal)
        || message.StartsWith("    > Backend", StringComparison.Ordinal)
        || message.StartsWith("    > Device name", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var log = target;
        if (log is null)
            return;
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        // The audio backend says this itself, once, in the game's words.
        if (message.StartsWith("AUDIO: Failed to initialize playback device", StringComparison.Ordinal))
            return;
        if (level >= (int)TraceLogLevel.Error)
            log.Error($"raylib: {message}");
        else if (level >= (int)TraceLogLevel.Warning || IsWorthKeeping(message))
            log.Info($"raylib: {message}");
    }
}
