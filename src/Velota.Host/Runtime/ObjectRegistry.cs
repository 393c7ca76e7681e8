using Velota.Host.Scene;

namespace Velota.Host.Runtime;

/// <summary>Every live object in creation order; removal blanks a slot until the next compaction.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject?> slots = new(1024);
    private readonly Dictionary<GameObject, int> indices = new(1024, ReferenceEqualityComparer.Instance);
    private int holes;

    public int Count => slots.Count - holes;

    /// <summary>Number of slots, blanks included; iterate up to this and skip nulls.</summary>
    public int Capacity => slots.Count;

    public GameObject? this[int index] => slots[index];

    public void Add(GameObject item)
    {
        indices[item] = slots.Count;
        slots.Add(item);
    }

    public void Remove(GameObject item)
    {
        if (!indices.Remove(item, out var index))
            return;
        slots[index] = null;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < slots.Count; read++)
        {
            var item = slots[read];
            if (item is null)
                continue;
            indices[item] = write;
            slots[write++] = item;
        }
        slots.RemoveRange(write, slots.Count - write);
        holes = 0;
    }
}
