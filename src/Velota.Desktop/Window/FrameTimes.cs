namespace Velota.Desktop.Window;

/// <summary>Collects frame durations for <c>--measure-frames</c> and works out their median and 99th percentile.</summary>
internal sealed class FrameTimes
{
    private readonly double[] milliseconds;

    public FrameTimes(int frames) => milliseconds = new double[frames];

    public int Count { get; private set; }

    public bool IsFull => Count == milliseconds.Length;

    public void Add(double frameMilliseconds)
    {
        if (!IsFull)
            milliseconds[Count++] = frameMilliseconds;
    }

    /// <summary>The value below which <paramref name="fraction"/> of the frames fall (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
            return 0;
        var sorted = milliseconds[..Count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    public double Mean()
    {
        double sum = 0;
        for (var i = 0; i < Count; i++)
            sum += milliseconds[i];
        return Count == 0 ? 0 : sum / Count;
    }

    /// <summary>The <paramref name="count"/> slowest frames as "index:ms" pairs, slowest first, to tell a one-off hitch from steady cost.</summary>
    public string Slowest(int count)
    {
        var order = new int[Count];
        for (var i = 0; i < Count; i++)
            order[i] = i;
        Array.Sort(order, (a, b) => milliseconds[b].CompareTo(milliseconds[a]));
        var parts = new string[Math.Min(count, Count)];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{order[i]}:{milliseconds[order[i]]:F1}");
        return string.Join(' ', parts);
    }

    public double Max()
    {
        double max = 0;
        for (var i = 0; i < Count; i++)
            max = Math.Max(max, milliseconds[i]);
        return max;
    }
}
