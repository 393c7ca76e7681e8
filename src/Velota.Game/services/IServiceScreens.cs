namespace Velota.Game.Services;

/// <summary>The local game service's own screens: the sign-in prompt, the leaderboards and the achievements.</summary>
public interface IServiceScreens
{
    /// <summary>Whether the sign-in prompt is open.</summary>
    bool IsAskingForName { get; }

    /// <summary>Opens the sign-in prompt, which creates <paramref name="profile"/> from the name typed.</summary>
    /// <param name="profile">Where the name goes.</param>
    /// <param name="done">Called once: true when a profile was created, false when the player cancelled.</param>
    void AskForName(PlayerProfile profile, Action<bool> done);

    /// <summary>Shows a short greeting at the top of the screen.</summary>
    void ShowSignedIn(string playerName);

    /// <summary>Opens the leaderboard screen on <paramref name="boards"/>, with <paramref name="playerName"/>'s best run on each highlighted.</summary>
    void ShowLeaderboards(IReadOnlyList<LeaderboardView> boards, string playerName);

    /// <summary>Opens the achievements screen.</summary>
    void ShowAchievements(IReadOnlyList<Achievement> achievements);
}
