namespace Velota.Host.Platform;

/// <summary>One run as the game reports it when the run is over.</summary>
/// <param name="Track">The track's name.</param>
/// <param name="Car">The car's name.</param>
/// <param name="Score">The run's score.</param>
/// <param name="RunSeconds">How long the run lasted, in game seconds; must be finite.</param>
public sealed record FinishedRun(string Track, string Car, int Score, float RunSeconds);
