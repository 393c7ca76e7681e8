using System.Runtime.CompilerServices;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// A panel shown over the screens: a dialog, a notice, a cover, the pause menu, the end screen, a
/// service screen. The one shown last is in front, and while any shows, keys, arrows and drags
/// reach nothing behind it: a key goes to the front panel only, once.
/// </summary>
public sealed class FrontPanel : Behaviour
{
    private static readonly ConditionalWeakTable<GameHost, List<FrontPanel>> Shown = new();
    private static int showCount;

    /// <summary>The panel reads its own keys (typing, its own close), so the menu's keys leave it alone.</summary>
    public bool ownKeys;

    /// <summary>Where the keyboard focus starts when the panel comes to the front; its first confirming button if not set.</summary>
    public GameObject? firstFocus;

    private int shownAt;

    /// <summary>The panel in front, or null when none shows.</summary>
    public static FrontPanel? Front(GameHost host)
    {
        if (!Shown.TryGetValue(host, out var panels))
            return null;
        FrontPanel? front = null;
        foreach (var panel in panels)
        {
            if (front is null || panel.shownAt > front.shownAt)
                front = panel;
        }
        return front;
    }

    /// <summary>Whether this panel is the one in front.</summary>
    public bool IsFront => IsActiveAndEnabled && Front(Host) == this;

    /// <summary>Whether the panel holding <paramref name="target"/> is in front; a target outside every panel is in front when no panel shows.</summary>
    public static bool IsInFront(GameObject target)
    {
        var front = Front(target.Host);
        return front is null ? target.GetComponentInParent<FrontPanel>() is null : front.GameObject == target || target.Transform.IsChildOf(front.Transform);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        shownAt = ++showCount;
        var panels = Shown.GetOrCreateValue(Host);
        if (!panels.Contains(this))
            panels.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Forget();

    /// <inheritdoc />
    protected override void OnDestroy() => Forget();

    private void Forget()
    {
        if (Shown.TryGetValue(Host, out var panels))
            panels.Remove(this);
    }
}
