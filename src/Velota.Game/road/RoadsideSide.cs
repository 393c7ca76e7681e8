using System.Numerics;

namespace Velota.Game.Road;

/// <summary>
/// One side of the road at the front marker: what covers it, and where the chained runs of lots,
/// edges and fences on it ended.
/// </summary>
internal sealed class RoadsideSide
{
    /// <summary>&gt; 0 while a lot, sign, farm or stop stands beside the front; below 1 counts as free.</summary>
    public float occupied;

    /// <summary>&gt; 0 while a big stop occupies the side: planes it still covers.</summary>
    public int placingBig;

    /// <summary>No edge, fence, sign or decoration on the side while set.</summary>
    public bool noEdge;

    /// <summary>The object on the side needs a straight road.</summary>
    public bool straight;

    /// <summary>A chained run of lots is open.</summary>
    public bool lotSet;

    /// <summary>Where the last chained lot ended.</summary>
    public Vector3 lotLast;

    /// <summary>A chained run of edges is open.</summary>
    public bool edgeSet;

    /// <summary>Where the last chained edge ended.</summary>
    public Vector3 edgeLast;

    /// <summary>A fence run is open.</summary>
    public bool fenceSet;

    /// <summary>Where the last fence ended.</summary>
    public Vector3 fenceLast;

    /// <summary>The last lot allows a fence in front of it.</summary>
    public bool lotHasFence;

    /// <summary>The last lot takes its edges from the special edge pools.</summary>
    public bool lotSpecialEdge;

    /// <summary>Position of the side in the border sequence.</summary>
    public int sequence;

    /// <summary>Planes until the next decoration.</summary>
    public int nextDeco;

    /// <summary>Counted down on each plane whose side is not free for a lot.</summary>
    public int covered;

    /// <summary>Free for a lot: no big stop and nothing else covers it.</summary>
    public bool FreeForLot => placingBig < 1 && occupied <= 0;

    /// <summary>What the side ray from the front found: something standing keeps the side covered, nothing frees it.</summary>
    public void Sighted(bool hit)
    {
        if (hit)
        {
            occupied = 2;
            return;
        }
        noEdge = false;
        occupied = 0;
        placingBig = 0;
    }

    /// <summary>A town sign or a piece across the road: the side stays covered, edgeless and straight behind it.</summary>
    public void Close()
    {
        straight = true;
        occupied = 2;
        noEdge = true;
    }

    /// <summary>A big stop takes the side for <paramref name="planes"/> planes; the runs along it break.</summary>
    public void TakeForStop(int planes)
    {
        noEdge = true;
        BreakRuns();
        placingBig = planes;
    }

    /// <summary>The runs of lots, edges and fences start afresh.</summary>
    public void BreakRuns() => lotSet = edgeSet = fenceSet = false;

    /// <summary>A new run: nothing covers the side and no run is open.</summary>
    public void Clear()
    {
        placingBig = 0;
        BreakRuns();
        straight = false;
        noEdge = false;
        occupied = 0;
    }
}
