namespace Velota.Host.Platform;

/// <summary>The best run kept for one road, with the game's recording of it.</summary>
/// <param name="TimeUtc">When the run was kept, in UTC.</param>
/// <param name="Score">The run's score.</param>
/// <param name="RunSeconds">How long the run lasted, in game seconds.</param>
/// <param name="Recording">The game's recording of the run, as the game wrote it; the history never reads inside it.</param>
public sealed record RoadBest(DateTimeOffset TimeUtc, int Score, float RunSeconds, byte[] Recording);
