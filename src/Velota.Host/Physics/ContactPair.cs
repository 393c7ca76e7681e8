namespace Velota.Host.Physics;

/// <summary>Two colliders found touching (or a trigger overlapping), remembered across steps to tell enter from stay.</summary>
internal struct ContactPair
{
    public Collider First;
    public Collider Second;
    public long Key;
    public bool IsTrigger;

    /// <summary>True once the enter was delivered, so later steps send stay and the end sends exit.</summary>
    public bool Delivered;

    public int SeenStep;

    /// <summary>The contacts as the first collider sees them; the second's follow at ContactStart + ContactCount.</summary>
    public int ContactStart;

    public int ContactCount;
}
