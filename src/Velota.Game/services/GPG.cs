using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// The game's link to its game service: signs the player in once per process, puts each run's
/// score on the leaderboard of the track it was driven on, and opens the service's leaderboard
/// and achievement screens. Everything is skipped, or turned into a sign-in, while the player is
/// signed out; no other feature depends on it. The menu finds it as its leaderboard and
/// achievements screen.
/// </summary>
public sealed class GPG : Behaviour, ILeaderboardScreen, IAchievementsScreen
{
    /// <summary>Whether the service has yet to be set up in this process.</summary>
    internal static bool firstTime = true;

    /// <summary>The signed-in player's identifier, kept after a successful sign-in.</summary>
    internal static string playerID = "";

    /// <summary>The service; set by the scene. Without one every operation does nothing.</summary>
    public IGameService? service;

    /// <summary>The scene's copy.</summary>
    public static GPG? Instance { get; private set; }

    /// <summary>Whether the player is signed in; the service is asked every time.</summary>
    public bool IsSignedIn => service?.IsAuthenticated == true;

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        // The first-start prompt belongs to the menu; a track opened straight from the command
        // line must not stop the car under a dialog, so the prompt waits for the menu.
        if (!firstTime || Host.SceneIndex != 0)
            return;
        SignIn();
        firstTime = false;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Asks the service to sign the player in; a failure is ignored and the next button press tries again.</summary>
    public void SignIn()
    {
        if (service is null)
            return;
        var signingIn = service;
        signingIn.Authenticate(success =>
        {
            if (success)
                playerID = signingIn.PlayerId;
        });
    }

    /// <summary>Puts <paramref name="dis"/>, driven with the current car, on the current track's leaderboard when signed in.</summary>
    public void SaveScore(long dis) =>
        SaveScore(dis, CarsManager.Instance?.GetCurrentCarSetup()?.name ?? "", TrackManager.Instance?.GetTrack() ?? -1);

    /// <summary>
    /// Puts <paramref name="dis"/>, driven with <paramref name="car"/>, on the leaderboard of track
    /// <paramref name="track"/> when signed in. Signed out, or for an index that is no track: nothing,
    /// and no sign-in is asked for, since the run's end is no time for a prompt.
    /// </summary>
    public void SaveScore(long dis, string car, int track)
    {
        if (!IsSignedIn || GPGSIds.ForTrack(track) is not { } board)
            return;
        service!.ReportScore(dis, car, board);
    }

    /// <summary>The current track's leaderboard when signed in, else a sign-in; nothing for an index that is no track.</summary>
    public void ShowLead() => ShowLead(TrackManager.Instance?.GetTrack() ?? -1);

    /// <summary>Track <paramref name="track"/>'s leaderboard when signed in, else a sign-in; nothing for an index that is no track.</summary>
    public void ShowLead(int track)
    {
        if (GPGSIds.ForTrack(track) is not { } board)
            return;
        if (IsSignedIn)
            service!.ShowLeaderboardUI(board);
        else
            SignIn();
    }

    /// <summary>Every leaderboard when signed in, else a sign-in.</summary>
    public void Leads()
    {
        if (IsSignedIn)
            service!.ShowLeaderboardUI(null);
        else
            SignIn();
    }

    /// <inheritdoc />
    void ILeaderboardScreen.ShowAll() => Leads();

    /// <inheritdoc />
    void ILeaderboardScreen.ShowTrack(int track) => ShowLead(track);

    /// <summary>The achievements when signed in, else a sign-in.</summary>
    public void Achievs()
    {
        if (IsSignedIn)
            service!.ShowAchievementsUI();
        else
            SignIn();
    }

    /// <inheritdoc />
    void IAchievementsScreen.ShowAchievements() => Achievs();

    /// <summary>Starts the process over: the next copy to start signs in again; for tests and fuzzes that boot many hosts.</summary>
    public static void ForgetProcessState()
    {
        firstTime = true;
        playerID = "";
        Instance = null;
    }
}
