using System.Text.Json;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Watches the runs of a mixed fuzz: how long each lasted and how it ended, the stations, police
/// chases, stage rockets and towns they reached, the pauses, and which tracks the menu started.
/// A run whose car keeps covering ground counts as progress for the stuck detector, as a run that
/// goes on for many minutes is what the mixed fuzz is for.
/// </summary>
public sealed class MixedReport
{
    /// <summary>A run at least this long (game seconds) when it ends counts as a long run.</summary>
    public const float LongRunSeconds = 120f;

    // Ground the car must cover to count as progress again, in the run's distance units.
    private const float ProgressDistance = 10f;

    private readonly List<float> endedRuns = [];
    private readonly List<float> leftRuns = [];
    private readonly int[] tracksStarted = new int[3];
    private GameHost? host;
    private int scene = -2;
    private CarMovement? car;
    private bool ended;
    private bool paused;
    private bool chased;
    private int fuelStops;
    private int rockets;
    private float runTime;
    private float progressMark;
    private WelcomeSign? sign;
    private string? town;

    /// <summary>Game seconds of every run that reached its end screen, in order.</summary>
    public IReadOnlyList<float> EndedRuns => endedRuns;

    /// <summary>Game seconds of every run left before its end (a restart or the menu from the pause menu, a quit).</summary>
    public IReadOnlyList<float> LeftRuns => leftRuns;

    /// <summary>Game seconds of the run still under way at the last look, or 0 when it had ended.</summary>
    public float RunUnderWay => car is null || ended ? 0f : runTime;

    /// <summary>Gas stations driven into.</summary>
    public int StationsEntered { get; private set; }

    /// <summary>Police chases begun.</summary>
    public int Chases { get; private set; }

    /// <summary>Stage rockets collected.</summary>
    public int Rockets { get; private set; }

    /// <summary>Town welcome signs the road put up ahead of the car once its run was past the first stage.</summary>
    public int Towns { get; private set; }

    /// <summary>Times a run was paused.</summary>
    public int Pauses { get; private set; }

    /// <summary>Ended runs that lasted at least <see cref="LongRunSeconds"/>.</summary>
    public int LongRunEnds { get; private set; }

    /// <summary>Times track <paramref name="track"/> (0 desert, 1 snow, 2 forest) was started from the menu.</summary>
    public int TracksStarted(int track) => tracksStarted[track];

    /// <summary>Looks at <paramref name="target"/> after a frame; counts its car's ground as progress on <paramref name="progress"/>.</summary>
    public void Observe(GameHost target, FuzzProgress progress)
    {
        if (target != host || target.SceneIndex != scene)
            EnterScene(target);
        var current = CarMovement.Instance;
        if (current is null || current.IsDestroyed || current.Host != target)
            return;
        if (current != car)
            Bind(current);
        if (current.gameEnded && !ended)
        {
            endedRuns.Add(current.runTime);
            if (current.runTime >= LongRunSeconds)
                LongRunEnds++;
        }
        else if (!current.gameEnded && !ended && current.runTime + 0.5f < runTime)
        {
            // Restarted from the pause menu: the clock went back without an end.
            leftRuns.Add(runTime);
        }
        if (current.FuelStops > fuelStops)
            StationsEntered += current.FuelStops - fuelStops;
        if (current.roadDiff > rockets)
            Rockets += current.roadDiff - rockets;
        if (current.bPolice && !chased)
            Chases++;
        if (current.gamePaused && !paused)
            Pauses++;
        if (current.distance < progressMark || current.distance >= progressMark + ProgressDistance)
        {
            if (current.distance > progressMark)
                progress.Advanced();
            progressMark = current.distance;
        }
        WatchTown(current);
        Remember(current);
    }

    /// <summary>Writes the figures as the members of a JSON object.</summary>
    public void Write(Utf8JsonWriter json)
    {
        json.WriteNumber("runsEnded", endedRuns.Count);
        json.WriteNumber("runsLeft", leftRuns.Count);
        WriteSeconds(json, "endedRunSeconds", endedRuns);
        WriteSeconds(json, "leftRunSeconds", leftRuns);
        json.WriteNumber("longestRunSeconds", Math.Round(Longest(), 1));
        json.WriteNumber("longRunEnds", LongRunEnds);
        json.WriteNumber("stationsEntered", StationsEntered);
        json.WriteNumber("chases", Chases);
        json.WriteNumber("rockets", Rockets);
        json.WriteNumber("towns", Towns);
        json.WriteNumber("pauses", Pauses);
        json.WriteNumber("desertStarts", tracksStarted[0]);
        json.WriteNumber("snowStarts", tracksStarted[1]);
        json.WriteNumber("forestStarts", tracksStarted[2]);
    }

    private double Longest()
    {
        var longest = 0f;
        foreach (var seconds in endedRuns)
            longest = MathF.Max(longest, seconds);
        foreach (var seconds in leftRuns)
            longest = MathF.Max(longest, seconds);
        return longest;
    }

    private void EnterScene(GameHost target)
    {
        // A run still going when its scene goes (the menu, a quit) was left before its end.
        if (car is not null && !ended && runTime > 0f)
            leftRuns.Add(runTime);
        if (target == host && scene == 0 && target.SceneIndex is >= 1 and <= 3)
            tracksStarted[target.SceneIndex - 1]++;
        host = target;
        scene = target.SceneIndex;
        car = null;
        sign = null;
        town = null;
    }

    private void Bind(CarMovement current)
    {
        car = current;
        Remember(current);
        progressMark = current.distance;
        sign = current.road?.townSign;
        town = sign?.CurrentName;
    }

    // What the next frame's changes are measured against.
    private void Remember(CarMovement current)
    {
        ended = current.gameEnded;
        paused = current.gamePaused;
        chased = current.bPolice;
        fuelStops = current.FuelStops;
        rockets = current.roadDiff;
        runTime = current.runTime;
    }

    // The sign gets a new name each time the road puts it up; the one at a run's start greets the
    // start, not a town reached.
    private void WatchTown(CarMovement current)
    {
        if (sign is null || ReferenceEquals(sign.CurrentName, town))
            return;
        if (current.roadDiff > 0 && sign.CurrentName.Length > 0)
            Towns++;
        town = sign.CurrentName;
    }

    private static void WriteSeconds(Utf8JsonWriter json, string name, List<float> runs)
    {
        json.WriteStartArray(name);
        foreach (var seconds in runs)
            json.WriteNumberValue(Math.Round(seconds, 1));
        json.WriteEndArray();
    }
}
