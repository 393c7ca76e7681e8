using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>
/// The road's signs and across-the-road pieces. Signs the road lays with Euler (−90°, yaw, 180°)
/// are drawn standing (x the reader's right, y up, the face toward −z) and turned to lie down,
/// so the placement stands them up again.
/// </summary>
public static class SignModels
{
    /// <summary>Maps a standing sign (x right, y up, face toward −z) onto the lying frame: height along +z, face toward −y, +x to the road's left.</summary>
    private static readonly Matrix4x4 LyingDown = new(-1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);

    /// <summary>The turn the road lays the lying signs with, besides their heading, which stands them up.</summary>
    public static readonly Quaternion Standing = Rotation.Euler(-90, 0, 180);

    private static readonly string[] SpeedLimits = ["45", "65", "55"];

    /// <summary>The speed sign for road kind <paramref name="kind"/> on one side, its post just beyond the road's edge.</summary>
    public static Mesh SpeedSign(int kind, bool right)
    {
        var b = new MeshBuilder().Push(LyingDown);
        var x = right ? 1.1f : -1.1f;
        b.Cylinder(new Vector3(x, -0.1f, 0.05f), new Vector3(x, 2.6f, 0.05f), 0.06f, 5, P.Metal);
        b.Box(new Vector3(x - 0.55f, 1.8f, -0.02f), new Vector3(x + 0.55f, 3.2f, 0.02f), P.Ink);
        b.Quad(new Vector3(x - 0.5f, 1.85f, -0.03f), new Vector3(x + 0.5f, 1.85f, -0.03f), new Vector3(x + 0.5f, 3.15f, -0.03f), new Vector3(x - 0.5f, 3.15f, -0.03f), P.SignWhite, -Vector3.UnitZ);
        Lettering(b, "SPEED", new Vector3(x, 3.0f, -0.04f), 0.025f);
        Lettering(b, "LIMIT", new Vector3(x, 2.8f, -0.04f), 0.025f);
        Lettering(b, SpeedLimits[kind], new Vector3(x, 2.35f, -0.04f), 0.065f);
        if (kind == 2)
            Lettering(b, "DIRT ROAD", new Vector3(x, 1.97f, -0.04f), 0.018f);
        return b.Build($"speed sign {SpeedLimits[kind]} ({(right ? "right" : "left")})");
    }

    /// <summary>The tall roadside sign that announces a gas station.</summary>
    public static Mesh GasSign()
    {
        var b = new MeshBuilder().Push(LyingDown);
        b.Cylinder(new Vector3(0, -0.1f, 0.1f), new Vector3(0, 5.2f, 0.1f), 0.12f, 6, P.Metal);
        b.Box(new Vector3(-1.1f, 3.4f, -0.1f), new Vector3(1.1f, 5.6f, 0.05f), P.GasRed);
        b.Quad(new Vector3(-0.95f, 3.55f, -0.11f), new Vector3(0.95f, 3.55f, -0.11f), new Vector3(0.95f, 5.45f, -0.11f), new Vector3(-0.95f, 5.45f, -0.11f), P.GasRed, -Vector3.UnitZ);
        Lettering(b, "GAS", new Vector3(0, 4.85f, -0.12f), 0.1f, P.GasYellow);
        Lettering(b, "AHEAD", new Vector3(0, 4.0f, -0.12f), 0.055f, P.SignWhite);
        return b.Build("gas sign");
    }

    /// <summary>"GAS" painted on the road before a station, read by the driver coming up to it.</summary>
    public static Mesh GasRoadMarking()
    {
        var b = new MeshBuilder().Push(LyingDown);
        // Lying flat: the letters' up runs along the road, their face toward the sky.
        PixelFont.Lay(b, "GAS", new Vector3(0, 0.02f, 1.2f), Vector3.UnitX, Vector3.UnitZ, 0.22f, P.SignWhite);
        b.Quad(new Vector3(-0.25f, 0.02f, -1.2f), new Vector3(0.25f, 0.02f, -1.2f), new Vector3(0.25f, 0.02f, -0.2f), new Vector3(-0.25f, 0.02f, -0.2f), P.SignWhite, Vector3.UnitY);
        b.Face([new Vector3(-0.6f, 0.02f, -0.2f), new Vector3(0.6f, 0.02f, -0.2f), new Vector3(0, 0.02f, 0.5f)], P.SignWhite, new Vector3(0, -1, 0));
        return b.Build("gas road marking");
    }

