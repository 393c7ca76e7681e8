namespace Velota.Game.Road;

/// <summary>How many roadside objects of each kind were laid; the headless report reads it.</summary>
public sealed class PlacementCounts
{
    /// <summary>Border lots.</summary>
    internal int borders;

    /// <summary>Border lots laid as a bridge from the previous lot's end.</summary>
    internal int bridgedBorders;

    /// <summary>Border lots the chained rule declined.</summary>
    internal int declinedBorders;

    /// <summary>Edge pieces.</summary>
    internal int edges;

    /// <summary>Fence sections.</summary>
    internal int fences;

    /// <summary>Decorations.</summary>
    internal int decorations;

    /// <summary>Far side objects.</summary>
    internal int sideObjects;

    /// <summary>Cacti.</summary>
    internal int cacti;

    /// <summary>Huge farms and over-road objects.</summary>
    internal int acrossRoad;

    /// <summary>Trains laid as the across-the-road object.</summary>
    internal int trains;

    /// <summary>Building floors on chained town lots.</summary>
    internal int floors;

    /// <summary>Front trees on single lots.</summary>
    internal int frontTrees;

    /// <summary>City decorations.</summary>
    internal int cityDecorations;

    /// <summary>Town signs.</summary>
    internal int townSigns;

    /// <summary>Eagles set off at the start of a dirt stretch.</summary>
    internal int eagles;
}
