using System.Numerics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Physics;

/// <summary>
/// Contacts, triggers and ray casts for kinematic bodies, reached as <c>host.Physics</c>. Each
/// physics step, after every <c>FixedUpdate</c>: the bodies' pending moves are applied, the
/// colliders that moved are refiled in the broadphase grid, the colliders of rigid bodies look
/// for touching partners, and the callbacks go out. Nothing is simulated: the game moves every body.
/// </summary>
public sealed class PhysicsWorld : IStepSystem
{
    /// <summary>Broadphase cell size in world units: a few car lengths, about a roadside lot.</summary>
    public const float CellSize = 12f;

    private readonly List<Collider> active = new(256);
    // Parallel to active: each collider's transform and the transform version its shape was built at
    // (or Stale), so the check before every query touches one object per collider.
    private Transform[] activeTransforms = new Transform[256];
    private int[] builtVersions = new int[256];
    private readonly List<MeshCollider> meshColliders = new(8);
    private readonly List<Collider> dynamics = new(64);
    private readonly List<Rigidbody> bodies = new(32);
    private readonly List<Rigidbody> pendingMoves = new(32);
    // Transforms of registered colliders that moved, or whose shape was marked changed, since
    // the last sync: a ray brings only these up to date.
    private readonly List<Transform> moved = new(256);
    private readonly SpatialGrid grid = new(CellSize);
    private readonly ContactPairs pairs = new();
    private readonly ContactDelivery delivery = new();
    private readonly PairFinder finder;
    private readonly RayQuery rays;
    private const int Stale = int.MinValue;
    private int nextColliderId;
    private bool stepping;

    internal PhysicsWorld()
    {
        finder = new PairFinder(grid, active, pairs);
        rays = new RayQuery(grid, active);
    }

    /// <summary>
    /// When true (the default) every query first catches up with transforms moved since the last
    /// step, so a ray sees an object placed a moment ago. Turn it off to save the check when the
    /// game only casts against what the last step saw, and call <see cref="SyncTransforms"/> as needed.
    /// </summary>
    public bool AutoSyncTransforms { get; set; } = true;

    /// <summary>Colliders taking part now.</summary>
    public int ActiveColliderCount => active.Count;

    /// <summary>Pairs touching or overlapping as of the last step.</summary>
    public int TouchingPairCount => pairs.Count;

    /// <summary>Occupied broadphase cells, for diagnostics.</summary>
    public int OccupiedCellCount => grid.CellCount;

    internal int BodyEpoch { get; private set; }

