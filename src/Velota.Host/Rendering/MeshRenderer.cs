using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> at its object's transform with shared materials. The game
/// has no shadows, so there is nothing to cast or receive.
/// </summary>
public sealed class MeshRenderer : RenderComponent
{
    private Material[] sharedMaterials = [];

    /// <summary>The mesh to draw, or null to draw nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The first shared material, or null. Setting it replaces all materials with this one.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => sharedMaterials = value is null ? [] : [value];
    }

    /// <summary>
    /// The shared materials; the mesh is drawn once with each, in order, so a second material can
    /// lay a transparent coat over the first.
    /// </summary>
    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set => sharedMaterials = value ?? [];
    }

    /// <summary>The box around the mesh in world space, from its local bounds and the object's transform.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    internal override void Join(RenderScene scene) => scene.MeshRenderers.Add(this);

    internal override void Leave(RenderScene scene) => scene.MeshRenderers.Remove(this);
}
