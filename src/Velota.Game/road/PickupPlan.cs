using Velota.Game.Roadside;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// Where the road's coin runs and rockets fall: a countdown in planes to the end of the coin run
/// being laid and its lane, and the countdown of the rocket branch that switches the stage.
/// </summary>
internal sealed class PickupPlan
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

    /// <summary>The first coin run and rocket of a run; the first rocket comes after 80 planes.</summary>
    public void Restart(GameRandom random)
    {
        placeRocket = 80;
        placeRocketDiff = 0;
        placeCoins = random.Range(20, 25);
    }

    /// <summary>Re-arms the coin countdown and picks the next run's lane.</summary>
    public void NewCoinRun(GameRandom random)
    {
        placeCoinsX = 2 * random.Range(-1, 2);
        placeCoins = random.Range(30, 40);
        CoinRuns++;
    }

    /// <summary>Re-arms the rocket countdown by the road kind that has just begun: longer on the open and dirt roads, longer still each time round on dirt.</summary>
    public void NextRocket(int roadKind)
    {
        switch (roadKind)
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
