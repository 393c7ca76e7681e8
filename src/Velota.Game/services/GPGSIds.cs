namespace Velota.Game.Services;

/// <summary>
/// The leaderboard of each track, by the identifiers the game service knows them by. They are
/// settings of the game's service account; these are the local service's, and an online account
/// would issue its own.
/// </summary>
public static class GPGSIds
{
    /// <summary>The desert's leaderboard (track 0).</summary>
    public const string leaderboard_dry_crumbs = "velota.leaderboard.dry_crumbs";

    /// <summary>The snow's leaderboard (track 1).</summary>
    public const string leaderboard_snowplough = "velota.leaderboard.snowplough";

    /// <summary>The forest's leaderboard (track 2).</summary>
    public const string leaderboard_holzberg = "velota.leaderboard.holzberg";

    /// <summary>Every leaderboard, in track order.</summary>
    public static IReadOnlyList<string> ByTrack { get; } = [leaderboard_dry_crumbs, leaderboard_snowplough, leaderboard_holzberg];

    /// <summary>The leaderboard of track <paramref name="track"/>, or null for an index that is no track.</summary>
    public static string? ForTrack(int track) => track >= 0 && track < ByTrack.Count ? ByTrack[track] : null;
}
