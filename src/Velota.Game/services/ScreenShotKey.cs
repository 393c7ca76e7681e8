using Velota.Host.Input;
using Velota.Host.Runtime;

namespace Velota.Game.Services;

/// <summary>
/// The screenshot key, P. While the sign-in prompt or the save page's folder takes typing, P is a
/// letter of the name or the folder and saves nothing: a player called Pat, or a folder named
/// "Papers", would otherwise leave a screenshot behind.
/// </summary>
public static class ScreenShotKey
{
    /// <summary>The key.</summary>
    public const Key Key = Velota.Host.Input.Key.P;

    /// <summary>Whether a screenshot was asked for this frame.</summary>
    public static bool Pressed(GameHost host) =>
        host.Input.GetKeyDown(Key) && host.FindObjectOfType<NamePromptScreen>() is not { IsOpen: true }
        && host.FindObjectOfType<Menu.SaveFilePage>() is not { IsTyping: true };
}
