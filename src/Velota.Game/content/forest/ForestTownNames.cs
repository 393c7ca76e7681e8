namespace Velota.Game.Content.Forest;

/// <summary>The forest's town names: fixed ones in order of appearance, then composed ones.</summary>
internal static class ForestTownNames
{
    public static readonly string[] Fixed = ["Oakridge", "Mossford", "Timberwick", "Fernbrook", "Elmstead"];

    public static readonly string[] FirstWords = ["Oak", "Pine", "Moss", "Fern", "Birch", "Elm", "Alder", "Hazel"];

    public static readonly string[] SecondWords = ["wood", "ford", " Glen", " Hollow", "field", " Green", "ley", " Mill"];

    /// <summary>The three lists together, as the welcome sign takes them.</summary>
    public static readonly TownWords Words = new(Fixed, FirstWords, SecondWords);
}
