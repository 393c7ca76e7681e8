using Velota.Host.Platform;

namespace Velota.Game.Services;

/// <summary>
/// The game service of this machine: "signed in" means a player profile exists, created with the
/// name typed at the first sign-in; leaderboards live in the saved state and open on the game's
/// own screens.
/// </summary>
public sealed class LocalGameService(PlayerProfile profile, LocalLeaderboards boards, IServiceScreens screens, TimeProvider clock, ILog log) : IGameService
{
    /// <summary>The name of each track's board, in track order.</summary>
    public static readonly IReadOnlyList<string> BoardTitles = ["Desert", "Snow", "Forest"];

    /// <inheritdoc />
    public bool IsAuthenticated => profile.Exists;

    /// <inheritdoc />
    /// <remarks>Local players are told apart by name alone.</remarks>
    public string PlayerId => profile.Name;

    /// <inheritdoc />
    /// <remarks>A second call while the prompt is open fails at once; the open prompt still answers the first.</remarks>
    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (profile.Exists)
        {
            screens.ShowSignedIn(profile.Name);
            done(true);
            return;
        }
        if (screens.IsAskingForName)
        {
            done(false);
            return;
        }
        screens.AskForName(profile, created =>
        {
            if (created)
                screens.ShowSignedIn(profile.Name);
            done(created);
        });
    }

    /// <inheritdoc />
    public void ReportScore(long score, string car, string leaderboardId)
    {
        var player = profile.Name;
        if (player.Length == 0)
            return;
        boards.Record(leaderboardId, new LeaderboardEntry(player, car, score, clock.GetUtcNow()));
    }

    /// <inheritdoc />
    public void ShowLeaderboardUI(string? leaderboardId)
    {
        if (!IsAuthenticated)
            return;
        var views = new List<LeaderboardView>(GPGSIds.ByTrack.Count);
        for (var track = 0; track < GPGSIds.ByTrack.Count; track++)
        {
            var id = GPGSIds.ByTrack[track];
            if (leaderboardId is null || leaderboardId == id)
                views.Add(new LeaderboardView(id, BoardTitles[track], boards.Read(id)));
        }
        if (views.Count == 0)
        {
            log.Error($"There is no leaderboard {leaderboardId} to show.");
            return;
        }
        screens.ShowLeaderboards(views, profile.Name);
    }

    /// <inheritdoc />
    public void ShowAchievementsUI()
    {
        if (IsAuthenticated)
            screens.ShowAchievements(AchievementBook.FromSavedState());
    }
}
