using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Shapes;

/// <summary>House parts for pieces built on the road's right (the road along +z, facing it along −x).</summary>
internal static class BuildingShapes
{
    /// <summary>
    /// A gable roof over x0–x1, z0–z1 at <paramref name="y"/>; the ridge runs across the road when
    /// <paramref name="gableToRoad"/>, along it otherwise. With <paramref name="cover"/> a layer of
    /// snow lies on the slopes and the roof colour shows only at the eaves.
    /// </summary>
    public static void Gable(MeshBuilder b, float x0, float x1, float z0, float z1, float y, float ridge, Color roof, Color gable, bool gableToRoad, Color? cover = null, float overhang = 0.5f)
    {
        if (gableToRoad)
        {
            // Turned a quarter: local z runs along world x, local x along world −z.
            b.Push(Matrix4x4.CreateRotationY(MathF.PI / 2));
            Gable(b, -z1, -z0, x0, x1, y, ridge, roof, gable, gableToRoad: false, cover, overhang);
            b.Pop();
            return;
        }
        b.GableRoof(new Vector3(x0, y, z0), new Vector3(x1, y, z1), ridge, roof, gable, overhang);
        if (cover is { } snow)
            b.GableRoof(new Vector3(x0 + 0.1f, y + 0.18f, z0 + 0.05f), new Vector3(x1 - 0.1f, y + 0.18f, z1 - 0.05f), ridge, snow, snow, overhang - 0.1f);
    }

    /// <summary>A wall block with a door and windows on its road face at x0.</summary>
    public static void Walls(MeshBuilder b, float x0, float x1, float z0, float z1, float y0, float y1, Color wall, Color glass, Color door, int windows, bool withDoor)
    {
        b.Box(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), wall);
        var zc = (z0 + z1) / 2;
        if (withDoor)
            Facade.Panel(b, x0, zc - 0.55f, zc + 0.55f, y0 + 0.1f, y0 + 2.1f, door);
        if (windows <= 0)
            return;
        var sill = withDoor ? y0 + 1.0f : y0 + (y1 - y0) * 0.35f;
        var head = withDoor ? y0 + 2.1f : y0 + (y1 - y0) * 0.8f;
        if (withDoor)
        {
            Facade.Windows(b, x0, z0 + 0.3f, zc - 0.8f, sill, head, Math.Max(1, windows / 2), glass);
            Facade.Windows(b, x0, zc + 0.8f, z1 - 0.3f, sill, head, Math.Max(1, windows / 2), glass);
        }
        else
            Facade.Windows(b, x0, z0 + 0.3f, z1 - 0.3f, sill, head, windows, glass);
    }

    /// <summary>A balcony along the road face at x with a rail.</summary>
    public static void Balcony(MeshBuilder b, float x, float z0, float z1, float y, Color timber)
    {
        b.Box(new Vector3(x - 1.1f, y, z0), new Vector3(x, y + 0.15f, z1), timber);
        b.Box(new Vector3(x - 1.1f, y + 0.85f, z0), new Vector3(x - 1.0f, y + 0.97f, z1), timber);
        for (var z = z0 + 0.1f; z < z1; z += 0.45f)
            b.Box(new Vector3(x - 1.1f, y + 0.15f, z), new Vector3(x - 1.02f, y + 0.85f, z + 0.09f), timber);
    }

    /// <summary>A chimney standing on a roof.</summary>
    public static void Chimney(MeshBuilder b, float x, float z, float y0, float y1, Color stone, Color? cap)
    {
        b.Box(new Vector3(x - 0.35f, y0, z - 0.35f), new Vector3(x + 0.35f, y1, z + 0.35f), stone, cap);
    }
}
