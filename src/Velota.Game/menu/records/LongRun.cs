namespace Velota.Game.Menu.Records;

/// <summary>One of a track's longest runs: how long it lasted, its score, its car and when.</summary>
public readonly record struct LongRun(float Seconds, int Score, string Car, DateTimeOffset TimeUtc);
