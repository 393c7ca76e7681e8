using Velota.Host.Scene;

namespace Velota.Host.Runtime;

/// <summary>
/// The behaviours of one callback phase in the order they joined. Leaving during iteration only
/// blanks a slot; the list closes its gaps after the pass, so nobody is skipped or called twice.
/// </summary>
internal sealed class BehaviourList(int slot)
{
    private readonly List<Behaviour?> items = new(256);
    private int holes;

    public int Count => items.Count;

    public Behaviour? this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        if (behaviour.PhaseSlots[slot] >= 0)
            return;
        behaviour.PhaseSlots[slot] = items.Count;
        items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.PhaseSlots[slot];
        if (index < 0)
            return;
        items[index] = null;
        behaviour.PhaseSlots[slot] = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
            return;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item is null)
                continue;
            item.PhaseSlots[slot] = write;
            items[write++] = item;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
