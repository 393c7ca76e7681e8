using System.Numerics;
using Raylib_cs;

/// <summary>Unindexed meshes with normals and colours, uploaded once.</summary>
internal static unsafe class Geometry
{
    public static Mesh Ground(float half)
    {
        var up = Vector3.UnitY;
        Vector3[] corners = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(-half, 0, -half), new(half, 0, half), new(half, 0, -half)];
        var normals = new Vector3[6];
        Array.Fill(normals, up);
        return Upload(corners, normals, new Color(190, 160, 110, 255));
    }

    /// <summary>
    /// A unit box with its faces split as finely as <paramref name="vertexCount"/> allows; the
    /// vertices left over go into a slightly smaller copy inside it, which the depth test hides,
    /// so the box holds exactly that many vertices without shading more pixels.
    /// </summary>
    public static Mesh Box(int vertexCount)
    {
        var split = 1;
        while (36 * (split + 1) * (split + 1) <= vertexCount)
            split++;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            for (var a = 0; a < split; a++)
                for (var b = 0; b < split; b++)
                {
                    Vector3 P(int i, int j) => n * 0.5f + u * (i / (float)split - 0.5f) + v * (j / (float)split - 0.5f);
                    // Counter-clockwise seen from outside, as raylib culls.
                    Vector3[] quad = [P(a, b), P(a + 1, b), P(a + 1, b + 1), P(a, b), P(a + 1, b + 1), P(a, b + 1)];
                    foreach (var p in quad)
                    {
                        positions.Add(p);
                        normals.Add(n);
                    }
                }
        }
        var outer = positions.Count;
        for (var i = 0; positions.Count < vertexCount; i++)
        {
            positions.Add(positions[i % outer] * 0.98f);
            normals.Add(normals[i % outer]);
        }
        var count = Math.Min(vertexCount, positions.Count) / 3 * 3;
        return Upload(positions.GetRange(0, count).ToArray(), normals.GetRange(0, count).ToArray(), new Color(120, 140, 90, 255));
    }

    private static Mesh Upload(Vector3[] positions, Vector3[] normals, Color color)
    {
        var mesh = new Mesh(positions.Length, positions.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var p = mesh.VerticesAs<Vector3>();
        var nn = mesh.NormalsAs<Vector3>();
        var c = mesh.ColorsAs<Color>();
        for (var i = 0; i < positions.Length; i++)
        {
            p[i] = positions[i];
            nn[i] = normals[i];
            c[i] = color;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
