namespace Velota.Game.Road;

/// <summary>The forest's border pool sequence: its own rows for road kinds 0 and 1, the shared start row for kind 2.</summary>
public static class ForestBorderSequence
{
    private static readonly int[][] Rows =
    [
        [0, 1, 0, 1, 2, 0, 1, 0, 2, 1, 0, 1, 1, 0, 1, 2, 1, 0, 1, 0, 1, 0, 2, 0, 1, 1, 0, 1, 0, 1, 0, 2, 1, 0, 1, 0, 1, 2, 0, 1, 0, 0, 1, 0, 1, 2, 1, 0],
        [3, 3, 4, 5, 4, 3, 5, 3, 3, 4, 5, 3, 4, 4, 3, 3, 5, 3, 5, 3, 5, 3, 4, 3, 3, 3, 5, 3, 4, 5, 3, 3, 5, 4, 4, 3, 5, 4, 3, 3, 5, 3, 3, 4, 4, 5, 4, 3],
        BorderSequence.StartRowPools,
    ];

    /// <summary>The border pool for road kind <paramref name="kind"/> at sequence position <paramref name="position"/>.</summary>
    public static int PoolAt(int kind, int position) => Rows[kind][position];
}
