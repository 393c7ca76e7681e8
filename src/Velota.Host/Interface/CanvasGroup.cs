using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// Fades, disables or makes see-through for the pointer everything at and below its object.
/// Effects multiply down the hierarchy unless a group ignores its parents' groups.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;
    private bool blocksRaycasts = true;
    private bool ignoreParentGroups;

    /// <summary>Opacity of everything below, 0–1, multiplied with the groups above.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>When false, buttons below show as disabled and ignore presses and invocations.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the graphics below to what lies under them.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set { blocksRaycasts = value; TouchLayout(); }
    }

    /// <summary>When true, the groups above this one have no effect here.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set { ignoreParentGroups = value; TouchLayout(); }
    }
}
