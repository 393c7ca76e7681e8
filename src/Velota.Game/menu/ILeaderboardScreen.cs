namespace Velota.Game.Menu;

/// <summary>The leaderboard screen the menu's buttons open, where the scene has one.</summary>
public interface ILeaderboardScreen
{
    /// <summary>Shows the leaderboards of every track.</summary>
    void ShowAll();

    /// <summary>Shows the leaderboard of track index <paramref name="track"/>.</summary>
    void ShowTrack(int track);
}
