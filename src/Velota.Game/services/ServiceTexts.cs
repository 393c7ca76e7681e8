using System.Globalization;

namespace Velota.Game.Services;

/// <summary>How the service screens write numbers and dates; used when a screen opens, never per frame.</summary>
public static class ServiceTexts
{
    /// <summary>A score with its thousands set apart by spaces: "12 345".</summary>
    public static string Score(long score) =>
        score.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');

    /// <summary>The day of <paramref name="timeUtc"/> in <paramref name="zone"/>: "2025-05-06".</summary>
    public static string Day(DateTimeOffset timeUtc, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTime(timeUtc, zone).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
