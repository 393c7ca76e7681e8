using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Physics.Geometry;
using Velota.Host.Scene;

namespace Velota.Host.Physics;

/// <summary>
/// A shape the physics world reports contacts, trigger overlaps and ray hits for. It takes part
/// while its object is active in the scene, it is enabled, not held out and not destroyed; it
/// belongs to the nearest <see cref="Rigidbody"/> on its object or a parent, or is static without one.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool heldOut;
    private Transform? transform;
    private int shapeTransformVersion;
    private bool shapeStale = true;
    private Rigidbody? attachedBody;
    private int bodyEpoch = -1;
    private Transform? bodyParent;

    /// <summary>A trigger reports overlaps (<c>OnTrigger…</c>) instead of contacts and is skipped by ray casts unless asked.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Whether the collider takes part; a disabled collider is ignored as if its object were inactive.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshRegistration();
        }
    }

    /// <summary>
    /// Keeps the collider out of contacts, triggers and ray casts whatever <see cref="Enabled"/> says.
    /// A keeper that leaves an object standing only to be seen sets it, so the switch the object's
    /// own behaviours flip is left as they set it.
    /// </summary>
    public bool HeldOut
    {
        get => heldOut;
        set
        {
            if (heldOut == value)
                return;
            heldOut = value;
            RefreshRegistration();
        }
    }

    /// <summary>The object's physics layer, which ray cast masks select by.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>True while the collider takes part in contacts and ray casts.</summary>
    public bool IsActiveAndEnabled => WorldIndex >= 0;

    /// <summary>The world box around the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (WorldIndex >= 0)
            {
                Host.Physics.Refresh(this);
                return WorldBounds;
            }
            NoticeSourceChange();
            if (IsShapeStale)
                RefreshShape();
            return WorldBounds;
        }
    }

    /// <summary>The nearest rigid body on this object or a parent, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => ResolveBody(Host.Physics.BodyEpoch);

    // The world's bookkeeping, kept on the collider so the hot loops touch one object per collider.
    internal int Id { get; set; }

    internal int WorldIndex { get; set; } = -1;

    internal int VisitStamp { get; set; }

    internal CellRange Cells { get; set; }

    internal bool InGrid { get; set; }

    internal bool IsLarge { get; set; }

    internal Bounds WorldBounds { get; private set; }

    internal bool HasShape { get; private set; }

    internal Rigidbody? StepBody { get; set; }

    internal int DynamicIndex { get; set; } = -1;

    internal bool IsShapeStale => shapeStale || CachedTransform.Version != shapeTransformVersion;

    internal Transform CachedTransform => transform ??= Transform;

    /// <summary>Recomputes the world shape from the transform; false when it has none (no triangles, or not finite).</summary>
    internal void RefreshShape()
    {
        var t = CachedTransform;
        shapeTransformVersion = t.Version;
        shapeStale = false;
        HasShape = BuildShape(t.LocalToWorld, out var bounds) && IsFinite(bounds);
        WorldBounds = bounds;
    }

    internal Rigidbody? ResolveBody(int epoch)
    {
        var parent = CachedTransform.Parent;
        if (epoch == bodyEpoch && parent == bodyParent)
            return attachedBody;
        bodyEpoch = epoch;
        bodyParent = parent;
        attachedBody = GameObject.GetComponentInParent<Rigidbody>();
        return attachedBody;
    }

    /// <summary>Builds the world shape; false when there is nothing to collide with.</summary>
    private protected abstract bool BuildShape(in Matrix4x4 localToWorld, out Bounds bounds);

    /// <summary>The first hit of a unit-direction ray from outside the shape, nearer than <paramref name="maxDistance"/>.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangleIndex);

    /// <summary>Looks for changes the shape's source cannot announce (a mesh edited in place) and marks the shape stale.</summary>
    internal virtual void NoticeSourceChange() { }

    /// <summary>Marks the local shape as changed, so the world rebuilds it before its next use.</summary>
    private protected void MarkShapeChanged()
    {
        shapeStale = true;
        if (WorldIndex >= 0)
            Host.Physics.Invalidate(this);
    }

    private protected override void PresenceChanged() => RefreshRegistration();

    private void RefreshRegistration()
    {
        if (!Awoken)
            return;
        var shouldTakePart = enabled && !heldOut && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (shouldTakePart != WorldIndex >= 0)
            Host.Physics.SetRegistered(this, shouldTakePart);
    }

    private static bool IsFinite(Bounds bounds)
    {
        var sum = bounds.Center + bounds.Extents;
        return float.IsFinite(sum.X) && float.IsFinite(sum.Y) && float.IsFinite(sum.Z);
    }
}
