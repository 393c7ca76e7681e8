namespace Velota.Game.Services;

/// <summary>One run on a leaderboard.</summary>
/// <param name="Player">The name of the player who drove it.</param>
/// <param name="Car">The car it was driven with.</param>
/// <param name="Score">The score reported.</param>
/// <param name="TimeUtc">When it was reported.</param>
public sealed record LeaderboardEntry(string Player, string Car, long Score, DateTimeOffset TimeUtc);
