namespace Velota.Game.Content.Snow;

/// <summary>The snow's town names: fixed ones in order of appearance, then composed ones.</summary>
internal static class SnowTownNames
{
    public static readonly string[] Fixed = ["Frostvale", "Pine Hollow", "Glacier Bend", "Snowcap", "Icicle Falls"];

    public static readonly string[] FirstWords = ["Frost", "Snow", "Winter", "White", "Ice", "Cold", "Drift", "Sleet"];

    public static readonly string[] SecondWords = ["ville", "berg", " Pass", " Ridge", "holm", " Lodge", "ton", " Peak"];

    /// <summary>The three lists together, as the welcome sign takes them.</summary>
    public static readonly TownWords Words = new(Fixed, FirstWords, SecondWords);
}
