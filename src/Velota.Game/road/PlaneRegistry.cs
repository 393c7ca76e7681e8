using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// What was placed on each kept plane, by plane number. A released plane hands its objects to the
/// lingering keeper and its list back to a stack of spares, so planes passing for a whole drive
/// reuse the same few lists.
/// </summary>
internal sealed class PlaneRegistry
{
    // A plane with a stop, coins and its border holds more than a handful: lists made roomy at
    // once never grow mid-run as they pass from plane to plane.
    private const int PlaneListCapacity = 16;

    private readonly Stack<List<GameObject>> spareLists = new();

    /// <summary>The objects of each kept plane.</summary>
    public Dictionary<int, List<GameObject>> ByPlane { get; } = [];

    /// <summary>Gives <paramref name="plane"/> an empty list of its own.</summary>
    public void Open(int plane) => ByPlane[plane] = TakeList();

    /// <summary>Adds <paramref name="placed"/> to the list of <paramref name="plane"/>, opening it when it has none.</summary>
    public void Add(int plane, GameObject placed)
    {
        if (!ByPlane.TryGetValue(plane, out var list))
        {
            list = TakeList();
            ByPlane[plane] = list;
        }
        list.Add(placed);
    }

    /// <summary>Takes <paramref name="placed"/> off its plane's list, so releasing the plane leaves it alone.</summary>
    public void Remove(int plane, GameObject placed)
    {
        if (ByPlane.TryGetValue(plane, out var list))
            list.Remove(placed);
    }

    /// <summary>Forgets <paramref name="plane"/>: its objects go now, or once they leave <paramref name="view"/>.</summary>
    public void Release(int plane, LingeringKeeper kept, ViewVolume? view)
    {
        if (!ByPlane.Remove(plane, out var list))
            return;
        kept.Release(list, view);
        Recycle(list);
    }

    /// <summary>Forgets every plane and leaves their objects standing until the next run starts.</summary>
    public void LeaveAll(LingeringKeeper kept)
    {
        foreach (var list in ByPlane.Values)
        {
            kept.LeaveStanding(list);
            Recycle(list);
        }
        ByPlane.Clear();
    }

    private void Recycle(List<GameObject> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private List<GameObject> TakeList() => spareLists.Count > 0 ? spareLists.Pop() : new List<GameObject>(PlaneListCapacity);
}
