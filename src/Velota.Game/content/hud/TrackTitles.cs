namespace Velota.Game.Content.Hud;

/// <summary>What the start-of-run sign says on each track.</summary>
internal static class TrackTitles
{
    private static readonly Dictionary<string, (string Title, string Line)> ByTrack = new(StringComparer.Ordinal)
    {
        ["desert_01"] = ("THE DESERT", "One road, no end. How far will the fuel take you?"),
        ["snow_01"] = ("THE SNOWFIELDS", "White hills, pine woods and a long way between pumps."),
        ["forest_01"] = ("THE FOREST", "Timber towns and winding lanes. Keep her on the road."),
    };

    /// <summary>The sign's title and line for <paramref name="trackName"/>; a track without its own gets the desert's.</summary>
    public static (string Title, string Line) For(string trackName) =>
        ByTrack.TryGetValue(trackName, out var words) ? words : ByTrack["desert_01"];
}
