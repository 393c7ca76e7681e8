using Velota.Game.Content.Models;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Traffic;

/// <summary>The doughnut a player car hands to a chasing patrol, hidden until the police routine shows it.</summary>
public static class HandedDoughnut
{
    /// <summary>Builds the doughnut that <paramref name="thrower"/> tosses to the patrols of <paramref name="road"/>.</summary>
    public static GameObject Build(GameHost host, CarMovement thrower, RoadManager road)
    {
        var donut = host.CreateObject("donut");
        donut.AddComponent(new MeshRenderer { Mesh = PickupModels.Doughnut(), SharedMaterial = new Material("handed doughnut") });
        donut.AddComponent(new DoughnutToss { thrower = thrower, road = road });
        donut.SetActive(false);
        return donut;
    }
}
