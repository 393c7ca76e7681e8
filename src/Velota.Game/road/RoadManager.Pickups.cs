using Velota.Game.Roadside;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

public partial class RoadManager
{
    /// <summary>Planes until the end of the current coin run.</summary>
    public int placeCoins;

    /// <summary>Lateral offset of the run's lane along the front's right axis: −2, 0 or 2.</summary>
    public int placeCoinsX;

    /// <summary>The super coin of the run being laid.</summary>
    public HiddenCap? superCoin;

    /// <summary>Rocket-branch planes until the next rocket.</summary>
    public int placeRocket;

    /// <summary>Growth of the rocket spacing over the cycles of the stages.</summary>
    public int placeRocketDiff;

    /// <summary>Coin runs finished (super coin laid) since the scene loaded.</summary>
    public int CoinRuns { get; private set; }

    /// <summary>Re-arms the coin countdown and picks the next run's lane.</summary>
    public void PlaceCoins()
    {
        placeCoinsX = 2 * Host.Random.Range(-1, 2);
        placeCoins = Host.Random.Range(30, 40);
        CoinRuns++;
    }

    /// <summary>Re-arms the rocket countdown by the road kind that has just begun.</summary>
    public void PlaceRockets()
    {
        switch (roadVisType)
        {
            case 0:
                placeRocket = 50;
                break;
            case 1:
                placeRocket = 60 + MathX.RoundToInt(0.5f * placeRocketDiff);
                break;
            default:
                placeRocket = 70 + placeRocketDiff;
                placeRocketDiff += 20;
                break;
        }
    }
}
