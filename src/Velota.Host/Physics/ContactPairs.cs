using Velota.Host.Physics.Geometry;

namespace Velota.Host.Physics;

/// <summary>
/// The pairs touching now and the pairs that ended this step, with this step's contact points.
/// Pairs stay in a plain array in a fixed order, so the callbacks come out in the same order
/// every run. Everything is reused from step to step.
/// </summary>
internal sealed class ContactPairs
{
    private readonly Dictionary<long, int> indexByKey = new(128);
    private ContactPair[] pairs = new ContactPair[64];
    private ContactPair[] ended = new ContactPair[16];
    private ContactPoint[] contacts = new ContactPoint[256];
    private int step;

    public int Count { get; private set; }

    public int EndedCount { get; private set; }

    /// <summary>This step's contact points; a pair's range stays valid until the next step begins.</summary>
    public ContactPoint[] Contacts => contacts;

    private int contactCount;

    public ref ContactPair this[int index] => ref pairs[index];

    public ref ContactPair Ended(int index) => ref ended[index];

    public void BeginStep()
    {
        step++;
        contactCount = 0;
        Array.Clear(ended, 0, EndedCount);
        EndedCount = 0;
    }

    /// <summary>Records that <paramref name="a"/> and <paramref name="b"/> touch this step; manifold normals point from a to b.</summary>
    public void Touch(Collider a, Collider b, bool isTrigger, ContactManifold? manifold)
    {
        // Keyed and stored by collider id so a pair is the same pair whichever side found it.
        var flip = a.Id > b.Id;
        if (flip)
            (a, b) = (b, a);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (indexByKey.TryGetValue(key, out var index))
        {
            ref var known = ref pairs[index];
            if (known.IsTrigger != isTrigger)
            {
                // A collider turned into a trigger or back: the old kind of touch ends, a new one begins.
                AddEnded(known);
                known.IsTrigger = isTrigger;
                known.Delivered = false;
            }
        }
        else
        {
            index = Count++;
            if (index == pairs.Length)
                Array.Resize(ref pairs, pairs.Length * 2);
            pairs[index] = new ContactPair { First = a, Second = b, Key = key, IsTrigger = isTrigger };
            indexByKey.Add(key, index);
        }
        ref var pair = ref pairs[index];
        pair.SeenStep = step;
        StoreContacts(ref pair, manifold, flip ? 1f : -1f);
    }

    /// <summary>Moves every pair not touched this step to the ended list.</summary>
    public void EndStep()
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (pairs[i].SeenStep == step)
                continue;
            AddEnded(pairs[i]);
            indexByKey.Remove(pairs[i].Key);
            var last = --Count;
            if (i != last)
            {
                pairs[i] = pairs[last];
                indexByKey[pairs[i].Key] = i;
            }
            pairs[last] = default;
        }
    }

    /// <summary>Forgets every pair without callbacks, as when the world is cleared.</summary>
    public void Clear()
    {
        Array.Clear(pairs, 0, Count);
        Array.Clear(ended, 0, EndedCount);
        indexByKey.Clear();
        Count = 0;
        EndedCount = 0;
    }

    // The first collider receives normals pointing toward itself, away from the second; the second the reverse.
    private void StoreContacts(ref ContactPair pair, ContactManifold? manifold, float towardFirst)
    {
        var count = manifold?.Count ?? 0;
        pair.ContactStart = contactCount;
        pair.ContactCount = count;
        if (count == 0)
            return;
        if (contactCount + 2 * count > contacts.Length)
            Array.Resize(ref contacts, Math.Max(contacts.Length * 2, contactCount + 2 * count));
        for (var k = 0; k < count; k++)
        {
            var point = manifold!.Point(k);
            var normal = manifold.Normal(k) * towardFirst;
            var separation = manifold.Separation(k);
            contacts[contactCount + k] = new ContactPoint(point, normal, separation);
            contacts[contactCount + count + k] = new ContactPoint(point, -normal, separation);
        }
        contactCount += 2 * count;
    }

    private void AddEnded(in ContactPair pair)
    {
        if (EndedCount == ended.Length)
            Array.Resize(ref ended, ended.Length * 2);
        ended[EndedCount++] = pair;
    }
}
