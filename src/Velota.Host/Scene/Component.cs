using Velota.Host.Runtime;

namespace Velota.Host.Scene;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components hold data (colliders,
/// renderers, markers); <see cref="Behaviour"/> adds the lifecycle callbacks.
/// </summary>
/// <remarks>
/// Lifecycle of a behaviour, as the host runs it:
/// <list type="number">
/// <item><c>Awake</c> once, when its object is first active in the scene (at once for an object
/// created active; at the end of building for a scene or template), in creation order.</item>
/// <item><c>OnEnable</c> each time it becomes enabled and active.</item>
/// <item><c>Start</c> once, before its first physics step, update or late update.</item>
/// <item>Each frame: physics steps (<c>FixedUpdate</c>, then the physics world's moves, contact and
/// trigger callbacks, then routines waiting for the step), <c>Update</c>, routines waiting for a frame
/// or for seconds, <c>LateUpdate</c>, rendering, routines waiting for the end of the frame, then the
/// frame's destructions.</item>
/// <item><c>OnDisable</c> when disabled or deactivated, <c>OnDestroy</c> when destroyed (only if it woke),
/// <c>OnApplicationQuit</c> when the program quits.</item>
/// </list>
/// Deactivating an object stops its behaviours' routines; disabling a behaviour does not.
/// </remarks>
public abstract class Component
{
    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The host running this component.</summary>
    public GameHost Host => GameObject.Host;

    /// <summary>The object's tag, for tag comparisons in contact handlers.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Tells the interface that something it lays out may have changed.</summary>
    internal void TouchLayout()
    {
        if (gameObject is not null)
            gameObject.Host.LayoutEpoch++;
    }

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    // Right after the component joined its object, before it wakes; its settings are in place.
    internal virtual void HandleAdded() { }

    internal virtual void HandleAwake()
    {
        Awoken = true;
        PresenceChanged();
    }

    // A component attached while its object was inactive wakes the first time the object is active.
    internal virtual void HandleBecameActive()
    {
        if (Awoken)
            PresenceChanged();
        else if (!Host.IsBuilding)
            HandleAwake();
    }

    internal virtual void HandleBecameInactive() => PresenceChanged();

    internal virtual void HandleDestroy() => PresenceChanged();

    /// <summary>
    /// Called whenever the component may have woken, become active or inactive, or been destroyed;
    /// components that a system lists (colliders, bodies, renderers) join or leave it here.
    /// May be called more than once for one change, so it must be idempotent.
    /// </summary>
    private protected virtual void PresenceChanged() { }

    /// <inheritdoc />
    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
