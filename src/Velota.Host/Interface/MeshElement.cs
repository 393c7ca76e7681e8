using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>
/// Draws an authored mesh on the canvas: its x and y in the element's own space (relative to the
/// pivot), its texture coordinates and vertex colours tinted by <see cref="Graphic.Color"/>. Picks
/// up edits to the mesh by its version, so a mesh refilled every frame is redrawn every frame.
/// </summary>
public sealed class MeshElement : Graphic
{
    private Mesh? mesh;
    private int builtVersion = -1;
    private Mesh? builtMesh;

    /// <summary>The mesh drawn; null draws nothing.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            // Room for the geometry now, while the scene is built, not when it first shows mid-run.
            if (value is not null)
                Geometry.Reserve(value.Vertices.Length, value.IndexCount);
            SetVerticesDirty();
        }
    }

    /// <summary>The texture the mesh's texture coordinates refer to.</summary>
    public Texture? Texture { get; set; }

    /// <inheritdoc />
    public override Texture? MainTexture => Texture;

    private protected override bool SourceChanged => mesh != builtMesh || (mesh is not null && mesh.Version != builtVersion);

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        builtMesh = mesh;
        builtVersion = mesh?.Version ?? -1;
        if (mesh is null)
            return;
        var positions = mesh.Vertices;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < positions.Length; i++)
        {
            var uv = uvs is not null && i < uvs.Length ? uvs[i] : Vector2.Zero;
            var tint = colors is not null && i < colors.Length ? colors[i] * Color : Color;
            builder.AddVertex(new Vector2(positions[i].X, positions[i].Y), tint, uv);
        }
        var triangles = mesh.Triangles;
        var count = mesh.IndexCount - mesh.IndexCount % 3;
        for (var i = 0; i < count; i += 3)
            builder.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
    }
}
