using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Draws an authored shape on a canvas: its vertices, texture coordinates and triangles, handed over every frame.</summary>
public sealed class LeanedRect : Behaviour
{
    /// <summary>The canvas element that draws the mesh.</summary>
    public MeshElement? canvasRenderer;

    /// <summary>The material whose colour and main texture the shape is drawn with.</summary>
    public Material? material;

    /// <summary>The authored shape.</summary>
    public Vector3[] newVertices = [];

    /// <summary>Texture coordinates, one per vertex.</summary>
    public Vector2[] newUV = [];

    /// <summary>Vertex index triples.</summary>
    public int[] newTriangles = [];

    /// <summary>The mesh handed to the canvas element.</summary>
    public Mesh? mesh;

    /// <inheritdoc />
    protected override void Start()
    {
        mesh = new Mesh("leaned rect");
        if (canvasRenderer is null)
            return;
        if (material is not null)
        {
            canvasRenderer.Color = material.Color;
            canvasRenderer.Texture = material.MainTexture;
        }
        canvasRenderer.Mesh = mesh;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (mesh is null)
            return;
        // The arrays are the authored ones, so refilling allocates nothing.
        mesh.Triangles = [];
        mesh.Vertices = newVertices;
        mesh.Uvs = newUV;
        mesh.Triangles = newTriangles;
    }
}
