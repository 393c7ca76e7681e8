using System.Collections;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The desert's road generator: the shared per-plane chain plus the desert's roadside, its
/// cacti and the eagle that starts the dirt stretch.
/// </summary>
public sealed partial class DesertRoad : RoadManager
{
    /// <summary>Planes until the next cactus on the left (placed below 0); kept across runs.</summary>
    internal int nextCactiL;

    /// <summary>Planes until the next cactus on the right; kept across runs.</summary>
    internal int nextCactiR;

    /// <summary>The single object that spans the road, the alternative to the huge farm.</summary>
    public GameObject? overRoadObj;

    protected override IEnumerator AddRoadBuildings() => ChainBuildings();

    protected override IEnumerator AddRoadObstacles() => ChainObstacles();

    protected override IEnumerator AddRoadTurns() => ChainTurns();

    protected override void PlaceEnvironmentExtras() => PlaceCacti();

    protected override void OnDirtStretchBegins() => signs.Eagle();
}
