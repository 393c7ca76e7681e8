using System.Globalization;
using Velota.Game.Hud.Charts;
using Velota.Game.Services;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu.Records;

/// <summary>
/// The player's progress on each track, from the run history: the best score over time with every
/// run as a point, the caps earned and the runs of each of the last two weeks, the longest runs and
/// the cars driven. Each track's tab reads a bounded sample of its history off the game's thread,
/// says it is reading until the sample is in, then draws its charts once. The back key, the
/// gamepad's right button or the close button closes it.
/// </summary>
public sealed class ProgressScreen : Behaviour
{
    /// <summary>The tracks by index, as the run history names them.</summary>
    public string[] tracks = [];

    /// <summary>Each track's title, by index.</summary>
    public string[] titles = [];

    /// <summary>The tabs, by track index; the open track's is lit.</summary>
    public Graphic[] tabs = [];

    /// <summary>Colours of a tab and of the open track's tab.</summary>
    public Color tabColor = Color.White, openTabColor = Color.White;

    /// <summary>The line that says how many runs and the best.</summary>
    public Text? summary;

    /// <summary>Said when the track has no runs yet.</summary>
    public GameObject? emptyNote;

    /// <summary>Everything drawn from the history; hidden while a tab is read.</summary>
    public GameObject? body;

    /// <summary>Shown while a tab is read, and when its history could not be.</summary>
    public Text? readingNote;

    /// <summary>The best score over time.</summary>
    public PlotGraphic? scoreChart;

    /// <summary>What the score chart draws with.</summary>
    internal ScoreChartPainter scorePainter = new();

    /// <summary>Score axis labels, bottom to top.</summary>
    public Text[] scoreTicks = [];

    /// <summary>Day axis labels, left to right: the first run's day, the middle, the last.</summary>
    public Text[] dayTicks = [];

    /// <summary>Caps earned per day.</summary>
    public PlotGraphic? dayChart;

    /// <summary>What the day chart draws with.</summary>
    internal BarsPainter dayPainter = new(ProgressDigest.Days) { tidyScale = true };

    /// <summary>Caps axis labels, bottom to top.</summary>
    public Text[] capsTicks = [];

    /// <summary>Under each day's bar, left to right: its runs.</summary>
    public Text[] dayRuns = [];

    /// <summary>Under the day chart: the first day shown, and the caps of the two weeks (or the runs they leave out).</summary>
    public Text? firstDayLabel, capsNote;

    /// <summary>One line per long run, each with its time, score, car and day.</summary>
    public LongRunRow[] longestRows = [];

    /// <summary>Cars driven.</summary>
    public PlotGraphic? carChart;

    /// <summary>What the car chart draws with.</summary>
    internal BarsPainter carPainter = new(ProgressDigest.CarCount);

    /// <summary>A name and a count per car bar, top to bottom.</summary>
    public Text[] carNames = [], carCounts = [];

    private readonly float[] bars = new float[Math.Max(ProgressDigest.Days, ProgressDigest.CarCount)];
    private Task<TrackHistory>? reading;
    private DateTimeOffset readingAt;

    /// <summary>The track shown.</summary>
    public int Track { get; private set; }

    /// <summary>What the open track's charts were drawn from.</summary>
    public ProgressDigest? Digest { get; private set; }

    /// <summary>Opens on track <paramref name="track"/>.</summary>
    public void Open(int track)
    {
        GameObject.SetActive(true);
        ShowTrack(track);
    }

    /// <summary>Opens on the track the menu has chosen.</summary>
    public void Open() => Open(Progress.TrackManager.Instance?.GetTrack() ?? 0);

    /// <summary>Closes the screen; a read under way is dropped.</summary>
    public void Hide()
    {
        reading = null;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Lights track <paramref name="track"/>'s tab and starts reading its history; its charts are
    /// drawn at the first frame after the read is in, and a read still under way for another tab is dropped.
    /// </summary>
    public void ShowTrack(int track)
    {
        Track = Math.Clamp(track, 0, Math.Max(0, tracks.Length - 1));
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].Color = i == Track ? openTabColor : tabColor;
        readingAt = Host.Clock.GetUtcNow();
        reading = Host.RunHistory.ReadTrackInBackground(Track < tracks.Length ? tracks[Track] : "", ProgressDigest.PointBudget,
            ProgressDigest.LongestCount, readingAt - ProgressDigest.RecentSpan);
        Digest = null;
        body?.SetActive(false);
        emptyNote?.SetActive(false);
        Say("Reading…");
        if (summary is not null)
            summary.Content = Title;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (reading is { IsCompleted: true } read)
        {
            reading = null;
            Arrive(read);
        }
        var input = Host.Input;
        if (!FrontPanel.IsInFront(GameObject) || (!input.BackPressed && !input.GetGamepadButtonDown(GamepadButton.East)))
            return;
        // Claimed, so the same press does not also back out of the menu screen behind.
        input.ClaimBack();
        input.Claim(GamepadButton.East);
        Hide();
    }

    private string Title => Track < titles.Length ? titles[Track] : "";

