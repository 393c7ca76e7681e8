using System.Numerics;

namespace Velota.Host.Physics.Geometry;

/// <summary>
/// The contact points of one pair in one step, normals pointing from the first collider toward the
/// second. Reused for every pair; the world copies it out.
/// </summary>
internal sealed class ContactManifold
{
    public const int Capacity = 16;

    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly Vector3[] normals = new Vector3[Capacity];
    private readonly float[] separations = new float[Capacity];

    public int Count { get; private set; }

    public Vector3 Point(int index) => points[index];

    public Vector3 Normal(int index) => normals[index];

    public float Separation(int index) => separations[index];

    public void Clear() => Count = 0;

    /// <summary>Adds a point, or when full replaces the shallowest one if this one is deeper.</summary>
    public void Add(Vector3 point, Vector3 normal, float separation)
    {
        var slot = Count;
        if (slot == Capacity)
        {
            slot = Shallowest();
            if (separations[slot] <= separation)
                return;
        }
        else
        {
            Count++;
        }
        points[slot] = point;
        normals[slot] = normal;
        separations[slot] = separation;
    }

    /// <summary>A face patch: its centre first, so the first contact describes the whole hit, then its corners.</summary>
    public void AddPatch(ReadOnlySpan<Vector3> patch, ReadOnlySpan<float> depths, Vector3 normal)
    {
        if (patch.Length > 1)
        {
            PatchCentre(patch, depths, out var centre, out var depth);
            Add(centre, normal, -depth);
        }
        for (var i = 0; i < patch.Length; i++)
            Add(patch[i], normal, -depths[i]);
    }

    /// <summary>Puts the deepest point first.</summary>
    public void MoveDeepestFirst()
    {
        var deepest = 0;
        for (var i = 1; i < Count; i++)
        {
            if (separations[i] < separations[deepest])
                deepest = i;
        }
        if (deepest == 0)
            return;
        (points[0], points[deepest]) = (points[deepest], points[0]);
        (normals[0], normals[deepest]) = (normals[deepest], normals[0]);
        (separations[0], separations[deepest]) = (separations[deepest], separations[0]);
    }

    /// <summary>The mean of a patch's points and depths.</summary>
    public static void PatchCentre(ReadOnlySpan<Vector3> patch, ReadOnlySpan<float> depths, out Vector3 centre, out float depth)
    {
        centre = Vector3.Zero;
        depth = 0f;
        for (var i = 0; i < patch.Length; i++)
        {
            centre += patch[i];
            depth += depths[i];
        }
        centre /= patch.Length;
        depth /= patch.Length;
    }

    private int Shallowest()
    {
        var shallowest = 0;
        for (var i = 1; i < Count; i++)
        {
            if (separations[i] > separations[shallowest])
                shallowest = i;
        }
        return shallowest;
    }
}
