using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// The ground: one large square that follows the car position its material is given
/// ("_CarPos"), moving in whole texture tiles so the sand stays put under the road.
/// </summary>
public sealed class GroundPatch : Behaviour
{
    /// <summary>Side of the square.</summary>
    public const float Size = 800;

    /// <summary>How often the sand texture repeats across the square.</summary>
    public const float TextureRepeats = 40;

    /// <summary>Height of the ground, a little under the road so the road always draws on top.</summary>
    public const float Height = -0.04f;

    /// <summary>The ground material, whose "_CarPos" this follows.</summary>
    public Material? material;

    /// <summary>Where the square stands now.</summary>
    public Vector3 Centre => Transform.Position;

    protected override void LateUpdate()
    {
        if (material is null)
            return;
        var car = material.GetVector(MaterialsManager.CarPositionProperty);
        const float tile = Size / TextureRepeats;
        var x = MathF.Round(car.X / tile) * tile;
        var z = MathF.Round(car.Z / tile) * tile;
        Transform.Position = new Vector3(x, Height, z);
    }

    /// <summary>The square's mesh: two triangles facing up, white so the texture gives the colour.</summary>
    public static Mesh MakeMesh()
    {
        const float h = Size / 2;
        return new Mesh("ground")
        {
            Vertices = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
