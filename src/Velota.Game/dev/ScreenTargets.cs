using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Finds what a player would aim at by what it is called, and where on the screen it is, so the
/// mixed fuzz presses it with a finger through the ordinary pointer dispatch, never by calling it.
/// Only what the pointer reaches counts: a button under a dialog is not there for a player.
/// </summary>
internal static class ScreenTargets
{
    /// <summary>The screen centre of the active object named <paramref name="name"/>, when the pointer reaches it there.</summary>
    public static bool TryFind(GameHost host, string name, out Vector2 centre)
    {
        centre = default;
        return host.Find(name) is { } target && TryCentre(target, out centre);
    }

    /// <summary>The screen centre of <paramref name="target"/>, when it is active and the pointer reaches it there.</summary>
    public static bool TryCentre(GameObject? target, out Vector2 centre)
    {
        centre = default;
        if (target is not { ActiveInHierarchy: true, IsDestroyed: false } || target.GetComponent<RectTransform>() is not { } element)
            return false;
        centre = element.ScreenRect.Center;
        return Reaches(target.Host.Interface.Raycast(centre), target);
    }

    /// <summary>Whether <paramref name="point"/> lies on the active object named <paramref name="name"/>.</summary>
    public static bool Covers(GameHost host, string name, Vector2 point) =>
        host.Find(name)?.GetComponent<RectTransform>() is { } element && element.ContainsScreenPoint(point);

    /// <summary>Taps the active object named <paramref name="name"/>; false when there is none the pointer reaches.</summary>
    public static bool Tap(IFuzzHands fuzz, GameHost host, string name)
    {
        if (!TryFind(host, name, out var centre))
            return false;
        fuzz.Tap(centre);
        return true;
    }

    /// <summary>Taps the first of <paramref name="names"/> the pointer reaches; false when it reaches none.</summary>
    public static bool TapFirst(IFuzzHands fuzz, GameHost host, ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (Tap(fuzz, host, name))
                return true;
        }
        return false;
    }

    // The press lands on the target when the topmost graphic there is the target or inside it.
    private static bool Reaches(Graphic? hit, GameObject target)
    {
        for (var node = hit?.GameObject.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject == target)
                return true;
        }
        return false;
    }
}
