using Velota.Desktop.Cli;

namespace Velota.Desktop.Window;

/// <summary>The windowed game; the window itself arrives with the desktop work.</summary>
public static class DesktopApp
{
    /// <summary>Plays in a window.</summary>
    public static int Play(PlayOptions options)
    {
        Console.Error.WriteLine("velota: the window is not part of this build yet; run \"velota sim\" for a headless run.");
        return 1;
    }
}
