namespace Velota.Game.Content;

/// <summary>
/// A track's town names for the welcome sign: the fixed ones in the order the player meets them,
/// then names composed of a first and a second half.
/// </summary>
public sealed record TownWords(string[] Fixed, string[] FirstWords, string[] SecondWords);
