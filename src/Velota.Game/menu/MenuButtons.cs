using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Scene;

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

    /// <summary>
    /// Clicks the button named <paramref name="name"/> where the keys reach now: inside the front
    /// panel when one shows, else anywhere (no panel's buttons are active then).
    /// </summary>
    /// <returns>True when such an object is active there.</returns>
    public static bool ClickInFront(GameHost host, string name)
    {
        if (FrontPanel.Front(host) is not { } front)
            return ClickIfPresent(host, name);
        if (FindActive(front.Transform, name) is not { } target)
            return false;
        target.GetComponent<Button>()?.Click();
        return true;
    }

    private static GameObject? FindActive(Transform node, string name)
    {
        if (!node.GameObject.ActiveSelf)
            return null;
        if (string.Equals(node.GameObject.Name, name, StringComparison.Ordinal))
            return node.GameObject;
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (FindActive(node.GetChild(i), name) is { } found)
                return found;
        }
        return null;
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
