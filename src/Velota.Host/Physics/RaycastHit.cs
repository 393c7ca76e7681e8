using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Physics;

/// <summary>What a ray cast hit. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    private readonly Collider? collider;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance, int triangleIndex)
    {
        this.collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        TriangleIndex = triangleIndex;
    }

    /// <summary>World position of the hit.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the hit, facing the ray.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to the hit.</summary>
    public float Distance { get; }

    /// <summary>The triangle hit on a mesh collider (index into the mesh's triangle list / 3), or -1 for a box.</summary>
    public int TriangleIndex { get; }

    /// <summary>The collider hit.</summary>
    /// <exception cref="InvalidOperationException">Read from a cast that hit nothing.</exception>
    public Collider Collider => collider ?? throw new InvalidOperationException("The ray cast hit nothing.");

    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider hit belongs to, or null.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
