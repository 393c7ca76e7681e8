namespace Velota.Game.Core;

/// <summary>One car's tuning at one difficulty level; the run scales these into its live driving parameters.</summary>
public sealed record Difficulty
{
    /// <summary>Base cap of the forward target velocity, as a length per physics step.</summary>
    public float maxSpeed { get; init; }

    /// <summary>Base gain of the forward target velocity, per second of physics time.</summary>
    public float acceleration { get; init; }

    /// <summary>Base rate at which the actual velocity turns toward the target velocity.</summary>
    public float grip { get; init; }

    /// <summary>Base steering rate: the heading changes by at most this × 0.02 degrees per physics step.</summary>
    public float turningSpeed { get; init; }

    /// <summary>Rate at which the body's rotation follows the target heading.</summary>
    public float turningResponse { get; init; }
}
