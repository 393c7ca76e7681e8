/*
 * Attached to an object, it lets a test step the scene and then read which callbacks arrived and
 * in what order, since physics callbacks and updates go into the same list. Collision callbacks
 * pass through Note, which also keeps their contact data; trigger callbacks add only a line.
 */
using System.Numerics;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Physics;

/// <summary>Writes every contact and trigger callback it receives as "Callback:other", with the first contact kept.</summary>
internal sealed class ContactJournal : Behaviour
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Overwritten by each collision callback that has contacts, whichever object it concerns.
    /// </summary>
    public ContactPoint FirstContact { get; private set; }

    /// <summary>The latest first contact point per other object.</summary>
    public Dictionary<string, ContactPoint> FirstContactWith { get; } = [];

    public int ContactCount { get; private set; }

    public Vector3 RelativeVelocity { get; private set; }

    public Action<ContactJournal>? OnFixedUpdate { get; set; }

    /// <summary>
    /// Matches the whole line, for example "OnTriggerEnter:coin 3".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    protected override void FixedUpdate()
    {
        Lines.Add("FixedUpdate");
        // Called after the line is added, so the hook already finds this FixedUpdate in Lines.
        OnFixedUpdate?.Invoke(this);
    }

    protected override void Update() => Lines.Add("Update");

    protected override void OnCollisionEnter(Collision collision) => Note(nameof(OnCollisionEnter), collision);

    protected override void OnCollisionStay(Collision collision) => Note(nameof(OnCollisionStay), collision);

    protected override void OnCollisionExit(Collision collision) => Note(nameof(OnCollisionExit), collision);

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"{nameof(OnTriggerEnter)}:{other.Name}");

    protected override void OnTriggerStay(Collider other) => Lines.Add($"{nameof(OnTriggerStay)}:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Lines.Add($"{nameof(OnTriggerExit)}:{other.Name}");

    private void Note(string callback, Collision collision)
    {
        Lines.Add($"{callback}:{collision.GameObject.Name}");
        ContactCount = collision.ContactCount;
        RelativeVelocity = collision.RelativeVelocity;
        // Without contacts there is no point to read, so the earlier points stay while
        // ContactCount drops to 0.
        if (collision.ContactCount == 0)
            return;
        FirstContact = collision.GetContact(0);
        // Keyed by name, so objects with equal names share one entry.
        FirstContactWith[collision.GameObject.Name] = FirstContact;
    }
}
