using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// Town buildings that fade while they stand between the follow camera and the car
/// (<see cref="RoofController"/>). Each copy draws with a material of its own (<see cref="OwnMaterial"/>),
/// so a fade touches that building alone, and carries a box on the roof layer round its model.
/// </summary>
internal static class FadingBuildings
{
    /// <summary>
    /// Lowest height the fading box reaches, above any car's roof: the ground probes and skid
    /// lines cast down from under it and must never meet a building there.
    /// </summary>
    public const float Clearance = 1.6f;

    /// <summary>
    /// Draws <paramref name="model"/> on a child of <paramref name="owner"/> that fades as a roof
    /// does; a faded building still stands in the car's way as the roadside table says.
    /// </summary>
    public static GameObject AddModel(GameObject owner, Mesh model, Material look)
    {
        RoadsidePiece.AddSolid(owner, owner.Name, model);
        var own = new Material(look) { Name = $"{look.Name} ({model.Name})" };
        var child = RoadsidePiece.AddModel(owner, model, own);
        child.AddComponent(new OwnMaterial { look = look, own = own });
        var bounds = model.Bounds;
        var bottom = MathF.Max(bounds.Min.Y, Clearance);
        if (bounds.Max.Y <= bottom)
            return child;
        child.Layer = RoofController.RoofLayer;
        var min = new Vector3(bounds.Min.X, bottom, bounds.Min.Z);
        child.AddComponent(new BoxCollider { Center = (min + bounds.Max) / 2, Size = bounds.Max - min });
        return child;
    }
}
