namespace Velota.Game.Content.Desert;

/// <summary>The desert's town names: fixed ones in order of appearance, then composed ones.</summary>
public static class TownNames
{
    /// <summary>One per town, in the order the player meets them.</summary>
    public static readonly string[] Fixed = ["Dusty Gulch", "Cactus Flats", "Mirage Springs", "Rattlesnake Bend", "Tumbleton"];

    /// <summary>First halves of composed names.</summary>
    public static readonly string[] FirstWords = ["Sand", "Dry", "Coyote", "Buzzard", "Tumble", "Sun", "Cinder", "Lizard"];

    /// <summary>Second halves of composed names.</summary>
    public static readonly string[] SecondWords = ["ville", "burg", " Hollow", " Crossing", "stone", " Wells", "ton", " Junction"];

    /// <summary>The three lists together, as the welcome sign takes them.</summary>
    public static readonly TownWords Words = new(Fixed, FirstWords, SecondWords);
}
