using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Desktop.TestScene;

/// <summary>Simple flat-shaded shapes for the test scenes.</summary>
internal static class TestMeshes
{
    private static readonly Vector3[] FaceNormals =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    /// <summary>A box of <paramref name="size"/> centred on the origin, one colour, faces wound clockwise from outside.</summary>
    public static Mesh Box(string name, Vector3 size, Color color)
    {
        var half = size * 0.5f;
        var vertices = new Vector3[24];
        var uvs = new Vector2[24];
        var triangles = new int[36];
        for (var face = 0; face < FaceNormals.Length; face++)
        {
            var n = FaceNormals[face];
            // Two edge directions with u × v = n, so (p0, p1, p2) has Cross(p1 − p0, p2 − p0) along n.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var center = n * half;
            var du = u * half;
            var dv = v * half;
            var o = face * 4;
            vertices[o] = center - du - dv;
            vertices[o + 1] = center + du - dv;
            vertices[o + 2] = center + du + dv;
            vertices[o + 3] = center - du + dv;
            uvs[o] = new Vector2(0f, 0f);
            uvs[o + 1] = new Vector2(1f, 0f);
            uvs[o + 2] = new Vector2(1f, 1f);
            uvs[o + 3] = new Vector2(0f, 1f);
            var t = face * 6;
            triangles[t] = o;
            triangles[t + 1] = o + 1;
            triangles[t + 2] = o + 2;
            triangles[t + 3] = o;
            triangles[t + 4] = o + 2;
            triangles[t + 5] = o + 3;
        }
        return new Mesh(name) { Vertices = vertices, Uvs = uvs, Colors = Filled(24, color), Triangles = triangles };
    }

    /// <summary>A flat square on y = 0 facing up, <paramref name="size"/> across, with texture coordinates 0–1.</summary>
    public static Mesh Ground(string name, float size, Color color)
    {
        var h = size * 0.5f;
        return new Mesh(name)
        {
            Vertices = [new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h)],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Colors = Filled(4, color),
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>
    /// A straight strip of road along +z from 0 to <paramref name="length"/>, <paramref name="width"/> wide,
    /// its vertex red running from <paramref name="dirtFrom"/> at the start to <paramref name="dirtTo"/> at the end.
    /// </summary>
    public static Mesh Road(string name, float width, float length, float dirtFrom, float dirtTo)
    {
        var h = width * 0.5f;
        var start = new Color(dirtFrom, 0f, 0f);
        var end = new Color(dirtTo, 0f, 0f);
        return new Mesh(name)
        {
            Vertices = [new(-h, 0.02f, 0f), new(-h, 0.02f, length), new(h, 0.02f, length), new(h, 0.02f, 0f)],
            Uvs = [new(0f, 0f), new(0f, length / width), new(1f, length / width), new(1f, 0f)],
            Colors = [start, end, end, start],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    /// <summary>A four-sided pyramid (a low-poly tree or cone) standing on the origin.</summary>
    public static Mesh Pyramid(string name, float width, float height, Color color)
    {
        var h = width * 0.5f;
        Vector3 top = new(0f, height, 0f);
        Vector3 a = new(-h, 0f, -h), b = new(-h, 0f, h), c = new(h, 0f, h), d = new(h, 0f, -h);
        return new Mesh(name)
        {
            Vertices = [a, top, d, d, top, c, c, top, b, b, top, a],
            Colors = Filled(12, color),
            Triangles = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11],
        };
    }

    /// <summary>A checkerboard texture of two colours, <paramref name="cells"/> squares a side.</summary>
    public static Texture2D Checker(string name, int cells, Color light, Color dark)
    {
        const int cellPixels = 8;
        var texture = new Texture2D(name, cells * cellPixels, cells * cellPixels) { Smooth = false };
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
                texture.SetPixel(x, y, ((x / cellPixels) + (y / cellPixels)) % 2 == 0 ? light : dark);
        }
        texture.Apply();
        return texture;
    }

    private static Color[] Filled(int count, Color color)
    {
        var colors = new Color[count];
        Array.Fill(colors, color);
        return colors;
    }
}
