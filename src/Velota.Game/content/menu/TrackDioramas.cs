/*
 * Makes one new mesh per call and keeps nothing between calls. The three landscapes start from
 * Base, which lays a disc with its top at y = 0 and a road along z. They then add scenery through
 * the Mesa, Cactus, Pine and Tree helpers or plain boxes, and finish with the builder's Build.
 * Scenery therefore takes y = 0 as its ground, and its foot has to stay more than 0.75 from x = 0
 * to clear the road. The empty place skips Base but shares its radius and thickness.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The track picker's pictures of the tracks: a round slice of each landscape with its road, in
/// the environment's palette — mesas and cacti, snowy pines and a red barn, green trees and a
/// timber house — and a bare plinth for the place still empty.
/// </summary>
internal static class TrackDioramas
{
    /// <summary>
    /// Scenery positions are written out for this radius and do not scale with it: the large mesa's
    /// outer corner at (-3.3, 2.45) already lies 4.11 from the centre.
    /// </summary>
    private const float Radius = 4.2f;
    private const float Thickness = 0.6f;
    private static readonly Color Plinth = Color.FromHex("#2b2f45");

    /// <summary>The diorama of picker position <paramref name="position"/> (3 is the empty place).</summary>
    public static Mesh Build(int position) => position switch
    {
        0 => Desert(),
        1 => Snow(),
        2 => Forest(),
        _ => Empty(),
    };

    private static Mesh Desert()
    {
        var mesh = Base("#E3B27A", "#C98F5A", "#4A4A50");
        Mesa(mesh, new Vector3(-2.2f, 0f, 1.6f), new Vector3(2.2f, 1.9f, 1.7f), "#B5553A");
        Mesa(mesh, new Vector3(2.4f, 0f, 2.1f), new Vector3(1.4f, 1.2f, 1.2f), "#c7683f");
        Cactus(mesh, new Vector3(2.3f, 0f, -1.4f), 1.3f);
        Cactus(mesh, new Vector3(-2.6f, 0f, -1.0f), 1.0f);
        Cactus(mesh, new Vector3(-1.4f, 0f, -2.6f), 0.8f);
        return mesh.Build("desert diorama");
    }

    private static Mesh Snow()
    {
        var mesh = Base("#F4F7FA", "#DCE6EF", "#55585E");
        Pine(mesh, new Vector3(-2.5f, 0f, 1.2f), 2.4f);
        Pine(mesh, new Vector3(-1.6f, 0f, 2.5f), 1.9f);
        Pine(mesh, new Vector3(2.6f, 0f, -1.6f), 2.0f);
        Pine(mesh, new Vector3(-2.7f, 0f, -1.7f), 1.5f);
        var barn = Color.FromHex("#B23A36");
        mesh.Box(new Vector3(1.4f, 0f, 1.0f), new Vector3(3.0f, 1.1f, 2.6f), barn);
        // The roof starts at the wall top, 1.1, and reaches 0.1 past the walls on all four sides:
        // x 1.3 to 3.1 over walls from 1.4 to 3.0.
        mesh.Frustum(new Vector3(1.3f, 1.1f, 0.9f), new Vector3(3.1f, 1.9f, 2.7f), new Vector2(0.88f, 0f), Vector2.Zero, Color.FromHex("#f4f7fa"));
        // Stands 0.05 out from the wall at z = 1.0, since a face level with the wall would flicker
        // against it.
        mesh.Box(new Vector3(1.95f, 0f, 0.95f), new Vector3(2.45f, 0.75f, 1.0f), Color.White);
        return mesh.Build("snow diorama");
    }

    private static Mesh Forest()
    {
        var mesh = Base("#6E9A4F", "#557E3E", "#4C4F52");
        Tree(mesh, new Vector3(-2.4f, 0f, 1.4f), 1.9f);
        Tree(mesh, new Vector3(-1.3f, 0f, 2.6f), 1.5f);
        Tree(mesh, new Vector3(2.7f, 0f, -1.3f), 1.7f);
        Tree(mesh, new Vector3(-2.6f, 0f, -1.6f), 1.4f);
        // The trunk clears the road, but the crown, 0.55 to each side, reaches in to x = 0.45 and
        // hangs over its edge from 0.48 up.
        Tree(mesh, new Vector3(1.0f, 0f, -2.9f), 1.2f);
        var timber = Color.FromHex("#8B5E3C");
        mesh.Box(new Vector3(1.3f, 0f, 1.1f), new Vector3(2.9f, 1.0f, 2.5f), timber);
        mesh.Frustum(new Vector3(1.2f, 1.0f, 1.0f), new Vector3(3.0f, 1.7f, 2.6f), new Vector2(0f, 0.68f), Vector2.Zero, Color.FromHex("#6b3b2a"));
        mesh.Box(new Vector3(1.8f, 0.35f, 1.05f), new Vector3(2.4f, 0.75f, 1.1f), Color.FromHex("#f4d27a"));
        return mesh.Build("forest diorama");
    }

    private static Mesh Empty()
    {
        var mesh = new MenuMeshBuilder();
        mesh.Cylinder(new Vector3(0f, -Thickness, 0f), Vector3.Zero, Radius, 24, Plinth, Color.FromHex("#3A3F5C"));
        // A smaller disc, radius 3.36, raised 0.05 so that its top does not coincide with the
        // plinth's.
        mesh.Cylinder(Vector3.Zero, new Vector3(0f, 0.05f, 0f), Radius * 0.8f, 24, Color.FromHex("#464b6a"));
        return mesh.Build("empty place");
    }

    // The landscape disc with its road running front to back and a strip of shoulder.
    private static MenuMeshBuilder Base(string ground, string shoulder, string road)
    {
        var mesh = new MenuMeshBuilder();
        mesh.Cylinder(new Vector3(0f, -Thickness, 0f), new Vector3(0f, -0.1f, 0f), Radius, 24, Color.FromHex(shoulder), Color.FromHex(shoulder));
        mesh.Cylinder(new Vector3(0f, -0.1f, 0f), Vector3.Zero, Radius, 24, Color.FromHex(ground));
        var halfRoad = 0.75f;
        // Half the chord of the disc at the road's edge, less a small margin: sqrt(17.64 - 0.5625)
        // - 0.05 is about 4.08, so the road's square corners stay on the disc.
        var reach = MathF.Sqrt(Radius * Radius - halfRoad * halfRoad) - 0.05f;
        mesh.Box(new Vector3(-halfRoad, 0f, -reach), new Vector3(halfRoad, 0.04f, reach), Color.FromHex(road));
        // Dashes of 0.55 with equal gaps, lying on the road's top at 0.04. Starts run from about
        // -3.68 to 2.92, seven in all; stopping 0.6 short of the end keeps the last dash on the
        // road.
        for (var z = -reach + 0.4f; z < reach - 0.6f; z += 1.1f)
            mesh.Box(new Vector3(-0.06f, 0.04f, z), new Vector3(0.06f, 0.05f, z + 0.55f), Color.FromHex("#f2efe6"));
        return mesh;
    }

    private static void Mesa(MenuMeshBuilder mesh, Vector3 foot, Vector3 size, string color)
    {
        // Y stays 0 so that subtracting half leaves the base on the ground; the height is added to
        // the far corner alone.
        var half = new Vector3(size.X * 0.5f, 0f, size.Z * 0.5f);
        mesh.Frustum(foot - half, foot + half + new Vector3(0f, size.Y, 0f), new Vector2(size.X * 0.18f, size.Z * 0.18f), Vector2.Zero, Color.FromHex(color), Color.FromHex("#c98f5a"));
    }

    private static void Cactus(MenuMeshBuilder mesh, Vector3 foot, float height)
    {
        var green = Color.FromHex("#5E8C4A");
        mesh.Box(foot + new Vector3(-0.12f, 0f, -0.12f), foot + new Vector3(0.12f, height, 0.12f), green);
        mesh.Box(foot + new Vector3(0.12f, height * 0.45f, -0.08f), foot + new Vector3(0.38f, height * 0.55f, 0.08f), green);
        // The upright overlaps the side arm from x = 0.3 to 0.38, which joins them. Only heights
        // scale: at 1.3 the arm tops out at 1.04, while widths stay fixed.
        mesh.Box(foot + new Vector3(0.3f, height * 0.45f, -0.08f), foot + new Vector3(0.42f, height * 0.8f, 0.08f), green);
    }

    private static void Pine(MenuMeshBuilder mesh, Vector3 foot, float height)
    {
        mesh.Box(foot + new Vector3(-0.1f, 0f, -0.1f), foot + new Vector3(0.1f, height * 0.25f, 0.1f), Color.FromHex("#6b4a2f"));
        mesh.Cone(foot + new Vector3(0f, height * 0.2f, 0f), height * 0.32f, height * 0.5f, 6, Color.FromHex("#2F5A46"));
        // Starts below the lower cone's tip so the tiers overlap: for a height of 2.4 they span
        // 0.48 to 1.68 and 1.2 to 2.4.
        mesh.Cone(foot + new Vector3(0f, height * 0.5f, 0f), height * 0.22f, height * 0.5f, 6, Color.FromHex("#e9f0f5"));
    }

    private static void Tree(MenuMeshBuilder mesh, Vector3 foot, float height)
    {
        mesh.Box(foot + new Vector3(-0.12f, 0f, -0.12f), foot + new Vector3(0.12f, height * 0.45f, 0.12f), Color.FromHex("#8B5E3C"));
        // The crown begins at 0.4 of the height, below the trunk's top at 0.45, so no gap shows
        // between them.
        mesh.Frustum(foot + new Vector3(-0.55f, height * 0.4f, -0.55f), foot + new Vector3(0.55f, height, 0.55f), new Vector2(0.25f, 0.25f), Vector2.Zero, Color.FromHex("#3F7A3A"), Color.FromHex("#4d8c45"));
    }
}
