/*
 * Builds the collectable objects of the desert road and gives each the components that detect,
 * animate and celebrate a pickup. Coin and SuperCoin return templates whose factory calls MakeCoin
 * for each object, while MotelCap, Prize and Rockets create theirs directly on the host. A
 * pickup's root carries the trigger box, trigger type and animator, and a child named "look" holds
 * the visible model that PickupAnimation is given. Coins, caps and prizes also get a burst from
 * Effect, which stays inactive under its owner.
 */
using System.Numerics;
using Velota.Game.Content.Models;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Desert;

/// <summary>Coins, super coins, caps, the motel's prizes and the three stage rockets.</summary>
internal static class DesertPickups
{
    /// <summary>Height of a coin's centre above the road.</summary>
    private const float CoinHeight = 1.1f;

    /// <summary>
    /// One mesh serves the sparkle of every effect built here, so changing it in place would change
    /// them all.
    /// </summary>
    private static readonly Mesh SparkleMesh = PickupModels.Sparkle();

    /// <summary>
    /// The mesh is built outside the factory, so all coins from one template share it and only the
    /// objects are created anew.
    /// </summary>
    public static Template Coin(DesertLook look)
    {
        var model = PickupModels.Coin(0.55f, "coin");
        return new Template("coin", host => MakeCoin(host, "coin", model, look, hidden: false));
    }

    public static Template SuperCoin(DesertLook look)
    {
        var model = PickupModels.SuperCoin();
        return new Template("super coin", host =>
        {
            var coin = MakeCoin(host, "super coin", model, look, hidden: true);
            // HiddenCap is handed the animator and collider that MakeCoin has just added, so this
            // must come after that call.
            coin.AddComponent(new HiddenCap { anim = coin.GetComponent<Animator>(), coll = coin.GetComponent<Collider>() });
            return coin;
        });
    }

    /// <summary>A cap laid on a motel's lot; it reports to <paramref name="motel"/> when collected.</summary>
    public static GameObject MotelCap(GameHost host, Mesh model, DesertLook look, Motel motel)
    {
        var cap = MakeCoin(host, "motel cap", model, look, hidden: false);
        cap.AddComponent(new MotelCap { mot = motel });
        return cap;
    }

