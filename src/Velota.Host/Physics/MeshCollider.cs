using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Physics.Geometry;
using Velota.Host.Rendering;

namespace Velota.Host.Physics;

/// <summary>
/// A triangle mesh as a collision shape, in the object's local space. The world rebuilds it when
/// the mesh reports a change (<see cref="Mesh.Version"/> or <see cref="Mesh.IndexCount"/>) or on
/// <see cref="Rebuild"/>; only the first <see cref="Mesh.IndexCount"/> indices count. Ray casts
/// hit front faces only. Mesh colliders collide with boxes, not with other meshes.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private Mesh? loadedMesh;
    private int loadedVersion;
    private int loadedIndexCount;
    private bool reloadRequested = true;

    /// <summary>The mesh to collide with; null collides with nothing.</summary>
    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Rebuild();
        }
    }

    internal TriangleTree Tree { get; } = new();

    /// <summary>True when the mesh changed since the collider last took its triangles.</summary>
    internal bool MeshChanged => mesh != loadedMesh || (mesh is not null && (mesh.Version != loadedVersion || mesh.IndexCount != loadedIndexCount));

    /// <summary>Takes the mesh's triangles again now, as after an edit the mesh was not told of.</summary>
    public void Rebuild()
    {
        reloadRequested = true;
        MarkShapeChanged();
        if (Awoken && !IsDestroyed && WorldIndex >= 0)
            Host.Physics.Refresh(this);
    }

    internal override void NoticeSourceChange()
    {
        if (MeshChanged)
            MarkShapeChanged();
    }

    private protected override bool BuildShape(in Matrix4x4 localToWorld, out Bounds bounds)
    {
        if (reloadRequested || MeshChanged)
            Load();
        var placed = Tree.Place(localToWorld);
        bounds = Tree.Bounds;
        return placed;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangleIndex)
    {
        var hit = Tree.Raycast(origin, direction, maxDistance, out distance, out normal, out var slot);
        triangleIndex = hit ? Tree.SourceTriangle(slot) : -1;
        return hit;
    }

    private void Load()
    {
        reloadRequested = false;
        loadedMesh = mesh;
        loadedVersion = mesh?.Version ?? 0;
        loadedIndexCount = mesh?.IndexCount ?? 0;
        if (mesh is null)
            Tree.Load([], [], 0);
        else
            Tree.Load(mesh.Vertices, mesh.Triangles, mesh.IndexCount);
    }
}
