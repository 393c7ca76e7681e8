namespace Velota.Game.Content;

/// <summary>
/// The voice's lines that name a track's country, added to the lines every track shares: one list
/// per event kind that has such lines.
/// </summary>
/// <param name="Crash">Said after a crash.</param>
/// <param name="Record">Said when the track record is passed.</param>
/// <param name="Refuel">Said at a full tank.</param>
internal sealed record PlaceLines(string[] Crash, string[] Record, string[] Refuel);
