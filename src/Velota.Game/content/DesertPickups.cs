using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Coins, super coins and the three stage rockets.</summary>
internal static class DesertPickups
{
    public static Template Coin() => Pickup<VisibleCap>("coin");

    public static Template SuperCoin() => Pickup<HiddenCap>("super coin");

    private static Template Pickup<TCap>(string name) where TCap : Component, new() => new(name, host =>
    {
        var coin = host.CreateObject(name);
        coin.AddComponent<PlaneID>();
        coin.AddComponent<TCap>();
        coin.AddComponent(new CollectFX { vfx = Effect(coin) });
        coin.AddComponent<Animator>();
        coin.CreateChild($"{name} model").AddComponent<CoinRotate>();
        return coin;
    });

    public static GameObject[] Rockets(GameHost host)
    {
        var rockets = new GameObject[3];
        for (var stage = 0; stage < 3; stage++)
        {
            var rocket = host.CreateObject($"stage rocket {stage + 1}");
            rocket.AddComponent<PlaneID>();
            var checker = rocket.CreateChild("missed checker");
            checker.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 3);
            rocket.AddComponent(new CoffeeMissed { missedChecker = checker });
            rocket.SetActive(false);
            rockets[stage] = rocket;
        }
        return rockets;
    }

    private static GameObject Effect(GameObject owner)
    {
        var effect = owner.CreateChild("collect effect");
        effect.SetActive(false);
        return effect;
    }
}