    /// <inheritdoc />
    public void Step(GameHost host, float deltaTime)
    {
        if (stepping)
            throw new InvalidOperationException("The physics step cannot run inside its own callbacks.");
        stepping = true;
        try
        {
            ApplyPendingMoves();
            for (var i = 0; i < bodies.Count; i++)
                bodies[i].MeasureMotion(deltaTime);
            Sync(collectDynamics: true);
            pairs.BeginStep();
            finder.Find(dynamics);
            pairs.EndStep();
            delivery.Deliver(pairs);
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>
    /// Casts a ray and reports the nearest collider hit. Colliders the ray starts inside are not
    /// hit; mesh colliders are hit on their front faces only.
    /// </summary>
    /// <param name="origin">Where the ray starts, in world space.</param>
    /// <param name="direction">Which way it goes; any length but zero.</param>
    /// <param name="hit">The nearest hit, when there is one.</param>
    /// <param name="maxDistance">How far the ray reaches.</param>
    /// <param name="layerMask">The layers to hit, one bit per layer (layer 12 is 4096); see <see cref="LayerMask"/>.</param>
    /// <param name="hitTriggers">Whether trigger colliders can be hit.</param>
    /// <returns>True when something was hit.</returns>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = false)
    {
        if (AutoSyncTransforms)
            Sync(collectDynamics: false);
        return rays.Cast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);
    }

    /// <summary>True when the ray hits anything; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Brings every active collider up to date with its transform and mesh now.</summary>
    public void SyncTransforms() => Sync(collectDynamics: false);

    internal void SetRegistered(Collider collider, bool registered)
    {
        if (registered)
        {
            if (collider.Id == 0)
                collider.Id = ++nextColliderId;
            var slot = active.Count;
            collider.WorldIndex = slot;
            active.Add(collider);
            if (slot == activeTransforms.Length)
            {
                Array.Resize(ref activeTransforms, slot * 2);
                Array.Resize(ref builtVersions, slot * 2);
            }
            var transform = collider.CachedTransform;
            activeTransforms[slot] = transform;
            transform.ColliderWorld = this;
            transform.ColliderCount++;
            if (collider is MeshCollider mesh)
                meshColliders.Add(mesh);
            collider.StepBody = collider.ResolveBody(BodyEpoch);
            collider.DynamicIndex = -1;
            Rebuild(collider, slot);
            return;
        }
        var index = collider.WorldIndex;
        var last = active.Count - 1;
        active[index] = active[last];
        activeTransforms[index] = activeTransforms[last];
        builtVersions[index] = builtVersions[last];
        active[index].WorldIndex = index;
        active.RemoveAt(last);
        activeTransforms[last] = null!;
        collider.WorldIndex = -1;
        var left = collider.CachedTransform;
        if (--left.ColliderCount == 0)
            left.ColliderWorld = null;
        if (collider is MeshCollider leaving)
            meshColliders.Remove(leaving);
        grid.Remove(collider);
    }

    /// <summary>Marks a registered collider's shape for rebuilding before its next use.</summary>
    internal void Invalidate(Collider collider)
    {
        builtVersions[collider.WorldIndex] = Stale;
        var transform = collider.CachedTransform;
        if (!transform.QueuedForSync)
            QueueMoved(transform);
    }

    internal void QueueMoved(Transform transform)
    {
        transform.QueuedForSync = true;
        moved.Add(transform);
    }

    internal void SetRegistered(Rigidbody body, bool registered)
    {
        BodyEpoch++;
        body.IsRegistered = registered;
        if (registered)
        {
            bodies.Add(body);
            return;
        }
        bodies.Remove(body);
        body.ForgetMotion();
    }

    internal void QueueMove(Rigidbody body) => pendingMoves.Add(body);

    /// <summary>Brings one registered collider up to date, as before reading its bounds.</summary>
    internal void Refresh(Collider collider)
    {
        collider.NoticeSourceChange();
        var slot = collider.WorldIndex;
        if (activeTransforms[slot].Version != builtVersions[slot])
            Rebuild(collider, slot);
    }

    private void ApplyPendingMoves()
    {
        // Moves queued by callbacks of this step's own delivery wait for the next step.
        var count = pendingMoves.Count;
        for (var i = 0; i < count; i++)
            pendingMoves[i].ApplyPendingMove();
        pendingMoves.RemoveRange(0, count);
    }

    private void Sync(bool collectDynamics)
    {
        for (var i = 0; i < meshColliders.Count; i++)
            meshColliders[i].NoticeSourceChange();
        SyncMoved();
        if (!collectDynamics)
            return;
        var count = active.Count;
        var transforms = activeTransforms;
        var versions = builtVersions;
        dynamics.Clear();
        var epoch = BodyEpoch;
        for (var i = 0; i < count; i++)
        {
            var collider = active[i];
            if (transforms[i].Version != versions[i])
                Rebuild(collider, i);
            var body = collider.ResolveBody(epoch);
            collider.StepBody = body;
            collider.DynamicIndex = -1;
            if (body is null || !collider.HasShape)
                continue;
            collider.DynamicIndex = dynamics.Count;
            dynamics.Add(collider);
        }
    }

    private void SyncMoved()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var transform = moved[i];
            transform.QueuedForSync = false;
            if (transform.ColliderCount == 0)
                continue;
            var version = transform.Version;
            var components = transform.GameObject.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Collider { WorldIndex: >= 0 } collider && builtVersions[collider.WorldIndex] != version)
                    Rebuild(collider, collider.WorldIndex);
            }
        }
        moved.Clear();
    }

    private void Rebuild(Collider collider, int slot)
    {
        collider.RefreshShape();
        builtVersions[slot] = activeTransforms[slot].Version;
        grid.Place(collider);
    }
}
