using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Shapes;

/// <summary>
/// The pieces the forest and the snow build alike, each in its own colours: the ground a lot
/// stands on, the town's lamp and bench, fence posts, stacked logs and the huge farm's fence and
/// barn. Where the snow lies on a piece it passes a <c>snow</c> colour for the tops; the pieces
/// are built on the road's right like every roadside model.
/// </summary>
internal static class CountryShapes
{
    /// <summary>The lot's ground: a thin pad covering <paramref name="l"/> by <paramref name="d"/> inside a small margin.</summary>
    public static void LotGround(MeshBuilder b, float l, float d, Color ground) => Facade.Pad(b, 0.3f, d, 0.2f, l - 0.2f, ground, 0.03f);

    /// <summary>A street lamp whose post stands on the sidewalk and whose arm reaches out over the road.</summary>
    public static void StreetLamp(MeshBuilder b, Color post, Color lamp)
    {
        b.Cylinder(new Vector3(0.9f, -0.1f, 0), new Vector3(0.9f, 4.2f, 0), 0.09f, 6, post);
        b.Box(new Vector3(0.9f, 4.1f, -0.05f), new Vector3(-0.3f, 4.2f, 0.05f), post);
        b.Block(new Vector3(-0.3f, 3.75f, 0), new Vector3(0.35f, 0.35f, 0.35f), lamp);
    }

    /// <summary>A town bench facing the road: seat, back and two legs.</summary>
    public static void Bench(MeshBuilder b, Color wood, Color legs, Color? snow = null)
    {
        b.Box(new Vector3(0.6f, 0.45f, -0.9f), new Vector3(1.1f, 0.55f, 0.9f), wood, snow);
        b.Box(new Vector3(1.0f, 0.55f, -0.9f), new Vector3(1.1f, 1.0f, 0.9f), wood);
        b.Box(new Vector3(0.65f, -0.1f, -0.8f), new Vector3(0.75f, 0.45f, -0.7f), legs);
        b.Box(new Vector3(0.65f, -0.1f, 0.7f), new Vector3(0.75f, 0.45f, 0.8f), legs);
    }

    /// <summary>A square fence post at <paramref name="z"/>, <paramref name="height"/> tall.</summary>
    public static void Post(MeshBuilder b, float z, float height, Color wood, Color? snow = null) =>
        b.Box(new Vector3(-0.09f, -0.1f, z - 0.09f), new Vector3(0.09f, height, z + 0.09f), wood, snow);

    /// <summary>
    /// Logs lying along the road from <paramref name="z0"/> to <paramref name="z1"/>, stacked in
    /// <paramref name="rows"/> rows: the bottom one of <paramref name="bottomRow"/> logs from
    /// <paramref name="x"/>, <paramref name="pitch"/> apart, each row above one log shorter, set
    /// half a pitch in and <paramref name="rise"/> higher.
    /// </summary>
    public static void LogStack(MeshBuilder b, float x, float y, float z0, float z1, int rows, int bottomRow, float pitch, float rise, float radius, Color bark, Color cut)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var i = 0; i < bottomRow - row; i++)
            {
                var at = x + i * pitch + row * (pitch / 2);
                var height = y + row * rise;
                NatureShapes.Log(b, new Vector3(at, height, z0), new Vector3(at, height, z1), radius, bark, cut);
            }
        }
    }

    /// <summary>The huge farm's roadside fence along <paramref name="length"/>: a post every three units and a rail between.</summary>
    public static void FarmFence(MeshBuilder b, float length, float postHeight, float railBottom, float railTop, Color post, Color rail, Color? snow = null)
    {
        for (var z = 1f; z < length; z += 3f)
        {
            b.Box(new Vector3(5.2f, -0.1f, z), new Vector3(5.35f, postHeight, z + 0.15f), post);
            b.Box(new Vector3(5.15f, railBottom, z), new Vector3(5.4f, railTop, MathF.Min(z + 3, length)), rail, snow);
        }
    }

    /// <summary>The huge farm's barn, its door toward the road, from <paramref name="z"/> fourteen units along it.</summary>
    public static void FarmBarn(MeshBuilder b, float z, Color walls, Color roof, Color door, Color? snow = null)
    {
        b.Box(new Vector3(14f, -0.1f, z), new Vector3(22f, 5f, z + 14f), walls);
        BuildingShapes.Gable(b, 14f, 22f, z, z + 14f, 5f, 3.5f, roof, walls, gableToRoad: false, snow, 0.8f);
        Facade.Panel(b, 14f, z + 5f, z + 9f, 0, 3.8f, door);
    }
}
