namespace Velota.Host.Platform;

/// <summary>One run as the game reports it when the run is over.</summary>
/// <param name="Track">The track's name.</param>
/// <param name="Car">The car's name.</param>
/// <param name="Score">The run's score.</param>
/// <param name="RunSeconds">How long the run lasted, in game seconds; must be finite.</param>
/// <param name="Caps">
/// The caps the run credited to the balance, or null when not counted: runs kept before the history
/// kept caps have none, and a figure of none is not the same as earning 0.
/// </param>
public sealed record FinishedRun(string Track, string Car, int Score, float RunSeconds, int? Caps = null);
