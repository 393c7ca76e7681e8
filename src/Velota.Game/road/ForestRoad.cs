using System.Collections;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The forest's road generator: the shared per-plane chain with a town of building floors and
/// city decorations on the narrow road, front trees before single lots, a train across the dirt
/// road, fences by road kind and no edges while the start of the road is laid.
/// </summary>
public sealed partial class ForestRoad : RoadManager
{
    /// <summary>The city decoration pattern: 1 takes a city decoration, 0 a decoration from pool 0 or 3.</summary>
    public static readonly int[] DecorPattern = [0, 1, 1, 0, 1, 1, 0, 1, 1, 1, 0, 1, 0, 1, 1];

    /// <summary>Position of the left side in <see cref="DecorPattern"/>.</summary>
    internal int decorIndexL;

    /// <summary>Position of the right side in <see cref="DecorPattern"/>.</summary>
    internal int decorIndexR;

    /// <summary>The train laid across the dirt road, the usual alternative to the huge farm.</summary>
    public GameObject? trainObj;

    protected override IEnumerator AddRoadBuildings() => ChainBuildings();

    protected override IEnumerator AddRoadObstacles() => ChainObstacles();

    protected override IEnumerator AddRoadTurns() => ChainTurns();

    protected override int BorderPool(int row, int position) => ForestBorderSequence.PoolAt(row, position);
}
