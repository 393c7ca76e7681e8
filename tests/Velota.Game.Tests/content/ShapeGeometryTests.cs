/*
 * Builds shapes with a MeshBuilder and checks the triangles that come out by number, area and
 * facing. Each test fills a builder, builds the mesh, unpacks it with Triangles and measures the
 * result with Area and Normal, which both rest on the cross product of two edges. Facing therefore
 * follows the winding order of the indices: a shape wound the other way would flip its normals.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Shapes;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Content;

public sealed class ShapeGeometryTests
{
    private static readonly Color Green = Color.FromHex("#3F7A3A");
    private static readonly Color White = Color.FromHex("#F4F7FB");

    [Fact]
    public void A_cone_meets_at_its_tip_in_whole_triangles_over_a_closed_base()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, new Vector3(0, 3, 0), 1, 0, 6, Green);
        var triangles = Triangles(b.Build("cone"));

        // Six sides that meet in one point take one triangle each, and a six-cornered base splits
        // into 6 - 2 = 4. Sides built as quads would give 12, half of them collapsed at the tip.
        Assert.Equal(6 + 4, triangles.Count);
        Assert.All(triangles, t => Assert.True(Area(t) > 0.05f, "a sliver triangle"));
        Assert.Equal(6, triangles.Count(t => t.A.Y == 3 || t.B.Y == 3 || t.C.Y == 3));
        Assert.Equal(4, triangles.Count(t => Normal(t).Y < -0.99f));
    }

    [Fact]
    public void A_mantle_has_its_sides_and_no_ends()
    {
        var b = new MeshBuilder();
        b.Mantle(Vector3.Zero, new Vector3(0, 2, 0), 0.5f, 0.5f, 6, Green);
        var triangles = Triangles(b.Build("trunk"));

        // Six sides of two triangles each; end faces would add to the count.
        Assert.Equal(12, triangles.Count);
        Assert.All(triangles, t => Assert.True(MathF.Abs(Normal(t).Y) < 0.01f, "an end face"));
    }

    public static TheoryData<string> Trees => ["conifer", "snowy conifer", "broadleaf", "birch", "rock"];

    // The follow camera looks down on every tree, so a face turned to the ground or a sliver is only cost.
    [Theory]
    [MemberData(nameof(Trees))]
    public void Trees_have_no_slivers_and_nothing_only_the_ground_would_see(string tree)
    {
        var b = new MeshBuilder();
        var foot = new Vector3(2, 0, 5);
        // A name without a case adds no shape, and NotEmpty below then fails, so a new entry in
        // Trees needs a case here.
        switch (tree)
        {
            case "conifer": NatureShapes.Conifer(b, foot, 10, 3, Green, Green, Green); break;
            case "snowy conifer": NatureShapes.Conifer(b, foot, 10, 3, Green, Green, Green, White); break;
            case "broadleaf": NatureShapes.Broadleaf(b, foot, 8, 2.6f, Green, Green, Green, 3); break;
            case "birch": NatureShapes.Birch(b, foot, 8.5f, Green, White, Green, 4); break;
            case "rock": NatureShapes.Rock(b, foot, 1.1f, Green, White, 5); break;
        }
        var triangles = Triangles(b.Build(tree));

        Assert.NotEmpty(triangles);
        Assert.All(triangles, t => Assert.True(Area(t) > 1e-3f, $"a sliver of area {Area(t)}"));
        // The limit catches only faces within about 8 degrees of straight down; steeper undersides
        // of branches may stay.
        Assert.All(triangles, t => Assert.True(Normal(t).Y > -0.99f, "a face turned to the ground"));
    }

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
            list.Add((mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]));
        return list;
    }

    private static float Area((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2;

    /// <summary>
    /// A triangle without area has a zero cross product and gives NaN, which fails the comparisons
    /// in the tests.
    /// </summary>
    private static Vector3 Normal((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Normalize(Vector3.Cross(t.B - t.A, t.C - t.A));
}
