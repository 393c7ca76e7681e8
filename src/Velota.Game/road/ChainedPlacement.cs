namespace Velota.Game.Road;

/// <summary>Where a piece of a chained run goes, from the run's last end and the new target point.</summary>
public enum ChainedPlacement
{
    /// <summary>At the target with the normal rotation; a new run starts there.</summary>
    AtTarget,

    /// <summary>At the last end, turned to face the target: the piece bridges the gap.</summary>
    Bridge,

    /// <summary>Nothing this plane: the target is within one piece length of the last end.</summary>
    Decline,
}
