namespace Velota.Host.Rendering;

/// <summary>
/// The listed components of one kind. Adding and removing are O(1); removal moves the last entry
/// into the gap, so the order is not the order of joining.
/// </summary>
public sealed class RenderList<T> where T : RenderComponent
{
    private readonly List<T> items;

    internal RenderList(int capacity) => items = new List<T>(capacity);

    /// <summary>How many components are listed.</summary>
    public int Count => items.Count;

    /// <summary>The listed component at <paramref name="index"/>.</summary>
    public T this[int index] => items[index];

    internal void Add(T item)
    {
        if (item.ListSlot >= 0)
            return;
        item.ListSlot = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        var slot = item.ListSlot;
        if (slot < 0)
            return;
        var last = items.Count - 1;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            moved.ListSlot = slot;
        }
        items.RemoveAt(last);
        item.ListSlot = -1;
    }
}
