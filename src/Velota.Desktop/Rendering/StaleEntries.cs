namespace Velota.Desktop.Rendering;

/// <summary>Releases the cached GPU resources nothing has used for a while.</summary>
internal static class StaleEntries
{
    /// <summary>Disposes and removes every entry unused for more than <paramref name="keepFrames"/> frames.</summary>
    /// <param name="scratch">An empty list reused between calls, so the sweep allocates nothing.</param>
    public static void Release<TKey, TValue>(Dictionary<TKey, TValue> entries, List<TKey> scratch, int frame, int keepFrames)
        where TKey : notnull
        where TValue : IFrameStamped
    {
        foreach (var pair in entries)
        {
            if (frame - pair.Value.LastUsedFrame > keepFrames)
                scratch.Add(pair.Key);
        }
        foreach (var key in scratch)
        {
            entries[key].Dispose();
            entries.Remove(key);
        }
        scratch.Clear();
    }
}
