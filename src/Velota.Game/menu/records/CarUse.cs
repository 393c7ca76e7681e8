namespace Velota.Game.Menu.Records;

/// <summary>A car and how many runs on the track it drove.</summary>
public readonly record struct CarUse(string Car, int Runs);
