using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>The burst shown where a pickup was taken.</summary>
public sealed class CollectFX : Component
{
    /// <summary>The effect object, inactive until shown.</summary>
    public GameObject? vfx;

    /// <summary>Shows the effect.</summary>
    public void ShowVFX() => vfx?.SetActive(true);
}
