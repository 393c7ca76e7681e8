using Velota.Host.Scene;

namespace Velota.Host.Rendering;

/// <summary>
/// A component the renderer draws or uses (cameras, lights, mesh, line, trail and particle
/// renderers). It is listed in <see cref="RenderScene"/> while it is enabled and its object is
/// active, so the renderer walks short lists instead of every object of the scene.
/// </summary>
public abstract class RenderComponent : Component
{
    private bool enabled = true;

    /// <summary>Whether the renderer uses this component; disabling hides it without deactivating the object.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Refresh();
        }
    }

    /// <summary>True while enabled, awake and on an active object: while the renderer lists it.</summary>
    public bool IsActiveAndEnabled => ListSlot >= 0;

    // Where this component sits in its RenderScene list, or -1 when it is not listed.
    internal int ListSlot { get; set; } = -1;

    internal abstract void Join(RenderScene scene);

    internal abstract void Leave(RenderScene scene);

    private protected override void PresenceChanged() => Refresh();

    private void Refresh()
    {
        if (!Awoken)
            return;
        var wanted = enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (wanted == IsActiveAndEnabled)
            return;
        if (wanted)
            Join(Host.Rendering);
        else
            Leave(Host.Rendering);
    }
}
