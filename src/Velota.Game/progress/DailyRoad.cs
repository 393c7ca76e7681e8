using System.Globalization;

namespace Velota.Game.Progress;

/// <summary>
/// The road of the day: one seed per UTC date and track, the same for every player, changing at
/// midnight UTC. The hash is written out here rather than taken from the runtime, whose string
/// hashes differ from one process to the next.
/// </summary>
public static class DailyRoad
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    /// <summary>The date as the daily road's names write it.</summary>
    public static string DateText(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The UTC date of <paramref name="now"/>.</summary>
    public static DateOnly DateOf(DateTimeOffset now) => DateOnly.FromDateTime(now.UtcDateTime);

    /// <summary>The run seed of <paramref name="track"/>'s road on <paramref name="date"/>.</summary>
    public static int SeedOf(DateOnly date, string track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var hash = OffsetBasis;
        Mix(ref hash, DateText(date));
        Mix(ref hash, "|");
        Mix(ref hash, track);
        // A final avalanche, so neighbouring days do not give neighbouring seeds.
        hash ^= hash >> 16;
        hash *= 0x7FEB352Du;
        hash ^= hash >> 15;
        hash *= 0x846CA68Bu;
        hash ^= hash >> 16;
        return unchecked((int)hash);
    }

    /// <summary>How long until the next day's road, from <paramref name="now"/>.</summary>
    public static TimeSpan UntilNext(DateTimeOffset now)
    {
        var utc = now.UtcDateTime;
        return utc.Date.AddDays(1) - utc;
    }

    /// <summary>"Next road in 5 h 07 min", or in minutes alone within the last hour.</summary>
    public static string UntilNextText(TimeSpan left)
    {
        var minutes = (int)Math.Ceiling(left.TotalMinutes);
        return minutes >= 60
            ? string.Create(CultureInfo.InvariantCulture, $"Next road in {minutes / 60} h {minutes % 60:00} min")
            : string.Create(CultureInfo.InvariantCulture, $"Next road in {Math.Max(1, minutes)} min");
    }

    /// <summary>The road of <paramref name="track"/> on <paramref name="date"/>.</summary>
    public static SeededRoad Of(DateOnly date, string track) =>
        new(SeedOf(date, track), "daily " + DateText(date) + " " + track, true);

    private static void Mix(ref uint hash, string text)
    {
        foreach (var c in text)
        {
            hash = (hash ^ (byte)c) * Prime;
            hash = (hash ^ (byte)(c >> 8)) * Prime;
        }
    }
}
