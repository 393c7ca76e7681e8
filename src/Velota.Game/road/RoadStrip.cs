using System.Numerics;
using Velota.Host.Physics;
using Velota.Host.Rendering;

namespace Velota.Game.Road;

/// <summary>
/// The road's surface mesh as rows of two vertices, right then left, oldest row first, with their
/// texture coordinates and surface blend. A new row joins at the front as the oldest drops off the
/// back, so the arrays are made once and shifted in place.
/// </summary>
internal sealed class RoadStrip
{
    private readonly Vector3[] building;
    private readonly Vector2[] uvs;
    private readonly Color[] colors;
    private readonly int[] triangles;

    /// <summary>A strip of <paramref name="planeCount"/> planes: one row more than planes.</summary>
    public RoadStrip(int planeCount)
    {
        var vertexCount = 2 * planeCount + 2;
        Vertices = new Vector3[vertexCount];
        building = new Vector3[vertexCount];
        uvs = new Vector2[vertexCount];
        colors = new Color[vertexCount];
        triangles = new int[6 * planeCount];
    }

    /// <summary>Vertex positions as the mesh last took them; row r is entries 2r (right) and 2r + 1 (left).</summary>
    public Vector3[] Vertices { get; }

    /// <summary>Sets entry <paramref name="index"/> (even right, odd left) of row <paramref name="row"/>; the texture repeats every five rows.</summary>
    public void Set(int index, Vector3 position, int row, float blend)
    {
        building[index] = position;
        uvs[index] = new Vector2(index % 2, 0.2f * row);
        colors[index] = new Color(blend, blend, blend, blend);
    }

    /// <summary>Drops the oldest row and adds <paramref name="right"/> and <paramref name="left"/> as row <paramref name="row"/> at the front.</summary>
    public void Advance(Vector3 right, Vector3 left, int row, float blend)
    {
        var n = building.Length;
        Array.Copy(building, 2, building, 0, n - 2);
        Array.Copy(uvs, 2, uvs, 0, n - 2);
        Array.Copy(colors, 2, colors, 0, n - 2);
        Set(n - 2, right, row, blend);
        Set(n - 1, left, row, blend);
    }

    /// <summary>Hands the rows to <paramref name="mesh"/> and the collider; the triangles only when asked, as they never change after the first time.</summary>
    public void Apply(Mesh mesh, MeshCollider? collider, bool rebuildTriangles)
    {
        if (rebuildTriangles)
        {
            for (var i = 0; i < triangles.Length / 3; i++)
            {
                var even = i % 2 == 0;
                triangles[3 * i] = even ? i : i + 1;
                triangles[3 * i + 1] = even ? i + 1 : i;
                triangles[3 * i + 2] = i + 2;
            }
            mesh.Triangles = triangles;
        }
        mesh.Uvs = uvs;
        mesh.Colors = colors;
        mesh.Vertices = building;
        Restore();
        if (collider is not null)
            collider.Mesh = mesh;
    }

    /// <summary>Puts <see cref="Vertices"/> back to the rows as built.</summary>
    public void Restore() => Array.Copy(building, Vertices, Vertices.Length);
}
