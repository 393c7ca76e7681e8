using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Writes how far the runs got into the run's stats once a second, for the headless report: the
/// stages passed by the furthest run, the towns and route-map marks that gives, the runs ended,
/// the town names put up (fixed, then composed) and the caps and postcards the player now holds,
/// with and without the run under way.
/// </summary>
public sealed class ProgressRunReport : Behaviour
{
    /// <summary>The road whose town sign is counted.</summary>
    public RoadManager? road;

    private float nextReport;
    private int runsSeen;
    private int bestStages;
    private int endedStages;

    /// <summary>The most stages a run has passed since the scene loaded.</summary>
    public int BestStages => bestStages;

    protected override void Update()
    {
        if (CarMovement.Instance is not { } car)
            return;
        if (car.roadDiff > bestStages)
            bestStages = car.roadDiff;
        if (car.RunsEnded != runsSeen)
        {
            runsSeen = car.RunsEnded;
            endedStages += car.roadDiff;
        }
        var now = Host.Time.Time;
        if (now < nextReport)
            return;
        nextReport = now + 1;
        var stats = Host.Stats;
        stats.Set("progress.runsEnded", runsSeen);
        stats.Set("progress.stagesNow", car.roadDiff);
        stats.Set("progress.levelNow", car.currentDiff);
        stats.Set("progress.bestStages", bestStages);
        stats.Set("progress.bestTowns", bestStages / IngameController.RocketsPerTown + 1);
        stats.Set("progress.bestMapMarks", Math.Min(bestStages / IngameController.RocketsPerTown, 4) + 1);
        stats.Set("progress.endedRunsStages", endedStages);
        if (road?.townSign is { } sign)
        {
            stats.Set("towns.fixedNames", sign.FixedShown);
            stats.Set("towns.composedNames", sign.ComposedShown);
        }
        if (ScoresManager.Instance is { } scores)
        {
            stats.Set("progress.capsHeld", scores.GetMoney());
            stats.Set("progress.postcardsHeld", scores.GetPostcards());
            // What the player would hold were the run under way ended now: a session cut at a
            // set length counts the run it cuts short as well as the ones that ended.
            var live = !car.gameEnded && car.carRunning;
            var caps = live ? 2 * RunReward.Compute(car.distance, car.currentDiff, scores.GetCoins()).Money : 0;
            var postcards = live ? 2 * (car.roadDiff / IngameController.RocketsPerTown + 1) : 0;
            stats.Set("progress.capsWithRunNow", scores.GetMoney() + caps);
            stats.Set("progress.postcardsWithRunNow", scores.GetPostcards() + postcards);
        }
    }
}
