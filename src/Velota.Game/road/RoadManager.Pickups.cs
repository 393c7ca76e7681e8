using Velota.Game.Roadside;

namespace Velota.Game.Road;

public partial class RoadManager
{
    internal readonly PickupPlan coinPlan = new();

    // The plan under the names the road has always shown it by, for tests that set a run up.

    /// <summary>Coin runs finished (super coin laid) since the scene loaded.</summary>
    public int CoinRuns => coinPlan.CoinRuns;

    /// <summary>Re-arms the coin countdown and picks the next run's lane.</summary>
    public void PlaceCoins() => coinPlan.NewCoinRun(Host.RoadRandom);

    /// <summary>Re-arms the rocket countdown by the road kind that has just begun.</summary>
    public void PlaceRockets() => coinPlan.NextRocket(roadVisType);
}
