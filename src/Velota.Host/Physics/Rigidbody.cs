using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Physics;

/// <summary>
/// A kinematic body: the game moves it, the physics world only reports what its colliders (on
/// this object and its children) touch. Colliders without a body are static; two static colliders
/// never report anything to each other.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 pendingPosition;
    private Quaternion pendingRotation = Quaternion.Identity;
    private bool hasPendingPosition;
    private bool hasPendingRotation;
    private Vector3 lastStepPosition;
    private bool hasLastStepPosition;

    /// <summary>Always true: the world never integrates forces or velocities.</summary>
    public bool IsKinematic => true;

    /// <summary>Stored for the game's own motion model; the world does not move the body by it.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Stored for the game's own motion model; the world does not turn the body by it.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The body's world position (the transform's), set at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The body's world rotation (the transform's), set at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The body's velocity over the last physics step, worked out from how far it moved.</summary>
    public Vector3 KinematicVelocity { get; private set; }

    internal bool IsRegistered { get; set; }

    internal bool HasPendingMove => hasPendingPosition || hasPendingRotation;

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step, before contacts are found.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        QueueMove(ref hasPendingPosition);
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next physics step, before contacts are found.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = rotation;
        QueueMove(ref hasPendingRotation);
    }

    internal void ApplyPendingMove()
    {
        if (hasPendingRotation && IsRegistered)
            Transform.Rotation = pendingRotation;
        if (hasPendingPosition && IsRegistered)
            Transform.Position = pendingPosition;
        hasPendingPosition = false;
        hasPendingRotation = false;
    }

    internal void MeasureMotion(float deltaTime)
    {
        var position = Transform.Position;
        KinematicVelocity = hasLastStepPosition && deltaTime > 0f ? (position - lastStepPosition) / deltaTime : Vector3.Zero;
        lastStepPosition = position;
        hasLastStepPosition = true;
    }

    internal void ForgetMotion()
    {
        hasLastStepPosition = false;
        KinematicVelocity = Vector3.Zero;
    }

    private protected override void PresenceChanged() => RefreshRegistration();

    private void RefreshRegistration()
    {
        var shouldTakePart = Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (shouldTakePart != IsRegistered)
            Host.Physics.SetRegistered(this, shouldTakePart);
    }

    private void QueueMove(ref bool flag)
    {
        var wasPending = HasPendingMove;
        flag = true;
        if (!wasPending)
            Host.Physics.QueueMove(this);
    }
}
