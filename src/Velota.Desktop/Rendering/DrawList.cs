namespace Velota.Desktop.Rendering;

/// <summary>A growable array of draws kept from frame to frame so collecting them allocates nothing.</summary>
internal sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    public DrawItem this[int index] => items[index];

    public void Clear()
    {
        // Drop references so destroyed renderers are not kept alive by last frame's list.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawItem item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Orders the draws back to front, so nearer glass covers farther glass.</summary>
    /// <remarks>An insertion sort: blended draws are few, and unlike Array.Sort with a comparer it allocates nothing.</remarks>
    public void SortFarthestFirst()
    {
        for (var i = 1; i < Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].DistanceSquared < item.DistanceSquared)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
