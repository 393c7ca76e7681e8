namespace Velota.Game.Core;

/// <summary>The authored record of one playable car.</summary>
public sealed record CarSetup
{
    /// <summary>The car's name; saved scores are kept under it, so it must never change once released.</summary>
    public required string name { get; init; }

    /// <summary>One tuning record per difficulty level, indexed by level; levels 0, 1 and 2 are always read.</summary>
    public required IReadOnlyList<Difficulty> difficultyLevels { get; init; }

    /// <summary>The car's score multiplier: scales the distance credited per road plane.</summary>
    public float multiplier { get; init; }

    /// <summary>How far the body rolls while the car slides; looks only.</summary>
    public float bodyLean { get; init; }
}
