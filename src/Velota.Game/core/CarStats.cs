using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>The menu scene's table of stat levels per car index, read by the car picker.</summary>
public sealed class CarStats : Component
{
    /// <summary>Stat levels per car index.</summary>
    public IReadOnlyList<CarStat> stats = [];
}
