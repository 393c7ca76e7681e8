using Velota.Game.Hud;
using Velota.Game.Menu;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Watches a fuzzed game for progress: a run that ends, a scene that loads (a track started from
/// the menu, a return to the menu) or a fresh start after a quit. It measures the longest stretch
/// of real time without any, counted only in scenes that have a run or the menu, since nothing
/// else ever moves on by itself. Real time, because a paused run's game clock stands still. In the
/// menu, reaching another screen or panel counts too: random presses wander its pages for a long
/// while before one starts a track, and what must never happen there is a page that holds the
/// player, whatever they press.
/// </summary>
public sealed class FuzzProgress
{
    private const int NoScene = -2;

    private int scene = NoScene;
    private IRunControls? run;
    private bool runWasEnded;
    private bool watched;
    private double lookedForRunAt = double.NegativeInfinity;
    private double now;
    private double lastProgress;
    private object? menuPlace;

    /// <summary>Scene loads seen, the first one included.</summary>
    public int SceneChanges { get; private set; }

    /// <summary>Runs that reached their end.</summary>
    public int RunsEnded { get; private set; }

    /// <summary>Times the menu loaded after another scene.</summary>
    public int MenuReturns { get; private set; }

    /// <summary>Times a scene loaded from the menu.</summary>
    public int TracksStarted { get; private set; }

    /// <summary>The longest real-time stretch without progress, in seconds (the open one at the end included).</summary>
    public double LongestStallSeconds { get; private set; }

    /// <summary>The scene the longest stretch was spent in.</summary>
    public string LongestStallScene { get; private set; } = "";

    /// <summary>Real seconds into the fuzz at which the longest stretch ended (or the fuzz did).</summary>
    public double LongestStallEndedAt { get; private set; }

    /// <summary>Whether the run was paused when the longest stretch was last measured.</summary>
    public bool LongestStallPaused { get; private set; }

    /// <summary>Counts something else moving on (a run covering ground) as progress now.</summary>
    public void Advanced() => lastProgress = now;

    /// <summary>Counts a fresh start after a quit as progress: the player started the game again.</summary>
    public void Relaunched()
    {
        scene = NoScene;
        lastProgress = now;
    }

    /// <summary>Looks at <paramref name="host"/> after a frame of <paramref name="realSeconds"/>.</summary>
    public void Observe(GameHost host, double realSeconds)
    {
        if (host.SceneIndex != scene)
            EnterScene(host);
        else if (watched)
            now += realSeconds;
        else
            lastProgress = now += realSeconds;

        if (run is null && !watched && now - lookedForRunAt >= 1.0)
            FindRun(host);
        if (run is null && watched && MenuPlace(host) is var place && !ReferenceEquals(place, menuPlace))
        {
            menuPlace = place;
            lastProgress = now;
        }
        var ended = run is { GameEnded: true };
        if (ended && !runWasEnded)
        {
            RunsEnded++;
            lastProgress = now;
        }
        runWasEnded = ended;

        var stall = now - lastProgress;
        if (stall >= LongestStallSeconds && watched)
        {
            LongestStallSeconds = stall;
            LongestStallScene = host.SceneName;
            LongestStallEndedAt = now;
            LongestStallPaused = run is { GamePaused: true };
        }
    }

    private void EnterScene(GameHost host)
    {
        var fromMenu = scene == 0;
        if (scene != NoScene && host.SceneIndex == 0)
            MenuReturns++;
        else if (fromMenu)
            TracksStarted++;
        scene = host.SceneIndex;
        SceneChanges++;
        lastProgress = now;
        run = null;
        runWasEnded = false;
        // The instance may be left over from another host in the same process (tests boot many).
        watched = MenuAnimController.Instance is { IsDestroyed: false } menu && menu.Host == host;
        lookedForRunAt = double.NegativeInfinity;
        FindRun(host);
    }

    // The panel in front, or else the menu screen whose camera shows.
    private static object? MenuPlace(GameHost host)
    {
        if (FrontPanel.Front(host) is { } panel)
            return panel;
        if (MenuAnimController.Instance is not { IsDestroyed: false } menu || menu.Host != host)
            return null;
        if (menu.trackCamera is { ActiveSelf: true })
            return menu.trackCamera;
        if (menu.pickCamera is { ActiveSelf: true })
            return menu.pickCamera;
        return menu.mainCamera;
    }

    private void FindRun(GameHost host)
    {
        lookedForRunAt = now;
        run = host.FindObjectOfType<IRunControls>();
        if (run is not null)
            watched = true;
    }
}
