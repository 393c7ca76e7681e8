using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>
/// The geometry of one graphic: vertices and triangles in the element's own space. A graphic fills
/// it in <see cref="Graphic"/>'s populate step; the arrays are kept and reused, so rebuilding
/// allocates nothing once they are large enough. Triangles may wind either way.
/// </summary>
public sealed class UiMeshBuilder
{
    private UiVertex[] vertices = new UiVertex[4];
    private int[] indices = new int[6];

    /// <summary>The element's rectangle the geometry is being built for (relative to the pivot).</summary>
    public Rect Rect { get; private set; }

    /// <summary>Vertices added so far.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Triangle indices added so far, three per triangle.</summary>
    public int IndexCount { get; private set; }

    /// <summary>The vertices.</summary>
    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, VertexCount);

    /// <summary>The triangle indices.</summary>
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    /// <summary>Grows by one at every rebuild, so a renderer can keep an uploaded copy until it changes.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Makes room for <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/>
    /// indices at once, so geometry of a known size first built mid-run does not grow its arrays then.
    /// </summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        if (vertexCount > vertices.Length)
            Array.Resize(ref vertices, vertexCount);
        if (indexCount > indices.Length)
            Array.Resize(ref indices, indexCount);
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv) => AddVertex(new UiVertex(position, color, uv));

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(in UiVertex vertex)
    {
        if (VertexCount == vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    /// <summary>Adds a triangle of three vertices already added.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An index names no vertex.</exception>
    public void AddTriangle(int a, int b, int c)
    {
        CheckVertex(a, nameof(a));
        CheckVertex(b, nameof(b));
        CheckVertex(c, nameof(c));
        if (IndexCount + 3 > indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>
    /// Adds an upright rectangle as four vertices (lower-left, upper-left, upper-right, lower-right)
    /// and the triangles (0, 1, 2) and (2, 3, 0).
    /// </summary>
    public void AddQuad(Rect area, Color color, Rect uv)
    {
        var first = AddVertex(area.Min, color, uv.Min);
        AddVertex(new Vector2(area.XMin, area.YMax), color, new Vector2(uv.XMin, uv.YMax));
        AddVertex(area.Max, color, uv.Max);
        AddVertex(new Vector2(area.XMax, area.YMin), color, new Vector2(uv.XMax, uv.YMin));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    internal void Begin(Rect rect)
    {
        Clear();
        Rect = rect;
    }

    internal void Finish() => Version++;

    private void CheckVertex(int index, string name)
    {
        if ((uint)index >= (uint)VertexCount)
            throw new ArgumentOutOfRangeException(name, index, $"There are {VertexCount} vertices.");
    }
}
