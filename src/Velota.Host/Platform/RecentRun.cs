namespace Velota.Host.Platform;

/// <summary>When a recent run ended and the caps it credited.</summary>
/// <param name="TimeUtc">When the run was recorded, in UTC.</param>
/// <param name="Caps">The caps credited, or null for a run kept before caps were.</param>
public readonly record struct RecentRun(DateTimeOffset TimeUtc, int? Caps);
