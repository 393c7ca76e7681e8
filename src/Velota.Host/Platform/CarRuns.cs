namespace Velota.Host.Platform;

/// <summary>A car and how many runs it drove.</summary>
public readonly record struct CarRuns(string Car, int Runs)
{
    /// <summary>Most runs first, then by name in ordinal order.</summary>
    public static int MostFirst(CarRuns a, CarRuns b) => a.Runs != b.Runs ? b.Runs.CompareTo(a.Runs) : string.CompareOrdinal(a.Car, b.Car);
}
