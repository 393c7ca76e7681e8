using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Shapes;

/// <summary>
/// Re-dresses finished models for another environment: vertex colours swapped by a palette map and,
/// for the snow, a layer of white on everything that faces the sky above head height. Both make new
/// meshes once, when the scene is built; the originals stay as they are for the track they were made for.
/// </summary>
internal sealed class MeshRestyle
{
    private const float MatchDistance = 0.02f;

    private readonly (Color From, Color To)[] colours;
    private readonly Color? snow;
    private readonly float snowAbove;
    private readonly Dictionary<Mesh, Mesh> made = [];

    /// <param name="colours">Colours to swap; a vertex colour within a small distance of a source colour takes its target.</param>
    /// <param name="snow">The colour of a snow layer on faces that look up, or null for none.</param>
    /// <param name="snowAbove">Faces below this local height get no snow, so yards and forecourts stay clear.</param>
    public MeshRestyle((Color From, Color To)[] colours, Color? snow = null, float snowAbove = 0.6f)
    {
        this.colours = colours;
        this.snow = snow;
        this.snowAbove = snowAbove;
    }

    /// <summary>The restyled copy of <paramref name="source"/>, made once per source.</summary>
    public Mesh Apply(Mesh source)
    {
        if (made.TryGetValue(source, out var copy))
            return copy;
        var vertices = source.Vertices;
        var triangles = source.Triangles;
        var sourceColours = source.Colors ?? [];
        var outVertices = new List<Vector3>(vertices.Length);
        var outColours = new List<Color>(vertices.Length);
        var outTriangles = new List<int>(triangles.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            outVertices.Add(vertices[i]);
            outColours.Add(i < sourceColours.Length ? Swap(sourceColours[i]) : Color.White);
        }
        outTriangles.AddRange(triangles);
        if (snow is { } white)
            AddSnow(vertices, triangles, white, outVertices, outColours, outTriangles);
        copy = new Mesh(source.Name + " restyled") { Vertices = [.. outVertices], Colors = [.. outColours], Triangles = [.. outTriangles] };
        made[source] = copy;
        return copy;
    }

    /// <summary>Swaps the mesh of every renderer under <paramref name="root"/>, the root included.</summary>
    public void ApplyTree(GameObject root)
    {
        if (root.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
            renderer.Mesh = Apply(mesh);
        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            ApplyTree(transform.GetChild(i).GameObject);
    }

    private Color Swap(Color colour)
    {
        foreach (var (from, to) in colours)
        {
            if (MathF.Abs(colour.R - from.R) + MathF.Abs(colour.G - from.G) + MathF.Abs(colour.B - from.B) < MatchDistance)
                return to with { A = colour.A };
        }
        return colour;
    }

    // A lifted white copy of each up-facing triangle; a faceted roof gets its snow facet by facet.
    private void AddSnow(Vector3[] vertices, int[] triangles, Color white, List<Vector3> outVertices, List<Color> outColours, List<int> outTriangles)
    {
        var lift = new Vector3(0, 0.07f, 0);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            var b = vertices[triangles[t + 1]];
            var c = vertices[triangles[t + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            var length = normal.Length();
            if (length < 1e-6f || normal.Y / length < 0.55f || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) < snowAbove)
                continue;
            var start = outVertices.Count;
            outVertices.Add(a + lift);
            outVertices.Add(b + lift);
            outVertices.Add(c + lift);
            outColours.Add(white);
            outColours.Add(white);
            outColours.Add(white);
            outTriangles.Add(start);
            outTriangles.Add(start + 1);
            outTriangles.Add(start + 2);
        }
    }
}
