namespace Velota.Desktop.Rendering;

/// <summary>A growable array of draws kept from frame to frame so collecting them allocates nothing.</summary>
internal sealed class DrawList
{
    // A static lambda is cached once, so sorting with it allocates nothing per frame.
    private static readonly Comparison<DrawItem> NearestFirst = static (a, b) =>
        a.Group != b.Group ? a.Group.CompareTo(b.Group) : a.SortDistance.CompareTo(b.SortDistance);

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
    /// <remarks>An insertion sort: blended draws are few, and it keeps equal distances in the order they came.</remarks>
    public void SortFarthestFirst()
    {
        for (var i = 1; i < Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].SortDistance < item.SortDistance)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    /// <summary>
    /// Orders opaque draws by group, then near to far. A software rasteriser skips shading pixels
    /// that already hold something nearer, so drawing what hides first (and the ground, in the last
    /// group, after everything standing on it) saves most of the fragment work of overlapping
    /// scenery, while grouping by program keeps the switches between programs few.
    /// </summary>
    public void SortNearestFirst() => items.AsSpan(0, Count).Sort(NearestFirst);
}
