using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Physics.Geometry;

namespace Velota.Host.Physics;

/// <summary>A box in the object's local space; it turns and scales with the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>The box's centre in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The box's full size along the local axes, before the transform's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeChanged();
        }
    }

    internal OrientedBox WorldBox;

    private protected override bool BuildShape(in Matrix4x4 localToWorld, out Bounds bounds)
    {
        WorldBox = OrientedBox.FromLocal(localToWorld, center, size);
        bounds = WorldBox.Bounds;
        return true;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangleIndex)
    {
        triangleIndex = -1;
        return WorldBox.Raycast(origin, direction, maxDistance, out distance, out normal);
    }
}
