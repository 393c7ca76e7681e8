/*
 * Prepares what the car can collect on the desert road. The two coins are templates built by one
 * generic method, so copies can be made on demand, while the rockets are three real objects
 * created at once and left inactive until something switches them on.
 */
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Coins, super coins and the three stage rockets.</summary>
internal static class DesertPickups
{
    public static Template Coin() => Pickup<VisibleCap>("coin", ETriggerType.Coin);

    public static Template SuperCoin() => Pickup<HiddenCap>("super coin", ETriggerType.SuperCoin);

    /// <summary>
    /// Both coins get the same trigger box, so only the name, trigger kind and cap component tell
    /// them apart.
    /// </summary>
    private static Template Pickup<TCap>(string name, ETriggerType kind) where TCap : Component, new() => new(name, host =>
    {
        var coin = host.CreateObject(name);
        RoadsideTriggers.On(coin, kind, new System.Numerics.Vector3(0, 1, 0), new System.Numerics.Vector3(1.6f, 3, 1.6f));
        coin.AddComponent<PlaneID>();
        coin.AddComponent<TCap>();
        coin.AddComponent(new CollectFX { vfx = Effect(coin) });
        coin.AddComponent<Animator>();
        coin.CreateChild($"{name} model").AddComponent<CoinRotate>();
        return coin;
    });

    /// <summary>
    /// The array index is the stage from 0, while the object names count from 1: rockets[0] is
    /// "stage rocket 1".
    /// </summary>
    public static GameObject[] Rockets(GameHost host)
    {
        var rockets = new GameObject[3];
        for (var stage = 0; stage < 3; stage++)
        {
            var rocket = host.CreateObject($"stage rocket {stage + 1}");
            rocket.AddComponent<PlaneID>();
            var checker = rocket.CreateChild("missed checker");
            // As a child, the checker keeps its place 3 units further along z wherever the rocket
            // is put.
            checker.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 3);
            RoadsideTriggers.On(rocket, ETriggerType.Coffee, new System.Numerics.Vector3(0, 1, 0), new System.Numerics.Vector3(2.4f, 3, 2.4f));
            // The checker spans the road behind the rocket, so passing it by is noticed.
            RoadsideTriggers.On(checker, ETriggerType.MissedCoffee, new System.Numerics.Vector3(0, 1, 0), new System.Numerics.Vector3(12, 3, 1));
            rocket.AddComponent(new CoffeeMissed { missedChecker = checker });
            rocket.SetActive(false);
            rockets[stage] = rocket;
        }
        return rockets;
    }

    /// <summary>
    /// Switched off before it is handed to CollectFX, so a new coin does not appear with its effect
    /// already showing.
    /// </summary>
    private static GameObject Effect(GameObject owner)
    {
        var effect = owner.CreateChild("collect effect");
        effect.SetActive(false);
        return effect;
    }
}
