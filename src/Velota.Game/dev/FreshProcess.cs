using Velota.Game.Menu;
using Velota.Game.Services;

namespace Velota.Game.Dev;

/// <summary>
/// Makes the game's next start in this process look like a fresh program's, for a tool that starts
/// the game again and again: the menu opens on its main screen, not on the track picker, and the
/// first menu asks for a driver name again.
/// </summary>
public static class FreshProcess
{
    /// <summary>Forgets what the last start in this process left for the next.</summary>
    public static void Forget()
    {
        MenuAnimController.firstShot = true;
        GPG.ForgetProcessState();
    }
}
