using Velota.Host.Interface;
using Velota.Host.Runtime;

namespace Velota.Game.Menu;

/// <summary>Presses the menu's buttons by object name, as the keys and the gamepad do.</summary>
public static class MenuButtons
{
    /// <summary>
    /// Clicks the button of the active object named <paramref name="name"/>, if there is one. The
    /// object counts even when its button cannot be pressed now, so a dialog in front keeps the key
    /// from reaching the screen behind it.
    /// </summary>
    /// <returns>True when such an object is active.</returns>
    public static bool ClickIfPresent(GameHost host, string name)
    {
        if (host.Find(name) is not { } target)
            return false;
        target.GetComponent<Button>()?.Click();
        return true;
    }

    /// <summary>Clicks the first of <paramref name="names"/> that is active; later names are not tried.</summary>
    /// <returns>True when one of them was active.</returns>
    public static bool ClickFirstPresent(GameHost host, ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (ClickIfPresent(host, name))
                return true;
        }
        return false;
    }
}
