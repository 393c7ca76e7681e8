/*
 * Turns a model name and a length into a finished mesh for a road edge or a fence. Both entry
 * points start a fresh MeshBuilder, pick their pieces in a switch on the exact name, case
 * included, and end with Build; an unknown name throws before a mesh is made. Edge mirrors the
 * left side itself, while Fence has a single form.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Desert.DesertPalette;

namespace Velota.Game.Content.Models;

/// <summary>
/// The strips along the road's edges and the fences, built on the road's right: x = 0 is where the
/// piece stands (about the road's edge), +x away from the road, the road along +z.
/// </summary>
public static class EdgeModels
{
    /// <summary>An edge piece of <paramref name="length"/> for one side.</summary>
    public static Mesh Edge(string name, bool right, float length)
    {
        var b = new MeshBuilder();
        // The left side is the same piece with x negated. Face sets the winding after placing the
        // points, so mirrored faces still look outward. No Pop is needed, as the builder ends with
        // this call.
        if (!right)
            b.Push(Matrix4x4.CreateScale(-1, 1, 1));
        switch (name)
        {
            case "kerb":
                // The kerb reaches 0.05 over the road's edge and stands 0.13 above the strip
                // behind it, which starts where the kerb ends, at x = 0.3.
                b.Box(new Vector3(-0.05f, -0.2f, 0), new Vector3(0.3f, 0.08f, length), P.Concrete, P.SignWhite);
                b.Box(new Vector3(0.3f, -0.2f, 0), new Vector3(1.4f, -0.05f, length), P.SandDark);
                break;
            case "sand verge":
                EdgeLine(b, -0.45f, length, P.SignWhite);
                b.Box(new Vector3(-0.2f, -0.2f, 0), new Vector3(1.6f, -0.06f, length), P.SandDark);
                Stones(b, 0.6f, length, P.Rock);
                break;
            case "dirt shoulder":
                b.Box(new Vector3(-0.3f, -0.2f, 0), new Vector3(1.8f, -0.07f, length), P.Dirt);
                Stones(b, 0.9f, length, P.SandDark);
                break;
            case "sidewalk":
                b.Box(new Vector3(-0.6f, -0.2f, 0), new Vector3(-0.35f, 0.05f, length), P.SignWhite);
                // The joints start on this slab's top at 0.03 and rise 0.005 above it, so they
                // show. A length of 6 gives joints at 1.5, 3 and 4.5.
                b.Box(new Vector3(-0.35f, -0.2f, 0), new Vector3(1.2f, 0.03f, length), P.Concrete);
                // Joints every couple of metres, as poured slabs have.
                for (var z = 1.5f; z < length; z += 1.5f)
                    b.Box(new Vector3(-0.35f, 0.03f, z - 0.04f), new Vector3(1.2f, 0.035f, z + 0.04f), P.Metal);
                break;
            case "gravel apron":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(1.3f, -0.04f, length), P.Rock);
                Stones(b, 0.4f, length, P.Concrete);
                break;
            case "packed dirt apron":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(1.3f, -0.05f, length), P.SandDark);
                break;
            default:
                throw new ArgumentException($"No edge model named {name}.", nameof(name));
        }
        return b.Build($"{name} ({(right ? "right" : "left")})");
    }

    /// <summary>A fence panel of <paramref name="length"/>, built for the right side (the left one is mirrored by its scale).</summary>
    public static Mesh Fence(string name, float length)
    {
        var b = new MeshBuilder();
        switch (name)
        {
            case "picket fence":
                // A length of 2 gives pickets at 0.1, 0.6, 1.1 and 1.6. The rails begin at x =
                // 0.04, the pickets' back, so the pickets face the road.
                for (var z = 0.1f; z < length; z += 0.5f)
                    b.Prism([new(-0.04f, -0.1f), new(0.04f, -0.1f), new(0.04f, 1.0f), new(0, 1.12f), new(-0.04f, 1.0f)], z, z + 0.14f, P.SignWhite, P.SignWhite);
                b.Box(new Vector3(0.04f, 0.3f, 0), new Vector3(0.1f, 0.42f, length), P.SignWhite);
                b.Box(new Vector3(0.04f, 0.75f, 0), new Vector3(0.1f, 0.87f, length), P.SignWhite);
                break;
            case "ranch rail fence":
                Post(b, 0.2f, 1.3f, 0.11f, P.TimberDark);
                // The far end has no post: with panels laid end to end, the next one's first post
                // comes 0.2 past the joint.
                Post(b, length / 2, 1.3f, 0.11f, P.TimberDark);
                b.Box(new Vector3(-0.06f, 0.45f, 0), new Vector3(0.04f, 0.62f, length), P.Timber);
                b.Box(new Vector3(-0.06f, 0.95f, 0), new Vector3(0.04f, 1.12f, length), P.Timber);
                break;
            case "barbed wire fence":
                Post(b, 0.2f, 1.2f, 0.06f, P.Timber);
                Post(b, length / 2, 1.2f, 0.06f, P.Timber);
                for (var i = 0; i < 3; i++)
                    b.Box(new Vector3(-0.015f, 0.35f + 0.33f * i, 0), new Vector3(0.015f, 0.37f + 0.33f * i, length), P.Iron);
                break;
            default:
                throw new ArgumentException($"No fence model named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    /// <summary>
    /// The height counts from y = 0, and the foot goes 0.2 below that.
    /// </summary>
    private static void Post(MeshBuilder b, float z, float height, float radius, Color color) =>
        b.Cylinder(new Vector3(0, -0.2f, z), new Vector3(0, height, z), radius, 5, color);

    private static void EdgeLine(MeshBuilder b, float x, float length, Color color) =>
        b.Box(new Vector3(x, -0.1f, 0), new Vector3(x + 0.16f, -0.09f, length), color);

    /// <summary>
    /// Lays three stones at 0.2, 0.5 and 0.8 of the length, the middle one larger (0.17 high
    /// against 0.12). They start at -0.1, below the strips' tops of -0.04 to -0.07, so their feet
    /// are buried.
    /// </summary>
    private static void Stones(MeshBuilder b, float x, float length, Color color)
    {
        for (var i = 0; i < 3; i++)
        {
            var z = length * (0.2f + 0.3f * i);
            var s = 0.12f + 0.05f * (i % 2);
            b.Frustum(new Vector3(x + 0.2f * (i - 1), -0.1f, z), new Vector3(x + 0.2f * (i - 1), -0.1f + s, z + 0.03f), s * 1.3f, s * 0.6f, 5, color);
        }
    }
}
