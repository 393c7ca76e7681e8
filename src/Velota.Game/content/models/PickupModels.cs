using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>Coins, caps, the super coin, the motel's prizes and the three stage rockets.</summary>
public static class PickupModels
{
    /// <summary>A coin standing on its edge, its faces along local y (the spin turns it about local z).</summary>
    public static Mesh Coin(float radius, string name)
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, -0.07f, 0), new Vector3(0, 0.07f, 0), radius, 12, P.GoldDark, P.Gold);
        b.Cylinder(new Vector3(0, -0.1f, 0), new Vector3(0, 0.1f, 0), radius * 0.55f, 8, P.Gold, P.GoldDark);
        return b.Build(name);
    }

    /// <summary>The super coin: a big coin in a bright ring.</summary>
    public static Mesh SuperCoin()
    {
        var b = new MeshBuilder();
        b.Cylinder(new Vector3(0, -0.09f, 0), new Vector3(0, 0.09f, 0), 0.75f, 14, P.GoldDark, P.Gold);
        b.Torus(Vector3.Zero, Vector3.UnitY, 0.95f, 0.09f, 16, 4, P.Neon);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.PI * 2 / 5;
            var tip = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 0.5f;
            b.Face([tip + new Vector3(0, 0.1f, 0), tip * 0.3f + new Vector3(0, 0.1f, 0) + Vector3.Cross(tip, Vector3.UnitY) * 0.5f, tip * 0.3f + new Vector3(0, 0.1f, 0) - Vector3.Cross(tip, Vector3.UnitY) * 0.5f], P.SignWhite, Vector3.Zero);
        }
        return b.Build("super coin");
    }

    /// <summary>A stage rocket standing upright in the stage's colour, nose up, on three fins.</summary>
    public static Mesh Rocket(int stage)
    {
        var b = new MeshBuilder();
        var body = P.RocketStages[stage];
        b.Cylinder(new Vector3(0, 0.5f, 0), new Vector3(0, 2.1f, 0), 0.4f, 10, P.SignWhite);
        b.Cylinder(new Vector3(0, 1.0f, 0), new Vector3(0, 1.6f, 0), 0.41f, 10, body);
        b.Frustum(new Vector3(0, 2.1f, 0), new Vector3(0, 3.0f, 0), 0.4f, 0.02f, 10, body);
        b.Frustum(new Vector3(0, 0.5f, 0), new Vector3(0, 0.25f, 0), 0.3f, 0.22f, 8, P.Metal);
        for (var fin = 0; fin < 3; fin++)
        {
            var angle = fin * MathF.PI * 2 / 3;
            var out1 = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var side = Vector3.Cross(out1, Vector3.UnitY) * 0.05f;
            ReadOnlySpan<Vector3> near = [out1 * 0.35f + new Vector3(0, 0.45f, 0) - side, out1 * 0.35f + new Vector3(0, 1.3f, 0) - side, out1 * 0.85f + new Vector3(0, 0.2f, 0) - side];
            ReadOnlySpan<Vector3> far = [near[0] + side * 2, near[1] + side * 2, near[2] + side * 2];
            b.Loft(near, far, body, body, body);
        }
        for (var i = 0; i < stage + 1; i++)
            b.Torus(new Vector3(0, 1.85f - i * 0.0f, 0), Vector3.UnitY, 0.42f, 0.04f + 0.02f * i, 10, 3, P.Gold);
        b.Frustum(new Vector3(0, 0.25f, 0), new Vector3(0, -0.3f, 0), 0.22f, 0.02f, 6, P.GasYellow);
        return b.Build($"stage rocket {stage + 1}");
    }

    /// <summary>A motel prize: a golden trophy cup on a plinth.</summary>
    public static Mesh Trophy()
    {
        var b = new MeshBuilder();
        b.Block(Vector3.Zero, new Vector3(0.8f, 0.4f, 0.8f), P.TimberDark);
        b.Frustum(new Vector3(0, 0.4f, 0), new Vector3(0, 0.9f, 0), 0.12f, 0.08f, 8, P.GoldDark);
        b.Frustum(new Vector3(0, 0.9f, 0), new Vector3(0, 1.8f, 0), 0.15f, 0.6f, 10, P.Gold);
        b.Torus(new Vector3(0, 1.4f, 0.6f), Vector3.UnitZ, 0.25f, 0.06f, 8, 4, P.Gold);
        b.Torus(new Vector3(0, 1.4f, -0.6f), Vector3.UnitZ, 0.25f, 0.06f, 8, 4, P.Gold);
        return b.Build("motel prize");
    }

    /// <summary>
    /// The doughnut the player hands to a patrol: lying flat, pink icing on top with a few
    /// sprinkles, dough below. Bigger than life so it reads in the air between two cars.
    /// </summary>
    public static Mesh Doughnut()
    {
        var b = new MeshBuilder();
        b.Torus(Vector3.Zero, Vector3.UnitY, 0.42f, 0.2f, 12, 6, P.Icing, P.Dough);
        Color[] sprinkles = [P.SignWhite, P.GasYellow, P.Turquoise];
        for (var i = 0; i < 9; i++)
        {
            var angle = i * MathF.PI * 2 / 9 + 0.3f;
            var at = new Vector3(MathF.Cos(angle) * 0.42f, 0.21f, MathF.Sin(angle) * 0.42f);
            var along = new Vector3(-MathF.Sin(angle + i), 0, MathF.Cos(angle + i)) * 0.07f;
            b.Frustum(at - along, at + along, 0.025f, 0.025f, 3, sprinkles[i % sprinkles.Length]);
        }
        return b.Build("handed doughnut");
    }

    /// <summary>A puff of gold sparks shown where a pickup was taken.</summary>
    public static Mesh Sparkle()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3;
            var dir = new Vector3(MathF.Cos(angle), 0.6f + 0.3f * (i % 2), MathF.Sin(angle));
            b.Frustum(dir * 0.3f, dir * 0.9f, 0.08f, 0.01f, 4, P.GasYellow);
        }
        return b.Build("sparkle");
    }
}
