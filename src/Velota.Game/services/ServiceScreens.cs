using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>The local service's screens in the scene, opened on the service's behalf.</summary>
public sealed class ServiceScreens : Behaviour, IServiceScreens
{
    /// <summary>The sign-in prompt.</summary>
    public NamePromptScreen namePrompt = null!;

    /// <summary>The greeting after signing in.</summary>
    public SignedInBanner signedIn = null!;

    /// <summary>The leaderboards.</summary>
    public LeaderboardScreen leaderboards = null!;

    /// <summary>The achievements.</summary>
    public AchievementsScreen achievements = null!;

    /// <inheritdoc />
    public bool IsAskingForName => namePrompt.IsOpen;

    /// <summary>Whether any of the screens that cover the game is open.</summary>
    public bool AnyOpen => namePrompt.IsOpen || leaderboards.GameObject.ActiveSelf || achievements.GameObject.ActiveSelf;

    /// <inheritdoc />
    public void AskForName(PlayerProfile profile, Action<bool> done)
    {
        CloseBoards();
        namePrompt.Open(profile, done);
    }

    /// <inheritdoc />
    public void ShowSignedIn(string playerName) => signedIn.Show(playerName);

    /// <inheritdoc />
    public void ShowLeaderboards(IReadOnlyList<LeaderboardView> boards, string playerName)
    {
        achievements.Hide();
        leaderboards.Show(boards, playerName);
    }

    /// <inheritdoc />
    public void ShowAchievements(IReadOnlyList<Achievement> list)
    {
        leaderboards.Hide();
        achievements.Show(list);
    }

    private void CloseBoards()
    {
        leaderboards.Hide();
        achievements.Hide();
    }
}
