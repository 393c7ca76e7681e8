namespace Velota.Host.Input;

/// <summary>
/// Script events ordered by when they are due (a frame number or a time), taken from the front as
/// they fall due. Events due at the same moment keep the order they were added in.
/// </summary>
internal sealed class ScheduledEvents<TDue> where TDue : struct, IComparable<TDue>
{
    private readonly List<(TDue Due, ScriptedEvent Event)> items = [];
    private int taken;

    public int Pending => items.Count - taken;

    public void Add(TDue due, ScriptedEvent scriptedEvent)
    {
        // Only the part not yet taken is searched, so an event due in the past runs next time.
        var index = items.Count;
        while (index > taken && items[index - 1].Due.CompareTo(due) > 0)
            index--;
        items.Insert(index, (due, scriptedEvent));
    }

    public bool TryTake(TDue now, out ScriptedEvent scriptedEvent)
    {
        if (taken < items.Count && items[taken].Due.CompareTo(now) <= 0)
        {
            scriptedEvent = items[taken++].Event;
            if (taken == items.Count)
            {
                items.Clear();
                taken = 0;
            }
            return true;
        }
        scriptedEvent = default;
        return false;
    }
}
