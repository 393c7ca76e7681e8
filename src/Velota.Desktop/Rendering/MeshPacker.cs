using System.Numerics;
using HostMesh = Velota.Host.Rendering.Mesh;

namespace Velota.Desktop.Rendering;

/// <summary>
/// Lays a host mesh out as the GPU draws it: one vertex per triangle corner (no index buffer, so
/// no 65 535-vertex limit and flat normals come free), each as position, normal, texture
/// coordinate and colour. A mesh without normals gets each triangle's own face normal.
/// </summary>
internal static class MeshPacker
{
    /// <summary>Floats per packed vertex.</summary>
    public const int Stride = 12;

    /// <summary>Packs <paramref name="mesh"/> into <paramref name="buffer"/>, growing it if needed; returns the vertex count.</summary>
    public static int Pack(HostMesh mesh, ref float[] buffer)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var normals = mesh.Normals is { } n && n.Length == vertices.Length ? n : null;
        var uvs = mesh.Uvs is { } u && u.Length == vertices.Length ? u : null;
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        var indexCount = mesh.IndexCount / 3 * 3;
        // Growing to a power of two keeps a run of ever larger meshes from allocating each time.
        if (buffer.Length < indexCount * Stride)
            buffer = new float[(int)BitOperations.RoundUpToPowerOf2((uint)(indexCount * Stride))];
        var written = 0;
        for (var t = 0; t < indexCount; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], cIndex = triangles[t + 2];
            if ((uint)a >= (uint)vertices.Length || (uint)b >= (uint)vertices.Length || (uint)cIndex >= (uint)vertices.Length)
                continue;
            var face = normals is null ? FaceNormal(vertices[a], vertices[b], vertices[cIndex]) : default;
            Write(buffer, written++, vertices, normals, uvs, colors, a, face);
            Write(buffer, written++, vertices, normals, uvs, colors, b, face);
            Write(buffer, written++, vertices, normals, uvs, colors, cIndex, face);
        }
        return written;
    }

    /// <summary>The outward normal of a triangle wound clockwise as seen from its front.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        return length > 1e-12f ? cross / length : Vector3.UnitY;
    }

    private static void Write(
        float[] buffer,
        int vertex,
        Vector3[] positions,
        Vector3[]? normals,
        Vector2[]? uvs,
        Velota.Host.Rendering.Color[]? colors,
        int index,
        Vector3 face)
    {
        var o = vertex * Stride;
        var p = positions[index];
        var normal = normals is null ? face : normals[index];
        var uv = uvs is null ? Vector2.Zero : uvs[index];
        var color = colors is null ? Velota.Host.Rendering.Color.White : colors[index];
        buffer[o] = p.X;
        buffer[o + 1] = p.Y;
        buffer[o + 2] = p.Z;
        buffer[o + 3] = normal.X;
        buffer[o + 4] = normal.Y;
        buffer[o + 5] = normal.Z;
        buffer[o + 6] = uv.X;
        buffer[o + 7] = uv.Y;
        buffer[o + 8] = color.R;
        buffer[o + 9] = color.G;
        buffer[o + 10] = color.B;
        buffer[o + 11] = color.A;
    }
}
