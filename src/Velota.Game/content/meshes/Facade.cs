using System.Numerics;
using Velota.Game.Content.Desert;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Meshes;

/// <summary>
/// Shapes for pieces built on the road's right, facing the road along −x with the road running
/// along +z: ground pads, walls' windows and doors, boards and their lettering. Mirrored frames
/// turn them into the left side's.
/// </summary>
public static class Facade
{
    /// <summary>Towards the road.</summary>
    public static readonly Vector3 RoadSide = -Vector3.UnitX;

    /// <summary>Which way letters run for a reader on the road looking at a board facing the road.</summary>
    public static readonly Vector3 ReadingRight = -Vector3.UnitZ;

    /// <summary>A thin ground pad from x0 to x1 and z0 to z1 (a yard, a car park, a field).</summary>
    /// <remarks>The default top stands 2 cm above the ground patch; level with it, the two flickered.</remarks>
    public static void Pad(MeshBuilder b, float x0, float x1, float z0, float z1, Color color, float height = 0.06f) =>
        b.Box(new Vector3(x0, -0.12f, z0), new Vector3(x1, height - 0.08f, z1), color);

    /// <summary>A flat rectangle on the wall plane x, facing the road.</summary>
    public static void Panel(MeshBuilder b, float x, float z0, float z1, float y0, float y1, Color color)
    {
        var wall = x - 0.03f;
        b.Quad(new Vector3(wall, y0, z0), new Vector3(wall, y0, z1), new Vector3(wall, y1, z1), new Vector3(wall, y1, z0), color, RoadSide);
    }

    /// <summary>A row of <paramref name="count"/> windows across the wall plane x.</summary>
    public static void Windows(MeshBuilder b, float x, float z0, float z1, float y0, float y1, int count, Color color)
    {
        var span = (z1 - z0) / count;
        for (var i = 0; i < count; i++)
        {
            var zc = z0 + span * (i + 0.5f);
            Panel(b, x, zc - span * 0.3f, zc + span * 0.3f, y0, y1, color);
        }
    }

    /// <summary>Lettering on the wall plane x, centred at (y, z), read from the road.</summary>
    public static void Letters(MeshBuilder b, string text, float x, float y, float z, float cell, Color color) =>
        PixelFont.Lay(b, text, new Vector3(x - 0.05f, y, z), ReadingRight, Vector3.UnitY, cell, color);

    /// <summary>A board on two posts facing the road with lettering, its face at x.</summary>
    public static void Billboard(MeshBuilder b, float x, float z0, float z1, float y0, float y1, Color board, Color trim, string text, Color ink)
    {
        b.Cylinder(new Vector3(x + 0.3f, -0.1f, z0 + 0.6f), new Vector3(x + 0.3f, y0 + 0.2f, z0 + 0.6f), 0.15f, 5, DesertPalette.Timber);
        b.Cylinder(new Vector3(x + 0.3f, -0.1f, z1 - 0.6f), new Vector3(x + 0.3f, y0 + 0.2f, z1 - 0.6f), 0.15f, 5, DesertPalette.Timber);
        b.Box(new Vector3(x, y0, z0), new Vector3(x + 0.2f, y1, z1), trim);
        Panel(b, x, z0 + 0.2f, z1 - 0.2f, y0 + 0.2f, y1 - 0.2f, board);
        var cell = MathF.Min((z1 - z0 - 0.8f) / Math.Max(PixelFont.WidthInCells(text), 1), (y1 - y0 - 0.6f) / PixelFont.Rows);
        Letters(b, text, x - 0.02f, (y0 + y1) / 2, (z0 + z1) / 2, cell, ink);
    }

    /// <summary>A house block with a gable roof (ridge along the road), a door and windows facing the road.</summary>
    public static void House(MeshBuilder b, float x0, float x1, float z0, float z1, float wallHeight, float roofHeight, Color wall, Color roof)
    {
        b.Box(new Vector3(x0, -0.1f, z0), new Vector3(x1, wallHeight, z1), wall);
        b.GableRoof(new Vector3(x0, wallHeight, z0), new Vector3(x1, wallHeight, z1), roofHeight, roof, wall);
        var zc = (z0 + z1) / 2;
        Panel(b, x0, zc - 0.6f, zc + 0.6f, 0, 2.2f, DesertPalette.TimberDark);
        Windows(b, x0, z0 + 0.4f, zc - 0.9f, 1.1f, 2.4f, 1, DesertPalette.Glass);
        Windows(b, x0, zc + 0.9f, z1 - 0.4f, 1.1f, 2.4f, 1, DesertPalette.Glass);
    }

    /// <summary>A flat roof of posts and a slab in front of a wall (a porch, an awning).</summary>
    public static void Porch(MeshBuilder b, float xWall, float depth, float z0, float z1, float height, Color roof, Color posts)
    {
        b.Box(new Vector3(xWall - depth, height, z0), new Vector3(xWall, height + 0.2f, z1), roof);
        var count = Math.Max(2, (int)((z1 - z0) / 3) + 1);
        for (var i = 0; i < count; i++)
        {
            var z = z0 + 0.2f + (z1 - z0 - 0.4f) * i / (count - 1);
            b.Box(new Vector3(xWall - depth + 0.05f, -0.1f, z - 0.1f), new Vector3(xWall - depth + 0.25f, height, z + 0.1f), posts);
        }
    }
}
