namespace Velota.Game.Menu.Records;

/// <summary>A point on the progress chart: days since the track's first run, and a score.</summary>
public readonly record struct RunPoint(float Day, int Score);