    /// <summary>The town sign's frame: two posts beyond the road's edges and a board across the road.</summary>
    public static Mesh TownSignFrame(float halfSpan)
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -halfSpan, halfSpan })
        {
            b.Box(new Vector3(x - 0.2f, -0.1f, -0.2f), new Vector3(x + 0.2f, 6.6f, 0.2f), P.TimberDark);
            b.Block(new Vector3(x, -0.1f, 0), new Vector3(0.8f, 0.5f, 0.8f), P.Rock);
        }
        b.Box(new Vector3(-halfSpan - 0.4f, 4.2f, -0.25f), new Vector3(halfSpan + 0.4f, 6.6f, -0.05f), P.Timber);
        b.Quad(new Vector3(-halfSpan, 4.35f, -0.26f), new Vector3(halfSpan, 4.35f, -0.26f), new Vector3(halfSpan, 6.45f, -0.26f), new Vector3(-halfSpan, 6.45f, -0.26f), P.SignWhite, -Vector3.UnitZ);
        b.Prism([new(-halfSpan - 0.6f, 6.6f), new(halfSpan + 0.6f, 6.6f), new(halfSpan + 0.3f, 6.9f), new(-halfSpan - 0.3f, 6.9f)], -0.45f, 0.15f, P.Terracotta, P.Terracotta);
        Lettering(b, "WELCOME TO", new Vector3(0, 6.1f, -0.27f), 0.06f, P.BarnRed);
        return b.Build("town sign");
    }

    /// <summary>The town's name on the sign's board, as wide as the board allows.</summary>
    public static Mesh TownName(string name, float halfSpan)
    {
        var b = new MeshBuilder();
        var cell = MathF.Min(0.16f, 2 * (halfSpan - 0.4f) / Math.Max(PixelFont.WidthInCells(name), 1));
        Lettering(b, name, new Vector3(0, 5.15f, -0.28f), cell, P.Ink);
        return b.Build($"town name {name}");
    }

    /// <summary>A dead tree at the right road edge with the eagle sitting on it.</summary>
    public static Mesh EaglePerch()
    {
        var b = new MeshBuilder().Push(new Vector3(2.5f, 0, 0));
        PropModels.DeadTree(b, Vector3.Zero, 5f);
        var perch = new Vector3(0.6f, 5.0f, 0.5f);
        b.Frustum(perch, perch + new Vector3(0, 0.9f, 0), 0.32f, 0.2f, 6, P.TimberDark);
        b.Frustum(perch + new Vector3(0, 0.9f, 0), perch + new Vector3(0, 1.3f, -0.1f), 0.22f, 0.16f, 6, P.SignWhite);
        b.Frustum(perch + new Vector3(0, 1.15f, -0.15f), perch + new Vector3(0, 1.1f, -0.45f), 0.08f, 0.01f, 4, P.GasYellow);
        b.Prism([new(-0.1f, 0.2f), new(0.1f, 0.2f), new(0.05f, 0.9f)], -0.05f, 0.4f, P.TimberDark, P.TimberDark);
        b.Push(perch);
        b.Face([new Vector3(0.25f, 0.8f, 0), new Vector3(0.3f, 0.2f, 0.3f), new Vector3(0.35f, 0.3f, -0.2f)], P.TimberDark, Vector3.Zero);
        b.Face([new Vector3(-0.25f, 0.8f, 0), new Vector3(-0.3f, 0.2f, 0.3f), new Vector3(-0.35f, 0.3f, -0.2f)], P.TimberDark, Vector3.Zero);
        b.Pop();
        return b.Build("eagle perch");
    }

    /// <summary>The huge farm: fields in rows, a homestead on the right and a barn and silos on the left, <paramref name="length"/> along the road.</summary>
    public static Mesh HugeFarm(float length)
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            b.Push(Matrix4x4.CreateScale(side, 1, 1));
            Facade.Pad(b, 5.5f, 40f, 0, length, P.SandDark);
            for (var row = 0; row < 10; row++)
            {
                var x = 7f + row * 1.6f;
                b.Box(new Vector3(x, -0.1f, 2), new Vector3(x + 0.8f, 0.35f, length * (side > 0 ? 0.45f : 0.95f)), P.Cactus, Color.FromHex("#7FAE5A"));
            }
            b.Pop();
        }
        // Homestead on the right, with a porch toward the road.
        Facade.House(b, 8f, 15f, length * 0.55f, length * 0.55f + 10f, 3.4f, 2.4f, P.Whitewash, P.BarnRed);
        Facade.Porch(b, 8f, 2f, length * 0.55f + 1f, length * 0.55f + 9f, 2.7f, P.Timber, P.Timber);
        LotModels.WindPump(b, new Vector3(20f, 0, length * 0.7f), 9f);
        // Barn and silos on the left.
        b.Push(Matrix4x4.CreateScale(-1, 1, 1));
        ReadOnlySpan<Vector2> barn = [new(24f, -0.1f), new(34f, -0.1f), new(34f, 5f), new(32f, 7.5f), new(29f, 9f), new(26f, 7.5f), new(24f, 5f)];
        b.Prism(barn, length * 0.35f, length * 0.35f + 14f, P.BarnRed, P.BarnRed);
        Facade.Panel(b, 24f, length * 0.35f + 5f, length * 0.35f + 9f, 0, 4f, P.SignWhite);
        for (var i = 0; i < 3; i++)
        {
            var c = new Vector3(28f + 3f * (i % 2), 0, length * 0.62f + 5f * i);
            b.Cylinder(c - Vector3.UnitY * 0.1f, c + new Vector3(0, 12f, 0), 2f, 12, P.Metal);
            b.Frustum(c + new Vector3(0, 12f, 0), c + new Vector3(0, 13.3f, 0), 2.1f, 0.2f, 12, P.Concrete);
        }
        b.Pop();
        return b.Build("huge farm");
    }

    /// <summary>A red rock arch spanning the road, <paramref name="length"/> along it.</summary>
    public static Mesh RockArch(float length)
    {
        var b = new MeshBuilder();
        const float inner = 7.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Push(Matrix4x4.CreateScale(side, 1, 1));
            ReadOnlySpan<Vector3> low = [new(inner, -0.1f, 0), new(inner + 9, -0.1f, -1), new(inner + 10, -0.1f, length + 1), new(inner + 1, -0.1f, length)];
            ReadOnlySpan<Vector3> high = [new(inner + 0.5f, 9, 1), new(inner + 5, 9, 1), new(inner + 5.5f, 9, length - 1), new(inner + 1, 9, length - 1)];
            b.Loft(low, high, P.Mesa, P.Mesa, P.MesaBand);
            LotModels.Boulder(b, new Vector3(inner + 1.5f, 0, -2.5f), 2f, 1);
            b.Pop();
        }
        ReadOnlySpan<Vector3> spanLow = [new(-inner - 3, 8.5f, 1), new(inner + 3, 8.5f, 1), new(inner + 3, 8.5f, length - 1), new(-inner - 3, 8.5f, length - 1)];
        ReadOnlySpan<Vector3> spanHigh = [new(-inner - 4, 12.5f, 0), new(inner + 4, 12.5f, 0), new(inner + 4, 12.5f, length), new(-inner - 4, 12.5f, length)];
        b.Loft(spanLow, spanHigh, P.MesaBand, P.Mesa, P.Mesa);
        return b.Build("rock arch");
    }

    private static void Lettering(MeshBuilder b, string text, Vector3 centre, float cell, Color? color = null) =>
        PixelFont.Lay(b, text, centre, Vector3.UnitX, Vector3.UnitY, cell, color ?? P.Ink);
}
