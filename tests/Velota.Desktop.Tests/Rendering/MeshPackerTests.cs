/*
 * Checks how MeshPacker flattens an indexed mesh into a float buffer with one entry per triangle
 * corner. Each entry takes Stride floats: position at 0, normal at 3, texture coordinates at 6 and
 * colour at 8. Pack receives the buffer by reference, here empty, and returns the number of
 * vertices written.
 */
using System.Numerics;
using Velota.Desktop.Rendering;
using Velota.Desktop.TestScene;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Rendering;

public class MeshPackerTests
{
    [Fact]
    public void A_mesh_without_normals_gets_outward_face_normals_and_keeps_its_colours_and_coordinates()
    {
        var red = new Color(1f, 0f, 0f);
        var box = TestMeshes.Box("box", new Vector3(2f, 2f, 2f), red);
        var buffer = Array.Empty<float>();

        var count = MeshPacker.Pack(box, ref buffer);

        // Six faces of two triangles with three corners each; shared corners are written out
        // again.
        Assert.Equal(36, count);
        for (var v = 0; v < count; v++)
        {
            var o = v * MeshPacker.Stride;
            var position = new Vector3(buffer[o], buffer[o + 1], buffer[o + 2]);
            var normal = new Vector3(buffer[o + 3], buffer[o + 4], buffer[o + 5]);
            Assert.Equal(1f, normal.Length(), 4);
            // On a box about the origin every corner lies on the outer side of its face.
            Assert.True(Vector3.Dot(position, normal) > 0.99f, $"vertex {v} normal {normal} points inward");
            Assert.Equal((1f, 0f, 0f, 1f), (buffer[o + 8], buffer[o + 9], buffer[o + 10], buffer[o + 11]));
        }
    }

    [Fact]
    public void Given_normals_are_kept_and_the_used_index_count_and_bad_indices_are_honoured()
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [Vector2.Zero, Vector2.UnitY, Vector2.One],
            Triangles = [0, 1, 2, 0, 1, 7, 2, 1, 0],
            TriangleIndexCount = 6,
        };
        var buffer = Array.Empty<float>();

        var count = MeshPacker.Pack(mesh, ref buffer);

        // The second triangle names a vertex that does not exist, and the third is past the used count.
        Assert.Equal(3, count);
        // The winding 0, 1, 2 would give a computed normal of −z by Cross(b − a, c − a), so +z
        // shows that the given normals were used.
        Assert.Equal((0f, 0f, 1f), (buffer[3], buffer[4], buffer[5]));
        // The third packed vertex carries the coordinates of mesh vertex 2.
        Assert.Equal((1f, 1f), (buffer[2 * MeshPacker.Stride + 6], buffer[2 * MeshPacker.Stride + 7]));
        // A mesh without colours is packed as opaque white.
        Assert.Equal((1f, 1f, 1f, 1f), (buffer[8], buffer[9], buffer[10], buffer[11]));
    }
}