    /// <summary>A motel prize: hidden until the motel shows it, then collectable.</summary>
    public static GameObject Prize(GameHost host, string name, Mesh model, DesertLook look)
    {
        var prize = host.CreateObject(name);
        var animator = prize.AddComponent<Animator>();
        // The trigger starts disabled, in step with startsHidden below, so an unrevealed prize
        // cannot be touched. The box reaches from the ground to a height of 2.
        prize.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(1.6f, 2f, 1.6f), IsTrigger = true, Enabled = false });
        prize.AddComponent(new TriggerType { triggerType = ETriggerType.SuperCoin });
        prize.AddComponent(new CollectFX { vfx = Effect(prize, look) });
        var holder = prize.CreateChild("look");
        RoadsidePiece.AddModel(holder, model, look.Pickups);
        prize.AddComponent(new PickupAnimation { animator = animator, look = holder.Transform, startsHidden = true, bobHeight = 0.05f });
        return prize;
    }

    /// <summary>
    /// Returns one inactive rocket per difficulty stage. The array index is the stage, 0 to 2,
    /// while the object names count from 1.
    /// </summary>
    public static GameObject[] Rockets(GameHost host, DesertLook look)
    {
        var rockets = new GameObject[3];
        for (var stage = 0; stage < 3; stage++)
        {
            var rocket = host.CreateObject($"stage rocket {stage + 1}");
            rocket.AddComponent<PlaneID>();
            rocket.AddComponent(new BoxCollider { Center = new Vector3(0, 1.5f, 0), Size = new Vector3(2.4f, 3f, 2.4f), IsTrigger = true });
            rocket.AddComponent(new TriggerType { triggerType = ETriggerType.Coffee });
            var animator = rocket.AddComponent<Animator>();
            var holder = rocket.CreateChild("look");
            RoadsidePiece.AddModel(holder, PickupModels.Rocket(stage), look.Pickups);
            rocket.AddComponent(new PickupAnimation { animator = animator, look = holder.Transform, bobHeight = 0.25f, spinDegreesPerSecond = 60 });
            // The checker spans the road just past the rocket, so driving by without taking it is noticed.
            var checker = rocket.CreateChild("missed checker");
            // The rocket's own box ends at z 1.2 and the checker's runs from 2.5 to 3.5, so a car
            // driving forward meets the rocket first. Moving the checker closer than that gap
            // would let both trigger together.
            checker.Transform.LocalPosition = new Vector3(0, 0, 3);
            checker.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(24, 2, 1), IsTrigger = true });
            checker.AddComponent(new TriggerType { triggerType = ETriggerType.MissedCoffee });
            rocket.AddComponent(new CoffeeMissed { missedChecker = checker });
            rocket.SetActive(false);
            rockets[stage] = rocket;
        }
        return rockets;
    }

    /// <summary>
    /// Shared by coins, super coins and motel caps. The hidden flag decides three things together:
    /// the SuperCoin trigger type instead of Coin, no VisibleCap, and an animation that starts
    /// hidden.
    /// </summary>
    private static GameObject MakeCoin(GameHost host, string name, Mesh model, DesertLook look, bool hidden)
    {
        var coin = host.CreateObject(name);
        coin.AddComponent<PlaneID>();
        // Centred at 1.1 and 1.6 high, the box spans heights 0.3 to 1.9.
        coin.AddComponent(new BoxCollider { Center = new Vector3(0, CoinHeight, 0), Size = new Vector3(1.4f, 1.6f, 1.4f), IsTrigger = true });
        coin.AddComponent(new TriggerType { triggerType = hidden ? ETriggerType.SuperCoin : ETriggerType.Coin });
        if (!hidden)
            coin.AddComponent<VisibleCap>();
        coin.AddComponent(new CollectFX { vfx = Effect(coin, look) });
        var animator = coin.AddComponent<Animator>();
        // Two nested objects keep the motions apart: PickupAnimation is given the holder, while
        // CoinRotate sits on the spinner below it, which also carries the lift to coin height.
        var holder = coin.CreateChild("look");
        var spinner = holder.CreateChild($"{name} model");
        spinner.Transform.LocalPosition = new Vector3(0, CoinHeight, 0);
        spinner.AddComponent(new MeshRenderer { Mesh = model, SharedMaterial = look.Pickups });
        spinner.AddComponent<CoinRotate>();
        coin.AddComponent(new PickupAnimation { animator = animator, look = holder.Transform, startsHidden = hidden });
        return coin;
    }

    // Taken under the car's nose, a burst at the coin's own size hides behind the body: it stands
    // over the roof, with rays and a ring big enough to read from the camera at a glance.
    private const float BurstLift = 1.2f;
    /// <summary>
    /// Used both as the sparkle's starting scale and as the size ShrinkAway works from, so the two
    /// agree.
    /// </summary>
    private const float SparkleSize = 2.4f;
    private const float FlashSize = 5f;
    private static readonly Color FlashTint = Color.FromHex("#FFD54F");

    /// <summary>
    /// Builds the burst as a child of its owner, 1.1 + 1.2 = 2.3 above the owner's origin, and
    /// returns it for CollectFX.
    /// </summary>
    private static GameObject Effect(GameObject owner, DesertLook look)
    {
        var effect = owner.CreateChild("collect effect");
        effect.Transform.LocalPosition = new Vector3(0, CoinHeight + BurstLift, 0);
        var sparkle = effect.CreateChild("sparkle");
        sparkle.Transform.LocalScale = new Vector3(SparkleSize);
        sparkle.AddComponent(new MeshRenderer { Mesh = SparkleMesh, SharedMaterial = look.Pickups });
        var burst = effect.AddComponent<ShortEffect>();
        // The duration is read from the ShortEffect added just before, so the sparkle's shrinking
        // follows any change to the effect's own time.
        sparkle.AddComponent(new ShrinkAway { size = SparkleSize, duration = burst.duration });
        BurstFlipbook.AddTo(effect, FlashSize, FlashTint);
        effect.SetActive(false);
        return effect;
    }
}
