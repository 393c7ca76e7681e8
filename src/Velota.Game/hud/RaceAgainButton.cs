using Velota.Game.Core;
using Velota.Game.Ghost;
using Velota.Game.Progress;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// "Race this road again" on the end screen of an endless road's first run: the run just ended
/// becomes that road's best, so it drives as the ghost, and the scene loads again from the state
/// its road began with.
/// </summary>
public sealed class RaceAgainButton : Behaviour
{
    /// <summary>The button, shown only on the end screen of the run that can be raced again.</summary>
    public GameObject? button;

    /// <inheritdoc />
    protected override void OnEnable() => button?.SetActive(false);

    // It comes after the end screen's own buttons, so the focus starts on restart as always.
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var shown = Offered() && IngameController.Instance?.mainMenuButton is not { ActiveInHierarchy: false };
        if (button is not null && button.ActiveSelf != shown)
            button.SetActive(shown);
    }

    /// <summary>Whether the run just ended is the traced first run of an endless road: a later restart's road began elsewhere.</summary>
    public static bool Offered() =>
        RunTrace.Instance is { Ended: true, Road.Start: not null } trace && CarMovement.Instance is { } car && car.RunsEnded == trace.RunsEndedAtEnd;

    /// <summary>The button's press.</summary>
    public void RaceAgain()
    {
        if (!Offered() || RunTrace.Instance is not { Road: { } road, Recording: { } recording, BestKey: { } key } || TrackManager.Instance is not { } tracks)
            return;
        Host.RunHistory.KeepBest(key, recording.Score, recording.RunSeconds, recording.Encode());
        tracks.seededRoad = road;
        Host.Log.Info($"Racing \"{road.Road}\" again.");
        road.LoadOn(Host, Host.SceneIndex);
    }
}
