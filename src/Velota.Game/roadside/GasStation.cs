using Velota.Host.Animation;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>A gas station; the pump shows it has been used.</summary>
public sealed class GasStation : Component
{
    /// <summary>The pump's animator (bool "collected").</summary>
    public Animator? gas;

    /// <summary>Marks the pump as used.</summary>
    public void PickupGas() => gas?.SetBool("collected", true);
}
