namespace Velota.Game.Road;

/// <summary>
/// The cursor search every roadside pool shares: from the cursor to the end of the list, then
/// only the first item, before the pool grows. Keeping the cursor on the returned item hands
/// items out round-robin once the caller activates them.
/// </summary>
internal static class PoolCursor
{
    /// <summary>The index of the free item to hand out, or -1 when the pool must grow.</summary>
    public static int Find<T>(List<T> items, ref int cursor, Func<T, bool> isFree)
    {
        if (cursor >= items.Count)
            cursor = 0;
        if (items.Count == 0)
            return -1;
        if (isFree(items[cursor]))
            return cursor;
        while (true)
        {
            cursor++;
            if (cursor >= items.Count)
            {
                if (!isFree(items[0]))
                    return -1;
                cursor = 0;
                return 0;
            }
            if (isFree(items[cursor]))
                return cursor;
        }
    }
}
