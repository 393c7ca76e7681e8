namespace Velota.Game.Content.Sound;

/// <summary>Finds variants named with a shared prefix and a running number: "coin0", "coin1", …</summary>
public static class NumberedVariants
{
    /// <summary>The entries "prefix0", "prefix1", … of <paramref name="byName"/>, up to the first number missing.</summary>
    public static T[] Collect<T>(IReadOnlyDictionary<string, T> byName, string prefix)
    {
        var found = new List<T>();
        while (byName.TryGetValue(prefix + found.Count, out var item))
            found.Add(item);
        return [.. found];
    }
}
