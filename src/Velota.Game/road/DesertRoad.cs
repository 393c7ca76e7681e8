using System.Collections;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The desert's road generator: the shared per-plane chain plus the desert's roadside, its
/// cacti and the eagle that starts the dirt stretch.
/// </summary>
public sealed partial class DesertRoad : RoadManager
{
    /// <summary>Planes until the next cactus on the left (placed below 0); kept across runs.</summary>
    public int nextCactiL;

    /// <summary>Planes until the next cactus on the right; kept across runs.</summary>
    public int nextCactiR;

    /// <summary>The single object that spans the road, the alternative to the huge farm.</summary>
    public GameObject? overRoadObj;

    /// <summary>Objects placed since the scene loaded, by kind, for the run's report.</summary>
    public readonly PlacementCounts placed = new();

    protected override IEnumerator AddRoadBuildings()
    {
        yield return Wait.FixedStep;
        BuildingsStep();
        AddRoutine(AddRoadObstacles());
    }

    protected override IEnumerator AddRoadObstacles()
    {
        yield return Wait.FixedStep;
        ObstaclesStep();
        AddRoutine(AddRoadTurns());
    }

    protected override IEnumerator AddRoadTurns()
    {
        yield return Wait.FixedStep;
        TurnsStep();
    }

    protected override void PlaceEnvironmentExtras() => PlaceCacti();

    protected override void OnDirtStretchBegins() => AddEagle();
}
