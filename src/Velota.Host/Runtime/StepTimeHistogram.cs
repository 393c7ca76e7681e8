namespace Velota.Host.Runtime;

/// <summary>
/// Counts step durations in buckets of ten microseconds up to twenty milliseconds, so a long run can
/// tell its slow tail (the 99.9th percentile) without keeping every step or allocating per step.
/// </summary>
internal sealed class StepTimeHistogram
{
    public const double BucketMilliseconds = 0.01;
    private const int BucketCount = 2000;
    private readonly long[] counts = new long[BucketCount + 1];

    public long Total { get; private set; }

    public void Add(double milliseconds)
    {
        var bucket = milliseconds <= 0 ? 0 : (int)Math.Min(BucketCount, milliseconds / BucketMilliseconds);
        counts[bucket]++;
        Total++;
    }

    public void Clear()
    {
        Array.Clear(counts);
        Total = 0;
    }

    /// <summary>
    /// The upper edge of the bucket that holds the step at <paramref name="fraction"/> of the sorted
    /// steps (0.999 for the 99.9th percentile); steps past the last bucket read as its edge, and no
    /// steps read as 0.
    /// </summary>
    public double Percentile(double fraction)
    {
        if (Total == 0)
            return 0;
        var rank = (long)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Total);
        var seen = 0L;
        for (var i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen >= rank && seen > 0)
                return Math.Min(i + 1, BucketCount) * BucketMilliseconds;
        }
        return BucketCount * BucketMilliseconds;
    }
}
