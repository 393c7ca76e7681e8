/*
 * Fills the road manager's left and right stop fields with roadside objects for fuel, service,
 * doughnuts, motel, junkyard and police. Build calls Stop directly for the plain kinds, while
 * GasStation and Motel call it first and then add children and components to what it returns. Stop
 * makes the boxed piece, adds a trigger when given a kind, and switches the object off.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The desert's roadside stops, one object per kind and side (gas stations one per road kind too).</summary>
internal static class DesertStops
{
    /// <summary>Builds every stop object on <paramref name="road"/>, inactive until spawned.</summary>
    public static void Build(GameHost host, RoadManager road)
    {
        road.gasStationL = [GasStation(host, false, 0), GasStation(host, false, 1), GasStation(host, false, 2)];
        road.gasStationR = [GasStation(host, true, 0), GasStation(host, true, 1), GasStation(host, true, 2)];
        road.garageL = Stop(host, "service garage", false, 26, 14, ETriggerType.Service);
        road.garageR = Stop(host, "service garage", true, 26, 14, ETriggerType.Service);
        road.doughnutL = Stop(host, "doughnut shop", false, 18, 12, ETriggerType.Doughnut);
        road.doughnutR = Stop(host, "doughnut shop", true, 18, 12, ETriggerType.Doughnut);
        road.motelL = Motel(host, false);
        road.motelR = Motel(host, true);
        road.junkyardL = Stop(host, "junkyard", false, 30, 16, ETriggerType.Junkyard);
        road.junkyardR = Stop(host, "junkyard", true, 30, 16, ETriggerType.Junkyard);
        road.policePatrolL = Stop(host, "police patrol lay-by", false, 14, 8, ETriggerType.Police);
        road.policePatrolR = Stop(host, "police patrol lay-by", true, 14, 8, ETriggerType.Police);
    }

    private static GameObject Stop(GameHost host, string name, bool right, float length, float depth, ETriggerType kind = ETriggerType.None)
    {
        var box = RoadsidePiece.LotBox(right, length, depth);
        // RoadsideKinds.Of drops the bracketed side, so the text before it has to equal a key of
        // that table for a lookup by this name to succeed.
        var stop = RoadsidePiece.Make(host, $"{name} ({(right ? "right" : "left")})", RoadManager.BorderLayer, box.Center, box.Size, RoadManager.BigPowerTag);
        // Motel passes no kind, so it gets no stop trigger here; its caps and prizes are added by
        // its own method.
        if (kind != ETriggerType.None)
            RoadsideTriggers.Stop(stop, kind, right, length);
        stop.SetActive(false);
        return stop;
    }

    private static GameObject GasStation(GameHost host, bool right, int kind)
    {
        // The lot grows by 2 per kind: 24, 26 and 28 long for kinds 0, 1 and 2.
        var station = Stop(host, $"gas station {kind}", right, 24 + 2 * kind, 14, ETriggerType.Fuel);
        var pump = station.CreateChild("pump");
        station.AddComponent(new GasStation { gas = pump.AddComponent<Animator>() });
        return station;
    }

    private static GameObject Motel(GameHost host, bool right)
    {
        var motel = Stop(host, "motel", right, 28, 14);
        motel.SetActive(true);
        var caps = motel.CreateChild("Caps");
        var prize = motel.CreateChild("prize");
        var prize2 = motel.CreateChild("prize 2");
        prize.AddComponent<Animator>();
        prize2.AddComponent<Animator>();
        // Created ahead of the loop because all eight caps hold this same instance; it joins the
        // object only after they exist.
        var component = new Motel { prize = prize, prize2 = prize2 };
        var side = right ? 1f : -1f;
        for (var i = 0; i < 8; i++)
        {
            var cap = caps.CreateChild($"cap {i}");
            // Caps run in a row along the road from z = 3 to 3 + 2.5 * 7 = 20.5, inside the
            // 28-long lot, at x = 4 on the right and -4 on the left.
            cap.Transform.LocalPosition = new Vector3(side * 4, 0.5f, 3 + 2.5f * i);
            cap.AddComponent(new MotelCap { mot = component });
        }
        motel.AddComponent(component);
        return motel;
    }
}
