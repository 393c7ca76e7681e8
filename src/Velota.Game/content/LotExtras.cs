using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Models;
using Velota.Game.Content.Shapes;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Scene;
using D = Velota.Game.Content.Desert.DesertPalette;
using F = Velota.Game.Content.Forest.ForestPalette;
using S = Velota.Game.Content.Snow.SnowPalette;

namespace Velota.Game.Content;

/// <summary>
/// Optional parts of border lots — a satellite dish, a parked car, a second tree — each drawn
/// again whenever its lot is taken from the pool, so a lot seen twice need not look the same.
/// Laid like the lots themselves: on the road's right facing it, mirrored for the left.
/// </summary>
internal static class LotExtras
{
    /// <summary>The name of an optional part's object under its lot.</summary>
    public const string Prefix = "optional ";

    private sealed record Extra(string Lot, string Name, Action<MeshBuilder, float, float> Lay);

    private static readonly Extra[] All =
    [
        new("town house", "satellite dish", (b, _, _) => Dish(b, new Vector3(2.3f, 3.6f, 2.1f))),
        new("ranch lot", "parked car", (b, _, _) => CarModels.Sedan(b, new Vector3(1.7f, 0, 3.2f), D.Turquoise, police: false)),
        new("ranch house", "parked car", (b, l, _) => CarModels.Sedan(b, new Vector3(1.7f, 0, l - 5.5f), D.BarnRed, police: false)),
        new("chalet", "satellite dish", (b, _, _) => Dish(b, new Vector3(2.4f, 5.2f, 1.8f))),
        new("frozen ranch lot", "parked car", (b, _, _) => CarModels.Sedan(b, new Vector3(1.7f, 0, 3.2f), S.Orange, police: false)),
        new("ranch house in snow", "parked car", (b, _, _) => CarModels.Sedan(b, new Vector3(1.7f, 0, 4.2f), S.Steel, police: false)),
        new("house plot", "satellite dish", (b, _, d) => Dish(b, new Vector3(d + 0.7f, 2.2f, 1.7f))),
        new("farmstead", "second tree", (b, l, _) => NatureShapes.Conifer(b, new Vector3(1.8f, 0, l - 1.4f), 6.5f, 1.5f, F.Needle, F.GrassDark, F.Bark)),
        new("orchard", "parked car", (b, _, _) => CarModels.Sedan(b, new Vector3(1.7f, 0, 3.2f), F.Ochre, police: false)),
    ];

    /// <summary>The optional parts of the lot named <paramref name="lot"/>, built once for its template: none for most lots.</summary>
    public static (string Name, Mesh Model)[] For(string lot, bool right, float length, float depth)
    {
        var count = 0;
        foreach (var extra in All)
        {
            if (extra.Lot == lot)
                count++;
        }
        var parts = new (string, Mesh)[count];
        var next = 0;
        foreach (var extra in All)
        {
            if (extra.Lot != lot)
                continue;
            var b = new MeshBuilder();
            if (!right)
                b.Push(Matrix4x4.CreateScale(-1, 1, 1));
            extra.Lay(b, length, depth);
            parts[next++] = (Prefix + extra.Name, b.Build($"{lot} {extra.Name} ({(right ? "right" : "left")})"));
        }
        return parts;
    }

    /// <summary>Puts each part on <paramref name="piece"/> as a child of its own, shown three times in ten whenever the lot is enabled.</summary>
    public static void Attach(GameObject piece, (string Name, Mesh Model)[] parts, Material material)
    {
        foreach (var (name, model) in parts)
        {
            var child = RoadsidePiece.AddModel(piece, model, material, name);
            piece.AddComponent(new RandomChild { child = child });
        }
    }

    // A small dish on a bracket, tilted up toward the southern sky.
    private static void Dish(MeshBuilder b, Vector3 foot)
    {
        b.Cylinder(foot, foot + new Vector3(0, 0.7f, 0), 0.05f, 5, D.Metal);
        var centre = foot + new Vector3(-0.15f, 0.85f, 0);
        b.Frustum(centre, centre + new Vector3(-0.25f, 0.2f, 0), 0.08f, 0.45f, 8, D.SignWhite, D.SignWhite);
        b.Cylinder(centre + new Vector3(-0.25f, 0.2f, 0), centre + new Vector3(-0.55f, 0.45f, 0), 0.03f, 4, D.Metal);
    }
}
