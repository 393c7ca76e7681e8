using System.Globalization;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// The track picker's "Daily" entry beside the endless start: shown for owned tracks only, with
/// the current car's best on today's road and the time left until the next one. The texts are
/// made again only when the track, the car or the minute changes.
/// </summary>
public sealed class DailyRoadEntry : Behaviour
{
    /// <summary>The button that starts today's road, and the panel of its texts.</summary>
    public GameObject? dailyBtn, infoPanel;

    /// <summary>The day's best, and the time left until the next road.</summary>
    public Text? bestText, leftText;

    private int shownTrack = -1;
    private int shownCar = -1;
    private long shownMinute = -1;
    private DateOnly shownDate;

    /// <summary>Today's road of the current track, for the current UTC date.</summary>
    public SeededRoad TodaysRoad(int track) =>
        DailyRoad.Of(DailyRoad.DateOf(Host.Clock.GetUtcNow()), TrackName(track));

    /// <summary>The button: the run about to load plays today's road of the current track.</summary>
    public void PlayDaily()
    {
        if (TrackManager.Instance is not { } tracks || TrackTweener.Instance is not { } picker || !tracks.TrackUnlocked(picker.currentTrack))
            return;
        tracks.seededRoad = TodaysRoad(picker.currentTrack);
        picker.TrackIsPicked();
    }

    /// <inheritdoc />
    protected override void OnEnable() => shownTrack = -1;

    /// <inheritdoc />
    protected override void Update()
    {
        var track = TrackTweener.Instance?.currentTrack ?? -1;
        var owned = TrackManager.Instance?.TrackUnlocked(track) ?? false;
        dailyBtn?.SetActive(owned);
        infoPanel?.SetActive(owned);
        if (!owned)
        {
            shownTrack = -1;
            return;
        }
        var now = Host.Clock.GetUtcNow();
        var minute = now.ToUnixTimeSeconds() / 60;
        var car = CarsManager.Instance?.GetCar() ?? 0;
        var date = DailyRoad.DateOf(now);
        if (track == shownTrack && car == shownCar && minute == shownMinute)
            return;
        // The best is read again only when the road or car changes, not every minute.
        if (track != shownTrack || car != shownCar || date != shownDate)
            ShowBest(track);
        shownTrack = track;
        shownCar = car;
        shownMinute = minute;
        shownDate = date;
        if (leftText is not null)
            leftText.Content = DailyRoad.UntilNextText(DailyRoad.UntilNext(now));
    }

    private void ShowBest(int track)
    {
        if (bestText is null)
            return;
        var carName = CarsManager.Instance?.GetCurrentCarSetup()?.name ?? "";
        var best = Host.RunHistory.BestOn(TodaysRoad(track).BestKey(carName));
        bestText.Content = best is null ? "No run yet today" : "Today's best " + best.Score.ToString(CultureInfo.InvariantCulture);
    }

    private static string TrackName(int track) =>
        ScoresManager.Instance is { } scores && track >= 0 && track < scores.trackNames.Count ? scores.trackNames[track] : "track " + track.ToString(CultureInfo.InvariantCulture);
}
