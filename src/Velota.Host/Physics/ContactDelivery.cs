using System.Numerics;
using Velota.Host.Diagnostics;
using Velota.Host.Scene;

namespace Velota.Host.Physics;

/// <summary>
/// Calls the contact and trigger callbacks of one step: the exits first, then enters and stays, in
/// pair order, each to both sides. A side is every live behaviour on the collider's object and,
/// when different, on its rigid body's object. A pair one of whose colliders left the world
/// earlier in the same delivery gets no further calls; its exit follows in the next step.
/// </summary>
internal sealed class ContactDelivery
{
    private readonly Collision collision = new();

    public void Deliver(ContactPairs pairs)
    {
        for (var i = 0; i < pairs.EndedCount; i++)
        {
            ref var pair = ref pairs.Ended(i);
            if (pair.Delivered)
                Send(ref pair, ContactPhase.Exit, pairs.Contacts);
        }
        for (var i = 0; i < pairs.Count; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.First.WorldIndex < 0 || pair.Second.WorldIndex < 0)
                continue;
            var phase = pair.Delivered ? ContactPhase.Stay : ContactPhase.Enter;
            pair.Delivered = true;
            Send(ref pair, phase, pairs.Contacts);
        }
    }

    private void Send(ref ContactPair pair, ContactPhase phase, ContactPoint[] contacts)
    {
        var first = pair.First;
        var second = pair.Second;
        if (pair.IsTrigger)
        {
            ToSide(first, phase, second, null);
            ToSide(second, phase, first, null);
            return;
        }
        var count = phase == ContactPhase.Exit ? 0 : pair.ContactCount;
        var firstVelocity = VelocityOf(first);
        var secondVelocity = VelocityOf(second);
        collision.Set(second, second.StepBody, secondVelocity - firstVelocity, contacts, pair.ContactStart, count);
        ToSide(first, phase, second, collision);
        collision.Set(first, first.StepBody, firstVelocity - secondVelocity, contacts, pair.ContactStart + count, count);
        ToSide(second, phase, first, collision);
    }

    private static Vector3 VelocityOf(Collider collider) => collider.StepBody?.KinematicVelocity ?? Vector3.Zero;

    private static void ToSide(Collider self, ContactPhase phase, Collider other, Collision? contact)
    {
        var own = self.GameObject;
        ToObject(own, phase, other, contact);
        var bodyObject = self.StepBody?.GameObject;
        if (bodyObject is not null && bodyObject != own)
            ToObject(bodyObject, phase, other, contact);
    }

    private static void ToObject(GameObject target, ContactPhase phase, Collider other, Collision? contact)
    {
        var components = target.Components;
        var trace = target.Host.AllocationTrace;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Live: true } behaviour)
                continue;
            var mark = trace?.Enter() ?? 0;
            if (contact is null)
                behaviour.CallTrigger(phase, other);
            else
                behaviour.CallCollision(phase, contact);
            trace?.Leave(AllocationSite.Contact, behaviour, other, mark);
        }
    }
}