    private void Arrive(Task<TrackHistory> read)
    {
        if (!read.IsCompletedSuccessfully)
        {
            Host.Log.Error($"The run history of {Title} could not be read: {read.Exception?.GetBaseException().Message}");
            Say("The run history could not be read.");
            return;
        }
        var zone = Host.Clock.LocalTimeZone;
        var digest = ProgressDigest.Of(read.Result, zone, readingAt);
        Digest = digest;
        Say("");
        body?.SetActive(true);
        emptyNote?.SetActive(digest.Runs == 0);
        if (summary is not null)
        {
            summary.Content = digest.Runs == 0 ? Title
                : $"{Title}  ·  {Count(digest.Runs, "run")}  ·  best {ServiceTexts.Score(digest.BestScore)}";
        }
        ScoreChart(digest, zone);
        DayChart(digest, zone, readingAt);
        LongestRuns(digest);
        CarChart(digest);
    }

    private void Say(string line)
    {
        if (readingNote is null)
            return;
        readingNote.Content = line;
        readingNote.GameObject.SetActive(line.Length > 0);
    }

    private void ScoreChart(ProgressDigest digest, TimeZoneInfo zone)
    {
        scorePainter.digest = digest;
        scorePainter.Measure();
        Redraw(scoreChart, scorePainter);
        for (var i = 0; i < scoreTicks.Length; i++)
            scoreTicks[i].Content = ServiceTexts.Score((long)(scorePainter.ScoreScale * i / Math.Max(1, scoreTicks.Length - 1)));
        for (var i = 0; i < dayTicks.Length; i++)
        {
            var along = scorePainter.DayScale * i / Math.Max(1, dayTicks.Length - 1);
            dayTicks[i].Content = digest.Runs == 0 ? "" : Moment(digest.FirstUtc.AddDays(along), zone, scorePainter.DayScale);
        }
    }

    private void DayChart(ProgressDigest digest, TimeZoneInfo zone, DateTimeOffset now)
    {
        var caps = digest.CapsPerDay;
        for (var i = 0; i < caps.Length; i++)
        {
            bars[i] = caps[i];
            if (i < dayRuns.Length)
                dayRuns[i].Content = DayRuns(digest.RunsPerDay[i], digest.UncountedPerDay[i]);
        }
        dayPainter.Set(bars.AsSpan(0, caps.Length));
        Redraw(dayChart, dayPainter);
        for (var i = 0; i < capsTicks.Length; i++)
            capsTicks[i].Content = ServiceTexts.Score((long)(dayPainter.Scale * i / Math.Max(1, capsTicks.Length - 1)));
        if (firstDayLabel is not null)
            firstDayLabel.Content = ServiceTexts.Day(now.AddDays(1 - ProgressDigest.Days), zone);
        if (capsNote is not null)
            capsNote.Content = CapsLine(digest);
    }

    // A day's runs, and in brackets those of them without a caps figure, so an empty slot above
    // them does not read as a day that earned nothing.
    private static string DayRuns(int runs, int uncounted) =>
        runs == 0 ? "" : uncounted == 0 ? ServiceTexts.Score(runs) : ServiceTexts.Score(runs) + " (" + ServiceTexts.Score(uncounted) + ")";

    // Runs kept before caps were have no figure: they are left out and said to be, never shown as 0 earned.
    private static string CapsLine(ProgressDigest digest)
    {
        var runs = 0;
        foreach (var day in digest.RunsPerDay)
            runs += day;
        if (runs == 0)
            return "no runs";
        var counted = runs - digest.UncountedRuns;
        if (counted == 0)
            return "(" + Count(runs, "run") + ") from before caps were counted";
        var earned = ServiceTexts.Score(digest.CapsInDays) + " caps in " + Count(counted, "run");
        return digest.UncountedRuns == 0 ? earned
            : earned + "  ·  (" + Count(digest.UncountedRuns, "earlier run") + ") not counted";
    }

    private void LongestRuns(ProgressDigest digest)
    {
        var zone = Host.Clock.LocalTimeZone;
        for (var i = 0; i < longestRows.Length; i++)
        {
            var row = longestRows[i];
            var shown = i < digest.Longest.Count;
            var run = shown ? digest.Longest[i] : default;
            row.time.Content = shown ? Minutes(run.Seconds) : "";
            row.score.Content = shown ? ServiceTexts.Score(run.Score) : "";
            row.car.Content = shown ? run.Car : "";
            row.day.Content = shown ? ServiceTexts.Day(run.TimeUtc, zone) : "";
        }
    }

    private void CarChart(ProgressDigest digest)
    {
        var cars = digest.Cars;
        for (var i = 0; i < ProgressDigest.CarCount; i++)
        {
            bars[i] = i < cars.Count ? cars[i].Runs : 0f;
            if (i < carNames.Length)
                carNames[i].Content = i < cars.Count ? cars[i].Car : "";
            if (i < carCounts.Length)
                carCounts[i].Content = i < cars.Count ? cars[i].Runs.ToString(CultureInfo.InvariantCulture) : "";
        }
        carPainter.Set(bars.AsSpan(0, ProgressDigest.CarCount));
        Redraw(carChart, carPainter);
    }

    private static void Redraw(PlotGraphic? chart, IPlotPainter painter)
    {
        if (chart is null)
            return;
        chart.Painter = painter;
        chart.Redraw();
    }

    // Over a few days the hours matter more than the date.
    private static string Moment(DateTimeOffset timeUtc, TimeZoneInfo zone, float span) =>
        span < 3f ? TimeZoneInfo.ConvertTime(timeUtc, zone).ToString("MM-dd HH:mm", CultureInfo.InvariantCulture) : ServiceTexts.Day(timeUtc, zone);

    private static string Count(int count, string noun) =>
        ServiceTexts.Score(count) + " " + noun + (count == 1 ? "" : "s");

    private static string Minutes(float seconds)
    {
        var whole = (int)MathF.Round(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
