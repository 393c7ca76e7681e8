/*
 * Builds the desert's roadside stops and stores them in the road manager's left and right fields.
 * Each kind has its own method, which starts from Stop for the model, border collider and inactive
 * state, then adds its trigger, animated parts and collect effect. Both sides share the same code:
 * local z runs along the road from 0 to the stop's length, and Side supplies the sign that mirrors
 * x, positive on the right. DesertPickups supplies the motel's caps and prizes.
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

/// <summary>The desert's roadside stops, one object per kind and side (gas stations one per road kind too).</summary>
internal static class DesertStops
{
    /// <summary>How far a stop's trigger reaches into the road, so the car must keep to that side to take it.</summary>
    private const float IntoRoad = 1.5f;

    /// <summary>How far a missed-stop checker reaches across the road from the stop's side.</summary>
    private const float AcrossRoad = 12f;

    /// <summary>Builds every stop object on <paramref name="road"/>, inactive until spawned.</summary>
    public static void Build(GameHost host, RoadManager road, DesertLook look)
    {
        // A station's place in the array equals the kind it was built with, so the order must stay
        // 0, 1, 2.
        road.gasStationL = [GasStation(host, look, false, 0), GasStation(host, look, false, 1), GasStation(host, look, false, 2)];
        road.gasStationR = [GasStation(host, look, true, 0), GasStation(host, look, true, 1), GasStation(host, look, true, 2)];
        road.garageL = Garage(host, look, false);
        road.garageR = Garage(host, look, true);
        road.doughnutL = Doughnut(host, look, false);
        road.doughnutR = Doughnut(host, look, true);
        road.motelL = Motel(host, look, false);
        road.motelR = Motel(host, look, true);
        road.junkyardL = Junkyard(host, look, false);
        road.junkyardR = Junkyard(host, look, true);
        road.policePatrolL = Police(host, look, false);
        road.policePatrolR = Police(host, look, true);
    }

    /// <summary>
    /// The common base of all stops. The depth is given the side's sign, so the border collider
    /// extends away from the road on either side. Callers add their parts to the returned object
    /// while it is inactive.
    /// </summary>
    private static GameObject Stop(GameHost host, string name, bool right, Mesh model, Material material, float length, float depth)
    {
        var stop = RoadsidePiece.Make(host, $"{name} ({(right ? "right" : "left")})", model, material, RoadManager.BigPowerTag);
        RoadsidePiece.AddSideCollider(stop, RoadManager.BorderLayer, 0, Side(right) * depth, 0, length);
        stop.SetActive(false);
        return stop;
    }

    // The car enters the stop's own object: its trigger sits on the stop, from a little inside the road out over the forecourt.
    private static void AddTrigger(GameObject stop, ETriggerType kind, bool right, float depth, float z0, float z1)
    {
        stop.AddComponent(new TriggerType { triggerType = kind });
        // On the right with a depth of 10, near is -1.5 and far is 10, giving a centre of 4.25 and
        // a width of 11.5. On the left both signs flip, so the centre is -4.25 and the absolute
        // value keeps the width positive.
        var near = -IntoRoad * Side(right);
        var far = depth * Side(right);
        stop.AddComponent(new BoxCollider
        {
            Center = new Vector3((near + far) / 2, 1.5f, (z0 + z1) / 2),
            Size = new Vector3(MathF.Abs(far - near), 3, z1 - z0),
            IsTrigger = true,
        });
    }

    /// <summary>
    /// Adds a thin trigger across the road at the given z. For a right-hand stop the centre is x -6
    /// and the width 14, so it covers -13 to 1, one unit beyond the reach at both ends. It uses the
    /// same trigger type as the stage rockets' checkers.
    /// </summary>
    private static GameObject MissedChecker(GameObject stop, bool right, float z)
    {
        var checker = stop.CreateChild("missed checker");
        var side = Side(right);
        checker.AddComponent(new BoxCollider { Center = new Vector3(-side * AcrossRoad / 2, 1, z), Size = new Vector3(AcrossRoad + 2, 2, 1), IsTrigger = true });
        checker.AddComponent(new TriggerType { triggerType = ETriggerType.MissedCoffee });
        return checker;
    }

    private static GameObject GasStation(GameHost host, DesertLook look, bool right, int kind)
    {
        // Kinds 0, 1 and 2 are 24, 26 and 28 long. The trigger, pump display and checker below are
        // placed from this length, so they move with it.
        var length = 24 + 2 * kind;
        var station = Stop(host, $"gas station {kind}", right, StopModels.GasStation(kind, right, length), look.Stops, length, 14);
        AddTrigger(station, ETriggerType.Fuel, right, 10, length * 0.15f, length * 0.8f);
        var pump = station.CreateChild("pump");
        var animator = pump.AddComponent<Animator>();
        AddDisplays(pump, animator, look, new Vector3(Side(right) * 5.57f, 1.3f, length * 0.25f + length * 0.12f), right);
        // The pump's animator is shared: GasStation receives it here, and the FlagShow added by
        // AddDisplays watches the same one to choose the display.
        station.AddComponent(new GasStation { gas = animator });
        // The checker is one unit thick, so it begins one unit past the station's end, well after
        // the fuel trigger, which stops at 80% of the length.
        station.AddComponent(new CoffeeMissed { missedChecker = MissedChecker(station, right, length + 1.5f) });
        station.AddComponent(new CollectFX { vfx = Effect(station, look, right) });
        return station;
    }

    /// <summary>
    /// The service trigger runs from z 4 to 23 and reaches 6 out from the road edge. A garage has
    /// no displays and no missed checker, and its animator sits on the stop itself.
    /// </summary>
    private static GameObject Garage(GameHost host, DesertLook look, bool right)
    {
        const float length = 26;
        var garage = Stop(host, "service garage", right, StopModels.Garage(right, length), look.Stops, length, 14);
        AddTrigger(garage, ETriggerType.Service, right, 6, 4, length - 3);
        garage.AddComponent<Animator>();
        garage.AddComponent(new CollectFX { vfx = Effect(garage, look, right) });
        return garage;
    }

    /// <summary>
    /// Laid out like the garage but shorter and shallower, with its trigger from z 3 to 15.
    /// </summary>
    private static GameObject Doughnut(GameHost host, DesertLook look, bool right)
    {
        const float length = 18;
        var shop = Stop(host, "doughnut shop", right, StopModels.DoughnutShop(right, length), look.Stops, length, 12);
        AddTrigger(shop, ETriggerType.Doughnut, right, 5, 3, length - 3);
        shop.AddComponent<Animator>();
        shop.AddComponent(new CollectFX { vfx = Effect(shop, look, right) });
        return shop;
    }

    /// <summary>
    /// The trigger covers z 9 to 18 and the gate light stands at 13.5, its middle.
    /// </summary>
    private static GameObject Junkyard(GameHost host, DesertLook look, bool right)
    {
        const float length = 30;
        var yard = Stop(host, "junkyard", right, StopModels.Junkyard(right, length), look.Stops, length, 16);
        AddTrigger(yard, ETriggerType.Junkyard, right, 4, length * 0.3f, length * 0.6f);
        var gate = yard.CreateChild("gate light");
        var animator = gate.AddComponent<Animator>();
        AddDisplays(gate, animator, look, new Vector3(Side(right) * 2.85f, 3.9f, length * 0.45f), right);
        // The junkyard reuses the GasStation component, with the gate light's animator in the
        // pump's place.
        yard.AddComponent(new GasStation { gas = animator });
        yard.AddComponent(new CollectFX { vfx = Effect(yard, look, right) });
        return yard;
    }

    private static GameObject Police(GameHost host, DesertLook look, bool right)
    {
        const float length = 14;
        var layBy = Stop(host, "police patrol lay-by", right, StopModels.PoliceLayBy(right, length), look.Stops, length, 8);
        // Speeders are noticed as they pass, so the patrol's trigger spans the lane beside it and the one beyond.
        var side = Side(right);
        // This box is built by hand because AddTrigger reaches only 1.5 into the road. On the
        // right it covers x -12 to 4, and z 3 to 11 of the 14 long lay-by.
        layBy.AddComponent(new BoxCollider { Center = new Vector3(-side * 4, 1.5f, length / 2), Size = new Vector3(16, 3, length - 6), IsTrigger = true });
        layBy.AddComponent(new TriggerType { triggerType = ETriggerType.Police });
        Traffic.PolicePatrolLot.Equip(layBy, right, length, Sound.GameSoundClips.Shared);
        return layBy;
    }

    /// <summary>
    /// Unlike the other stops, a motel has no trigger type of its own; its caps and prizes are what
    /// the car collects.
    /// </summary>
    private static GameObject Motel(GameHost host, DesertLook look, bool right)
    {
        const float length = 28;
        var motel = Stop(host, "motel", right, StopModels.Motel(right, length), look.Stops, length, 14);
        // Stop has just switched the object off, so this turns it back on, and the motel is
        // returned active.
        motel.SetActive(true);
        var side = Side(right);
        // The lot the car may drive onto; the driving model reads its tag as good ground.
        var lot = RoadsidePiece.AddCollider(motel, 0, new Vector3(side * 4, -0.15f, length / 2), new Vector3(8, 0.3f, length), trigger: false, name: "motel lot");
        lot.GameObject.Tag = MotelTag;
        var caps = motel.CreateChild("Caps");
        var prizeModel = PickupModels.Trophy();
        var prize = DesertPickups.Prize(host, "prize", prizeModel, look);
        var prize2 = DesertPickups.Prize(host, "prize 2", prizeModel, look);
        // The prizes are created at the top level and then moved under the motel. Their local
        // positions are set after that, so they are measured from the motel and travel with it.
        prize.Transform.SetParent(motel.Transform, false);
        prize2.Transform.SetParent(motel.Transform, false);
        prize.Transform.LocalPosition = new Vector3(side * 6.5f, 0, length * 0.3f);
        prize2.Transform.LocalPosition = new Vector3(side * 6.5f, 0, length * 0.7f);
        // Created before it is attached, because every cap below needs a reference to this same
        // instance to report to.
        var component = new Motel { prize = prize, prize2 = prize2 };
        var capModel = PickupModels.Coin(0.45f, "motel cap");
        for (var i = 0; i < 8; i++)
        {
            var cap = DesertPickups.MotelCap(host, capModel, look, component);
            cap.Transform.SetParent(caps.Transform, false);
            // Eight caps in a line, from z 3 to 3 + 2.8 * 7 = 22.6, which keeps them inside the
            // motel's length of 28.
            cap.Transform.LocalPosition = new Vector3(side * 4, 0, 3 + 2.8f * i);
        }
        motel.AddComponent(component);
        motel.AddComponent<MotelObj>();
        return motel;
    }

    /// <summary>Tag of the ground of a motel's lot.</summary>
    public const string MotelTag = "Motel";

    /// <summary>
    /// Places two versions of a display at the same spot and leaves FlagShow to pick one: idle
    /// while the animator's flag is clear, used once it is set. Left-hand displays are turned half
    /// a circle to mirror the right.
    /// </summary>
    private static void AddDisplays(GameObject owner, Animator animator, DesertLook look, Vector3 at, bool right)
    {
        var yaw = right ? 0 : 180;
        var idle = RoadsidePiece.AddModel(owner, StopModels.PumpDisplay(false), look.Stops, "display");
        var used = RoadsidePiece.AddModel(owner, StopModels.PumpDisplay(true), look.Stops, "display used");
        foreach (var display in new[] { idle, used })
            display.Transform.SetLocalPositionAndRotation(at, Velota.Host.Mathematics.Rotation.Euler(0, yaw, 0));
        owner.AddComponent(new FlagShow { animator = animator, whenClear = idle, whenSet = used });
    }

    /// <summary>
    /// Builds the stop's collect effect, inactive, for CollectFX. Its place is fixed at 5 out from
    /// the road, 2 up and 10 along, whatever the stop's length, so a stop much shorter than today's
    /// would need another z.
    /// </summary>
    private static GameObject Effect(GameObject owner, DesertLook look, bool right)
    {
        var effect = owner.CreateChild("collect effect");
        effect.Transform.LocalPosition = new Vector3(Side(right) * 5, 2, 10);
        effect.Transform.LocalScale = new Vector3(3);
        effect.AddComponent(new MeshRenderer { Mesh = PickupModels.Sparkle(), SharedMaterial = look.Pickups });
        effect.AddComponent<ShortEffect>();
        effect.SetActive(false);
        return effect;
    }

    /// <summary>
    /// The sign of x for a side. All mirrored offsets here go through it, so right is positive
    /// throughout.
    /// </summary>
    private static float Side(bool right) => right ? 1 : -1;
}
