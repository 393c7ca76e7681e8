using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The one place the menu gets a car's body. It takes the car's real body template from the cars
/// manager when the content gave one; until the car bodies exist it builds a simple stand-in of
/// the car's kind. Either way the body's paint renderer gets the car's shared paint material.
/// </summary>
internal static class MenuCarBodies
{
    private static readonly Material TrimMaterial = new("menu car trim");

    /// <summary>A fresh body of car <paramref name="car"/> under <paramref name="parent"/>, painted with <paramref name="paint"/>.</summary>
    public static GameObject Create(GameHost host, int car, Material paint, GameObject parent)
    {
        var templates = CarsManager.Instance?.carObjects;
        if (templates is not null && car < templates.Count)
        {
            var body = host.Instantiate(templates[car], parent.Transform);
            if (PaintRenderer(body) is { } renderer)
                renderer.SharedMaterial = paint;
            return body;
        }
        return StandIn(car, paint, parent);
    }

    /// <summary>Marks <paramref name="body"/>'s paint renderer for the menu's painter.</summary>
    public static MenuCarMaterial Mark(GameObject body) =>
        body.AddComponent(new MenuCarMaterial { rend = PaintRenderer(body) });

    private static GameObject StandIn(int car, Material paint, GameObject parent)
    {
        var shape = StandInCarShape.ByCar[Math.Clamp(car, 0, StandInCarShape.ByCar.Length - 1)];
        var body = parent.CreateChild("stand-in car " + car);
        body.CreateChild("body").AddComponent(new MeshRenderer { Mesh = StandInCarModel.Paint(shape), SharedMaterial = paint });
        body.CreateChild("trim").AddComponent(new MeshRenderer { Mesh = StandInCarModel.Trimming(shape), SharedMaterial = TrimMaterial });
        return body;
    }

    // The renderer named "body", else the first one found.
    private static MeshRenderer? PaintRenderer(GameObject body) =>
        body.Transform.Find("body")?.GameObject.GetComponent<MeshRenderer>() ?? body.GetComponentInChildren<MeshRenderer>();
}
