using Velota.Game.Content.Desert;
using Velota.Game.Content.Forest;
using Velota.Game.Content.Snow;

namespace Velota.Game.Content;

/// <summary>Which town names and which of the voice's place lines belong to each track.</summary>
internal static class TrackWords
{
    /// <summary>The fixed town names of <paramref name="trackName"/>, in the order its signs show them; a track without its own gets the desert's.</summary>
    public static string[] Towns(string trackName) => trackName switch
    {
        "snow_01" => SnowTownNames.Fixed,
        "forest_01" => ForestTownNames.Fixed,
        _ => TownNames.Fixed,
    };

    /// <summary>The place lines of <paramref name="trackName"/>; a track without its own gets the desert's.</summary>
    public static PlaceLines Lines(string trackName) => trackName switch
    {
        "snow_01" => SnowPlaceLines.Lines,
        "forest_01" => ForestPlaceLines.Lines,
        _ => DesertPlaceLines.Lines,
    };
}
