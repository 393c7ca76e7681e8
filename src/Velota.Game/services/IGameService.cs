namespace Velota.Game.Services;

/// <summary>
/// A game service of the kind a platform offers: a signed-in player, leaderboards it keeps and
/// its own leaderboard and achievement screens. Narrow enough that an online service can stand
/// behind it as well as the local one.
/// </summary>
public interface IGameService
{
    /// <summary>Whether a player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's identifier; empty when signed out.</summary>
    string PlayerId { get; }

    /// <summary>Signs the player in, showing the service's own sign-in where it has one.</summary>
    /// <param name="done">Called once with whether the player is signed in, perhaps later.</param>
    void Authenticate(Action<bool> done);

    /// <summary>Reports <paramref name="score"/> with <paramref name="car"/> to the leaderboard <paramref name="leaderboardId"/>; the answer is not awaited.</summary>
    void ReportScore(long score, string car, string leaderboardId);

    /// <summary>Opens the service's screen of one leaderboard, or of all the game's when <paramref name="leaderboardId"/> is null.</summary>
    void ShowLeaderboardUI(string? leaderboardId);

    /// <summary>Opens the service's achievements screen.</summary>
    void ShowAchievementsUI();
}
