namespace Velota.Game.Progress;

/// <summary>The paints one car offers and which of them the player owns.</summary>
public sealed class CarColor
{
    /// <summary>Paint slot → colour number; one to four slots.</summary>
    public required int[] colorIndexes { get; init; }

    /// <summary>Paint slot → owned. Authored with slot 0 owned; the saved paints overwrite slots 0 to 3 at start-up.</summary>
    public required bool[] unlocked { get; init; }
}
