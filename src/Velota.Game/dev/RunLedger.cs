using System.Globalization;
using System.Text.Json;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Checks every run that ends against what was saved: the run must be the newest row of the run
/// history with its score and track, the caps balance must have grown by the credit the end screen
/// gives (twice the run's caps), the store must hold that balance and its digest must verify.
/// Each miss is kept as a problem; the ends are counted by cause.
/// </summary>
public sealed class RunLedger : IFrameSystem
{
    /// <summary>Problems kept word for word; the rest are only counted.</summary>
    public const int KeptProblems = 10;

    private static readonly string[] CauseNames = ["none", "out of fuel", "off the road", "crash"];

    private readonly int[] causes = new int[CauseNames.Length];

    // What wrecked the car, by collision kind, for the runs that ended in a crash.
    private readonly int[] crashHits = new int[AutopilotDriver.HitNames.Length];
    private readonly List<string> problems = [];
    private CarMovement? car;
    private int carRunsSeen;
    private int historyRuns = -1;
    private int moneyBefore;
    private int moneyAtStart = -1;
    private int historyAtStart = -1;

    /// <summary>Runs that ended.</summary>
    public int Runs { get; private set; }

    /// <summary>Runs whose score or caps did not land as they should.</summary>
    public int NotLanded { get; private set; }

    /// <summary>Every miss, counted.</summary>
    public int ProblemCount { get; private set; }

    /// <summary>The first <see cref="KeptProblems"/> misses.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Scores of all runs added up.</summary>
    public long ScoreTotal { get; private set; }

    /// <summary>The best score of a run.</summary>
    public int BestScore { get; private set; }

    /// <summary>Caps the runs earned, before the end screen's doubling.</summary>
    public long CapsEarned { get; private set; }

    /// <summary>Runs that ended with <paramref name="cause"/>.</summary>
    public int EndedBy(RunEnd cause) => causes[(int)cause];

    void IFrameSystem.OnFrameStart(GameHost host)
    {
    }

    void IFrameSystem.OnFrameLate(GameHost host)
    {
        var current = CarMovement.Instance;
        var scores = ScoresManager.Instance;
        if (current is null || current.IsDestroyed || scores is null)
            return;
        if (!ReferenceEquals(current, car))
        {
            // A new scene brings a new car whose count of ended runs starts again.
            car = current;
            carRunsSeen = current.RunsEnded;
            historyRuns = host.RunHistory.ReadRuns().Count;
            moneyBefore = scores.GetMoney();
            if (moneyAtStart < 0)
            {
                moneyAtStart = moneyBefore;
                historyAtStart = historyRuns;
            }
            return;
        }
        if (current.RunsEnded != carRunsSeen)
        {
            carRunsSeen = current.RunsEnded;
            Check(host, current, scores);
        }
        moneyBefore = scores.GetMoney();
    }

    private void Check(GameHost host, CarMovement ended, ScoresManager scores)
    {
        Runs++;
        causes[(int)ended.EndCause]++;
        if (ended.EndCause == RunEnd.Crash && (int)ended.LastHit < crashHits.Length)
            crashHits[(int)ended.LastHit]++;
        ScoreTotal += ended.LastScore;
        BestScore = Math.Max(BestScore, ended.LastScore);
        CapsEarned += ended.LastMoney;
        var before = ProblemCount;

        var history = host.RunHistory.ReadRuns();
        if (history.Count != historyRuns + 1)
            Problem($"the run history holds {history.Count} runs, not {historyRuns + 1}");
        else if (history[^1].Run is var saved && (saved.Score != ended.LastScore || saved.Track != ended.trackName))
            Problem($"the newest run in the history scored {saved.Score} on {saved.Track}, not {ended.LastScore} on {ended.trackName}");
        historyRuns = history.Count;

        var credited = (long)scores.GetMoney() - moneyBefore;
        if (credited != 2L * ended.LastMoney)
            Problem($"the caps balance grew by {credited}, not by twice the run's {ended.LastMoney} caps");
        if (host.Store.GetInt(ScoresManager.moneyKey) != scores.GetMoney())
            Problem($"the store holds {host.Store.GetInt(ScoresManager.moneyKey)} caps, the game {scores.GetMoney()}");
        if (!scores.StoredBalancesVerify())
            Problem("the stored caps and postcards do not match their digest");

        if (ProblemCount != before)
            NotLanded++;

        void Problem(string what)
        {
            ProblemCount++;
            if (problems.Count < KeptProblems)
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"run {Runs} ({ended.LastScore} points, {ended.LastMoney} caps): {what}"));
        }
    }

    /// <summary>Writes the ledger into the open JSON object.</summary>
    public void WriteJson(Utf8JsonWriter json)
    {
        json.WriteNumber("runsEnded", Runs);
        json.WriteStartObject("endCauses");
        for (var cause = 1; cause < CauseNames.Length; cause++)
            json.WriteNumber(CauseNames[cause], causes[cause]);
        json.WriteEndObject();
        json.WriteStartObject("crashedOn");
        for (var kind = 0; kind < crashHits.Length; kind++)
        {
            if (crashHits[kind] > 0)
                json.WriteNumber(AutopilotDriver.HitNames[kind], crashHits[kind]);
        }
        json.WriteEndObject();
        json.WriteNumber("scoreTotal", ScoreTotal);
        json.WriteNumber("bestScore", BestScore);
        json.WriteNumber("capsEarned", CapsEarned);
        // A balance or history carried from an earlier session shows here; one that fell to 0 was lost.
        json.WriteNumber("capsBalanceAtStart", moneyAtStart);
        json.WriteNumber("capsBalanceAtEnd", moneyBefore);
        json.WriteNumber("historyRunsAtStart", historyAtStart);
        json.WriteNumber("historyRuns", historyRuns);
        json.WriteNumber("runsNotLanded", NotLanded);
        json.WriteStartArray("landingProblems");
        foreach (var problem in problems)
            json.WriteStringValue(problem);
        json.WriteEndArray();
    }
}
