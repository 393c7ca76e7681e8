namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    /// <summary>
    /// The wall clock, for what the player reads as a date (a leaderboard row, a screenshot's
    /// name); never for what shapes a run, which follows <see cref="Time"/>. Tests set a fixed one.
    /// </summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;
}
