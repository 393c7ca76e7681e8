using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>A coin of a run; it tells the run's super coin when it is collected.</summary>
public sealed class VisibleCap : Component
{
    /// <summary>The super coin of the run this coin belongs to.</summary>
    internal HiddenCap? hc;
}
