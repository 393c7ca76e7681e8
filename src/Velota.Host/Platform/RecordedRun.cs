namespace Velota.Host.Platform;

/// <summary>A finished run as the history kept it.</summary>
/// <param name="TimeUtc">When the run was recorded, in UTC, to the millisecond or finer.</param>
/// <param name="Run">The run as the game reported it.</param>
public sealed record RecordedRun(DateTimeOffset TimeUtc, FinishedRun Run);
