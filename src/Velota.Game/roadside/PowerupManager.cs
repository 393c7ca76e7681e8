using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>The pools of coins and super coins, and the three stage rockets used in place.</summary>
public sealed class PowerupManager : Behaviour
{
    /// <summary>The scene's pickups.</summary>
    public static PowerupManager? Instance { get; private set; }

    /// <summary>Template of a coin.</summary>
    public Template? coin;

    /// <summary>Template of a super coin.</summary>
    public Template? scoin;

    /// <summary>One rocket per difficulty stage.</summary>
    public GameObject[] rockets = [];

    /// <summary>Initial size of each pool.</summary>
    internal int coinCount = 12;

    /// <summary>The coin pool.</summary>
    public readonly List<GameObject> coins = [];

    /// <summary>The super coin pool.</summary>
    public readonly List<GameObject> scoins = [];

    /// <summary>Coins laid since the scene loaded.</summary>
    public int CoinsLaid { get; private set; }

    /// <summary>Rockets laid since the scene loaded.</summary>
    public int RocketsLaid { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        for (var i = 0; i < coinCount; i++)
            Make(coin, coins, Vector3.Zero).SetActive(false);
        for (var i = 0; i < coinCount; i++)
            Make(scoin, scoins, Vector3.Zero).SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A coin, active, at <paramref name="pos"/>.</summary>
    public GameObject GetNewCoin(Vector3 pos)
    {
        CoinsLaid++;
        return Take(coin, coins, pos);
    }

    /// <summary>A super coin, active (and hidden), at <paramref name="pos"/>.</summary>
    public GameObject GetNewSCoin(Vector3 pos) => Take(scoin, scoins, pos);

    /// <summary>The rocket of stage <paramref name="diff"/>, moved to <paramref name="pos"/> and activated.</summary>
    public GameObject? GetNewRocket(Vector3 pos, int diff)
    {
        if (diff < 0 || diff >= rockets.Length)
            return null;
        var rocket = rockets[diff];
        rocket.Transform.Position = pos;
        rocket.SetActive(true);
        RocketsLaid++;
        return rocket;
    }

    /// <summary>Deactivates every coin, super coin and rocket; the restart of a run calls it.</summary>
    public void ResetAll()
    {
        foreach (var item in coins)
            item.SetActive(false);
        foreach (var item in scoins)
            item.SetActive(false);
        foreach (var item in rockets)
            item.SetActive(false);
    }

    private GameObject Take(Template? template, List<GameObject> pool, Vector3 pos)
    {
        foreach (var item in pool)
        {
            if (item.ActiveInHierarchy)
                continue;
            item.SetActive(true);
            item.Transform.Position = pos;
            return item;
        }
        return Make(template, pool, pos);
    }

    private GameObject Make(Template? template, List<GameObject> pool, Vector3 pos)
    {
        if (template is null)
            throw new InvalidOperationException("The pickup pool has no template to build.");
        var made = Host.Instantiate(template, pos, Quaternion.Identity, Transform);
        pool.Add(made);
        return made;
    }
}
