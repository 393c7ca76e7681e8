namespace Velota.Game.Road;

/// <summary>The desert's border pool sequence: one row of 48 pool indices per road kind.</summary>
public static class BorderSequence
{
    /// <summary>Positions per row.</summary>
    public const int Length = 48;

    /// <summary>The row the initial road and the start delay always use.</summary>
    public const int StartRow = 2;

    /// <summary>The start row, shared by every environment's sequence.</summary>
    internal static readonly int[] StartRowPools =
        [6, 7, 6, 8, 7, 8, 6, 6, 7, 6, 8, 7, 6, 8, 6, 7, 6, 8, 7, 6, 7, 6, 7, 7, 6, 7, 6, 8, 7, 8, 6, 6, 7, 6, 8, 7, 6, 8, 6, 7, 6, 8, 7, 6, 7, 6, 7, 7];

    private static readonly int[][] Rows =
    [
        [0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 2, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0],
        [3, 3, 4, 5, 4, 5, 5, 3, 3, 4, 5, 3, 5, 4, 3, 3, 5, 3, 5, 3, 5, 5, 4, 3, 3, 3, 5, 5, 4, 5, 3, 3, 5, 4, 4, 3, 5, 4, 3, 3, 5, 3, 3, 5, 4, 5, 4, 3],
        StartRowPools,
    ];

    /// <summary>The border pool for road kind <paramref name="kind"/> at sequence position <paramref name="position"/>.</summary>
    public static int PoolAt(int kind, int position) => Rows[kind][position];

    /// <summary>The position after <paramref name="position"/>, wrapping from 47 to 0.</summary>
    public static int Next(int position) => (position + 1) % Length;
}
