using Velota.Host.Physics.Geometry;

namespace Velota.Host.Physics;

/// <summary>The exact test for a pair whose boxes overlap, by shape.</summary>
internal sealed class Narrowphase
{
    private readonly List<int> triangles = new(64);

    /// <summary>True when the shapes touch; fills <paramref name="manifold"/> (normals from a toward b) when given.</summary>
    public bool Collide(Collider a, Collider b, ContactManifold? manifold) => (a, b) switch
    {
        (BoxCollider x, BoxCollider y) => BoxBoxCollision.Collide(x.WorldBox, y.WorldBox, manifold),
        (BoxCollider x, MeshCollider y) => BoxAgainstMesh(x.WorldBox, y.Tree, manifold, boxIsFirst: true),
        (MeshCollider x, BoxCollider y) => BoxAgainstMesh(y.WorldBox, x.Tree, manifold, boxIsFirst: false),
        // Two triangle meshes have no inside to push out of; like usual hosts, they never touch.
        _ => false,
    };

    private bool BoxAgainstMesh(in OrientedBox box, TriangleTree tree, ContactManifold? manifold, bool boxIsFirst)
    {
        var bounds = box.Bounds;
        triangles.Clear();
        tree.Overlapping(bounds.Min, bounds.Max, triangles);
        var touching = false;
        for (var i = 0; i < triangles.Count; i++)
        {
            tree.GetTriangle(triangles[i], out var v0, out var v1, out var v2);
            if (!BoxTriangleCollision.Collide(box, v0, v1, v2, manifold is not null, out var point, out var normal, out var depth))
                continue;
            touching = true;
            if (manifold is null)
                return true;
            // The triangle test's normal points from the mesh toward the box.
            manifold.Add(point, boxIsFirst ? -normal : normal, -depth);
        }
        if (touching)
            manifold!.MoveDeepestFirst();
        return touching;
    }
}
