namespace Velota.Game.Road;

/// <summary>How many roadside objects of each kind were laid; the headless report reads it.</summary>
public sealed class PlacementCounts
{
    /// <summary>Border lots.</summary>
    public int borders;

    /// <summary>Border lots laid as a bridge from the previous lot's end.</summary>
    public int bridgedBorders;

    /// <summary>Border lots the chained rule declined.</summary>
    public int declinedBorders;

    /// <summary>Edge pieces.</summary>
    public int edges;

    /// <summary>Fence sections.</summary>
    public int fences;

    /// <summary>Decorations.</summary>
    public int decorations;

    /// <summary>Far side objects.</summary>
    public int sideObjects;

    /// <summary>Cacti.</summary>
    public int cacti;

    /// <summary>Huge farms and over-road objects.</summary>
    public int acrossRoad;

    /// <summary>Trains laid as the across-the-road object.</summary>
    public int trains;

    /// <summary>Building floors on chained town lots.</summary>
    public int floors;

    /// <summary>Front trees on single lots.</summary>
    public int frontTrees;

    /// <summary>City decorations.</summary>
    public int cityDecorations;

    /// <summary>Town signs.</summary>
    public int townSigns;

    /// <summary>Eagles set off at the start of a dirt stretch.</summary>
    public int eagles;
}
