using System.Numerics;

namespace Velota.Game.Road;

/// <summary>The chained placement rule of border lots, edges and fences.</summary>
public static class ChainedPlacementRule
{
    /// <summary>Restart factor of border lots and fences.</summary>
    public const float BorderRestart = 2.8f;

    /// <summary>Restart factor of edges.</summary>
    public const float EdgeRestart = 5f;

    /// <summary>Decides how a piece of <paramref name="length"/> continues a run that last ended at <paramref name="lastEnd"/>.</summary>
    public static ChainedPlacement Decide(bool runOpen, Vector3 lastEnd, Vector3 target, float length, float restart)
    {
        if (!runOpen)
            return ChainedPlacement.AtTarget;
        var d = Vector3.Distance(lastEnd, target);
        if (d > restart * length)
            return ChainedPlacement.AtTarget;
        return d > length ? ChainedPlacement.Bridge : ChainedPlacement.Decline;
    }
}
