using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Physics;

/// <summary>
/// A contact as seen by one side, handed to <c>OnCollisionEnter/Stay/Exit</c>. The world reuses one
/// instance for every call, so a handler copies what it wants to keep.
/// </summary>
public sealed class Collision
{
    private Collider? collider;
    private ContactPoint[] contacts = [];
    private int contactStart;

    /// <summary>The other collider.</summary>
    public Collider Collider => collider ?? throw new InvalidOperationException("This collision has not been delivered yet.");

    /// <summary>The other collider's rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other side's object: its rigid body's object when it has one, else the collider's.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    /// <summary>The transform of <see cref="GameObject"/>.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// The other side's velocity minus this side's, from the bodies' kinematic motion over the last
    /// step (static colliders count as still).
    /// </summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Number of contact points; zero on exit.</summary>
    public int ContactCount { get; private set; }

    /// <summary>
    /// The contact points. The first is the centre of the touching patch (on a box it lies on the
    /// face that was hit), so it serves alone where one point is wanted.
    /// </summary>
    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(contactStart, ContactCount);

    /// <summary>The contact point at <paramref name="index"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such contact point.</exception>
    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"This collision has {ContactCount} contact points.");
        return contacts[contactStart + index];
    }

    internal void Set(Collider other, Rigidbody? otherBody, Vector3 relativeVelocity, ContactPoint[] buffer, int start, int count)
    {
        collider = other;
        Rigidbody = otherBody;
        RelativeVelocity = relativeVelocity;
        contacts = buffer;
        contactStart = start;
        ContactCount = count;
    }
}
