using System.Diagnostics;
using Velota.Host.Platform;

namespace Velota.Desktop.Platform;

/// <summary>Builds the command that hands a link to the desktop's default program.</summary>
internal static class DesktopOpener
{
    /// <summary>
    /// The link goes in as a single argument and no shell is involved, so nothing in it can be
    /// read as another option or command.
    /// </summary>
    public static ProcessStartInfo For(DesktopOs os, string link)
    {
        var start = new ProcessStartInfo(os switch
        {
            DesktopOs.Windows => "explorer",
            DesktopOs.MacOS => "open",
            _ => "xdg-open",
        })
        {
            UseShellExecute = false,
        };
        start.ArgumentList.Add(link);
        return start;
    }

    /// <summary>Starts the opener without waiting for it.</summary>
    /// <returns>False when no process could be started.</returns>
    public static bool Launch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
