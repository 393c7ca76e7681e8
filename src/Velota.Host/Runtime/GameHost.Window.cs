using Velota.Host.Platform;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private WindowEvents? window;

    /// <summary>Focus and gamepad news from the window, for the game to pause on.</summary>
    public WindowEvents Window => window ??= new WindowEvents();
}
