using Raylib_cs;

namespace Velota.Desktop.Rendering;

/// <summary>A vertex array on the GPU holding packed vertices (<see cref="MeshPacker"/> layout).</summary>
internal sealed unsafe class GpuMesh : IFrameStamped
{
    private const int PositionLocation = 0;
    private const int TexCoordLocation = 1;
    private const int NormalLocation = 2;
    private const int ColorLocation = 3;

    private readonly bool dynamic;
    private uint vao;
    private uint vbo;
    private int capacityVertices;

    public GpuMesh(bool dynamic) => this.dynamic = dynamic;

    /// <summary>Vertices ready to draw.</summary>
    public int VertexCount { get; private set; }

    /// <summary>The host mesh version this holds, for caches that upload on change.</summary>
    public int SourceVersion { get; set; } = -1;

    /// <summary>The last frame this was drawn in, so unused meshes can be released.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Sends <paramref name="vertexCount"/> packed vertices from <paramref name="data"/> to the GPU.</summary>
    public void Upload(float[] data, int vertexCount)
    {
        VertexCount = vertexCount;
        if (vertexCount == 0)
            return;
        var bytes = vertexCount * MeshPacker.Stride * sizeof(float);
        fixed (float* pointer = data)
        {
            if (vao != 0 && vertexCount <= capacityVertices)
            {
                Rlgl.UpdateVertexBuffer(vbo, pointer, bytes, 0);
                return;
            }
            Release();
            // A dynamic buffer keeps room to grow so a longer trail does not reallocate every frame.
            capacityVertices = dynamic ? Math.Max(vertexCount * 2, 1024) : vertexCount;
            vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao);
            vbo = Rlgl.LoadVertexBuffer(null, capacityVertices * MeshPacker.Stride * sizeof(float), dynamic);
            Rlgl.UpdateVertexBuffer(vbo, pointer, bytes, 0);
            const int strideBytes = MeshPacker.Stride * sizeof(float);
            Attribute(PositionLocation, 3, strideBytes, 0);
            Attribute(NormalLocation, 3, strideBytes, 3 * sizeof(float));
            Attribute(TexCoordLocation, 2, strideBytes, 6 * sizeof(float));
            Attribute(ColorLocation, 4, strideBytes, 8 * sizeof(float));
            Rlgl.DisableVertexArray();
        }
    }

    public void Draw()
    {
        if (VertexCount == 0 || vao == 0)
            return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, VertexCount);
    }

    public void Dispose() => Release();

    private static void Attribute(uint location, int components, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Release()
    {
        if (vao == 0)
            return;
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        vao = 0;
        vbo = 0;
        capacityVertices = 0;
    }
}
