namespace Velota.Game.Services;

/// <summary>One leaderboard as its screen shows it.</summary>
/// <param name="Id">The board's identifier.</param>
/// <param name="Title">The board's name for the player (the track's).</param>
/// <param name="Rows">The best runs, best first.</param>
public sealed record LeaderboardView(string Id, string Title, IReadOnlyList<LeaderboardEntry> Rows);
