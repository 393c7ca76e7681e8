using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Velota.Host.Physics;
using Velota.Host.Routines;
using Velota.Host.Runtime;

namespace Velota.Host.Scene;

/// <summary>
/// A component with the host's lifecycle callbacks and timed routines. Override only the
/// callbacks you need: the host calls a per-frame or per-step callback only on types that
/// override it. The order of the callbacks is documented on <see cref="Component"/>.
/// </summary>
/// <remarks>
/// Which callbacks a type overrides is read from its methods, so a trimmed build keeps the methods
/// of every behaviour type for that look-up.
/// </remarks>
[DynamicallyAccessedMembers(BehaviourPhaseScan.Needed)]
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Whether the behaviour takes part in updates. Disabling keeps its routines running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            TouchLayout();
            RefreshLive();
        }
    }

    /// <summary>True when enabled, awake and its object is active in the scene.</summary>
    public bool IsActiveAndEnabled => Live;

    // True between the OnEnable and the OnDisable the host delivered.
    internal bool Live { get; private set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal int RunningRoutines { get; set; }

    internal readonly int[] PhaseSlots = [-1, -1, -1];

    internal BehaviourPhases Phases { get; private set; }

    /// <summary>Called once when the object first becomes active; other objects may not have started yet.</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once before the behaviour's first update or physics step.</summary>
    protected virtual void Start() { }

    /// <summary>Called every physics step (0.02 game seconds by default).</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called every frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called every frame after every <see cref="Update"/> and the frame's routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called when the behaviour is disabled, its object deactivated or destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called when the behaviour or its object is destroyed, if it had woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called on every live behaviour when the program quits.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called in the physics step when a collider of this object or its body starts touching another.</summary>
    /// <param name="collision">The host reuses this instance; copy what you keep beyond the call.</param>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called every physics step while the colliders keep touching.</summary>
    /// <param name="collision">The host reuses this instance; copy what you keep beyond the call.</param>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>Called in the first physics step after the colliders parted or one of them left the scene.</summary>
    /// <param name="collision">The host reuses this instance; it has no contact points.</param>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Called once when a collider of this object or its body enters a trigger, or a collider enters this trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called every physics step while the two stay overlapping.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Called in the first physics step after the two stopped overlapping or one of them left the scene.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Starts a routine; it runs at once up to its first wait.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine, null);

    /// <summary>Starts a routine under a name, so that <see cref="StopRoutine(string)"/> can stop it.</summary>
    public Routine? StartRoutine(string name, IEnumerator routine) => Host.Routines.Start(this, routine, name);

    /// <summary>Starts a routine named after its method, as in <c>StartRoutine(Police)</c>.</summary>
    public Routine? StartRoutine(Func<IEnumerator> method) => Host.Routines.Start(this, method(), method.Method.Name);

    /// <summary>
    /// Starts a reusable body: rewound, and run under the handle of its last run when that was
    /// this behaviour's. Throws when the body is still running.
    /// </summary>
    /// <returns>The body's handle, or null when this object is inactive.</returns>
    public Routine? StartRoutine(RoutineBody body) => Host.Routines.Start(this, body, null);

    /// <summary>Starts a reusable body under a name, so that <see cref="StopRoutine(string)"/> can stop it.</summary>
    /// <returns>The body's handle, or null when this object is inactive.</returns>
    public Routine? StartRoutine(string name, RoutineBody body) => Host.Routines.Start(this, body, name);

    /// <summary>
    /// Runs a finished routine of this behaviour again with a new body, like a fresh start but
    /// keeping the handle, so a routine started over and over (once a road plane, say) makes no
    /// garbage. Throws when the routine is still running or belongs to another behaviour.
    /// </summary>
    /// <returns>The same handle, or null when this object is inactive.</returns>
    public Routine? RestartRoutine(Routine finished, IEnumerator routine) => Host.Routines.Restart(this, finished, routine);

    /// <summary>Stops one routine; stopping a finished or null routine does nothing.</summary>
    public void StopRoutine(Routine? routine) => Host.Routines.Stop(routine);

    /// <summary>Stops every routine of this behaviour started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Host.Routines.StopNamed(this, name);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    internal override void HandleAwake()
    {
        base.HandleAwake();
        Phases = BehaviourPhaseScan.Of(GetType());
        try { Awake(); }
        catch (Exception e) { Host.ReportException(this, nameof(Awake), e); }
        RefreshLive();
    }

    internal override void HandleBecameActive()
    {
        if (!Awoken)
        {
            if (!Host.IsBuilding)
                HandleAwake();
            return;
        }
        RefreshLive();
    }

    internal override void HandleBecameInactive()
    {
        RefreshLive();
        if (RunningRoutines > 0)
            Host.Routines.StopAll(this);
    }

    internal override void HandleDestroy()
    {
        if (RunningRoutines > 0)
            Host.Routines.StopAll(this);
        if (!Awoken)
            return;
        try { OnDestroy(); }
        catch (Exception e) { Host.ReportException(this, nameof(OnDestroy), e); }
    }

    internal void RefreshLive()
    {
        var shouldBeLive = enabled && Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (shouldBeLive == Live)
            return;
        Live = shouldBeLive;
        var lifecycle = Host.Lifecycle;
        if (shouldBeLive)
        {
            try { OnEnable(); }
            catch (Exception e) { Host.ReportException(this, nameof(OnEnable), e); }
            if (Started)
                lifecycle.Join(this);
            else
                lifecycle.QueueStart(this);
        }
        else
        {
            lifecycle.Leave(this);
            try { OnDisable(); }
            catch (Exception e) { Host.ReportException(this, nameof(OnDisable), e); }
        }
    }

    internal void CallStart()
    {
        try { Start(); }
        catch (Exception e) { Host.ReportException(this, nameof(Start), e); }
    }

    internal void CallFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { Host.ReportException(this, nameof(FixedUpdate), e); }
    }

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) { Host.ReportException(this, nameof(Update), e); }
    }

    internal void CallLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { Host.ReportException(this, nameof(LateUpdate), e); }
    }

    internal void CallCollision(ContactPhase phase, Collision collision)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnCollisionEnter(collision); break;
                case ContactPhase.Stay: OnCollisionStay(collision); break;
                default: OnCollisionExit(collision); break;
            }
        }
        catch (Exception e) { Host.ReportException(this, CollisionCallbackName(phase), e); }
    }

    internal void CallTrigger(ContactPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnTriggerEnter(other); break;
                case ContactPhase.Stay: OnTriggerStay(other); break;
                default: OnTriggerExit(other); break;
            }
        }
        catch (Exception e) { Host.ReportException(this, TriggerCallbackName(phase), e); }
    }

    private static string CollisionCallbackName(ContactPhase phase) => phase switch
    {
        ContactPhase.Enter => nameof(OnCollisionEnter),
        ContactPhase.Stay => nameof(OnCollisionStay),
        _ => nameof(OnCollisionExit),
    };

    private static string TriggerCallbackName(ContactPhase phase) => phase switch
    {
        ContactPhase.Enter => nameof(OnTriggerEnter),
        ContactPhase.Stay => nameof(OnTriggerStay),
        _ => nameof(OnTriggerExit),
    };

    internal void CallApplicationQuit()
    {
        try { OnApplicationQuit(); }
        catch (Exception e) { Host.ReportException(this, nameof(OnApplicationQuit), e); }
    }
}
