using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Rendering;

/// <summary>
/// Triangles with per-vertex positions and optional normals, texture coordinates and colours.
/// Builders that reuse the arrays call <see cref="MarkChanged"/> after editing them so renderers
/// upload and mesh colliders rebuild; setting an array marks the change itself.
/// Front faces wind clockwise as seen from the front (y up, x right, z away from the viewer),
/// so Cross(b − a, c − a) points out of the face.
/// </summary>
public sealed class Mesh(string name = "mesh")
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Vector3[]? normals;
    private Vector2[]? uvs;
    private Color[]? colors;

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = name;

    /// <summary>Grows by one at every change; consumers compare it with the version they last saw.</summary>
    public int Version { get; private set; }

    /// <summary>The box around all vertices, as of the last <see cref="RecalculateBounds"/> or array set.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; RecalculateBounds(); MarkChanged(); }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set { triangles = value; MarkChanged(); }
    }

    /// <summary>Vertex normals, or null for flat shading worked out by the renderer.</summary>
    public Vector3[]? Normals
    {
        get => normals;
        set { normals = value; MarkChanged(); }
    }

    /// <summary>Texture coordinates, or null.</summary>
    public Vector2[]? Uvs
    {
        get => uvs;
        set { uvs = value; MarkChanged(); }
    }

    /// <summary>Vertex colours, or null for white.</summary>
    public Color[]? Colors
    {
        get => colors;
        set { colors = value; MarkChanged(); }
    }

    /// <summary>How many of <see cref="Triangles"/>' entries are used; the rest of a reused array is ignored.</summary>
    public int TriangleIndexCount { get; set; } = -1;

    /// <summary>The number of indices to draw or collide with.</summary>
    public int IndexCount => TriangleIndexCount < 0 ? triangles.Length : Math.Min(TriangleIndexCount, triangles.Length);

    /// <summary>Records that the arrays' contents changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles, reusing the normal array when it fits.</summary>
    public void RecalculateNormals()
    {
        var result = normals is { Length: var n } && n == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(result);
        var count = IndexCount;
        for (var i = 0; i + 2 < count; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++)
            result[i] = result[i].LengthSquared() > 1e-20f ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        Normals = result;
    }
}
