using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Progress;
using Velota.Host.Input;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Ghost;

/// <summary>
/// Follows the player's run on a seeded road: its pose every half second into a buffer made once,
/// the run seconds at each gas station with the split against the ghost there, and at the end
/// the split of the whole run and the recording, kept as the road's best when it beats the one held.
/// It only reads the run; on an endless road it switches itself off.
/// </summary>
public sealed class RunTrace : Behaviour
{
    /// <summary>Poses the buffer holds: two hours of driving.</summary>
    public const int MaxSamples = 14400;

    /// <summary>Splits one run holds.</summary>
    public const int MaxSplits = 512;

    // A car put back at the start moves further than this in one frame; that is no driving.
    private const float JumpDistance = 10f;

    /// <summary>The scene's trace, while it follows a seeded road.</summary>
    public static RunTrace? Instance { get; private set; }

    private readonly float[] splits = new float[MaxSplits];
    private readonly List<float> stations = new(64);
    private float[] poses = [];
    private int samples;
    private int splitCount;
    private bool endSplit;
    private SeededRoad? road;
    private SeededRoad? seeded;
    private int objectsMade;
    private InputRecording? inputs;
    private InputTrail? trail;
    private int runsEndedAtStart;
    private bool ended;
    private float odometer;
    private Vector3 lastPosition;
    private bool hasLast;

    /// <summary>The distance the player has driven this run, in world units.</summary>
    public float Distance => odometer;

    /// <summary>Splits so far, in seconds against the ghost; the last is the run's end once <see cref="EndSplitTaken"/>.</summary>
    public int SplitCount => splitCount;

    /// <summary>Whether the run has ended with a split of its own at the end.</summary>
    public bool EndSplitTaken => endSplit;

    /// <summary>Whether the run has ended and been recorded.</summary>
    public bool Ended => ended;

    /// <summary>The state hash the run ended with, once it has.</summary>
    public string? EndHash { get; private set; }

    /// <summary>The name the run's best is kept under, once the run has ended.</summary>
    public string? BestKey { get; private set; }

    /// <summary>The player car's count of ended runs once the traced run had ended.</summary>
    public int RunsEndedAtEnd { get; private set; } = -1;

    /// <summary>The road the traced run was on.</summary>
    public SeededRoad? Road => road;

    /// <summary>Offers to race the ended run's endless road again, made under <see cref="endScreen"/>.</summary>
    public Template? raceAgain;

    /// <summary>The end screen.</summary>
    public GameObject? endScreen;

    /// <summary>How many objects the trace made in <paramref name="host"/>: none of them is the run's.</summary>
    public static int ObjectsMade(GameHost host) => Instance is { IsDestroyed: false } trace && trace.Host == host ? trace.objectsMade : 0;

    /// <summary>The recording of the ended run.</summary>
    public RoadRecording? Recording { get; private set; }

    /// <summary>Split <paramref name="index"/>, in seconds: negative ahead of the ghost.</summary>
    public float Split(int index) => splits[index];

    /// <inheritdoc />
    protected override void Awake() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        seeded = TrackManager.Instance?.seededRoad;
        // An endless road's first run after the load can be raced again from the state the load began with.
        road = seeded ?? (CarMovement.Instance is { } player ? SeededRoad.Endless(Host, player.trackName) : null);
        if (road is null)
        {
            Enabled = false;
            return;
        }
        poses = new float[MaxSamples * RoadRecording.PoseFloats];
        runsEndedAtStart = CarMovement.Instance?.RunsEnded ?? 0;
        if (seeded is null)
            return;
        // A recorder already at the input (a headless run that records its autopilot) is used as it is.
        if (Host.Input.Source is InputRecorder { Log: InputRecording taken })
            inputs = taken;
        else if (Host.Input.Source is { } source)
            Host.Input.Source = trail = new InputTrail(source);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (ended || CarMovement.Instance is not { IsDestroyed: false } car)
            return;
        Drive(car.Transform.Position);
        while (samples < MaxSamples && car.runTime >= samples * RoadRecording.SampleSeconds)
            Sample(car);
        if (car.FuelStops > stations.Count)
            ReachStation(car.runTime);
        if (car.RunsEnded > runsEndedAtStart)
            End(car);
    }

    private void Drive(Vector3 position)
    {
        var step = new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length();
        if (hasLast && step < JumpDistance)
            odometer += step;
        lastPosition = position;
        hasLast = true;
    }

    private void Sample(CarMovement car)
    {
        var at = samples * RoadRecording.PoseFloats;
        var position = car.Transform.Position;
        poses[at] = position.X;
        poses[at + 1] = position.Y;
        poses[at + 2] = position.Z;
        poses[at + 3] = car.Transform.EulerAngles.Y;
        poses[at + 4] = odometer;
        samples++;
    }

    private void ReachStation(float seconds)
    {
        stations.Add(seconds);
        if (GhostCar.Instance is { Recording: { } ghost } driver && RoadSplits.AtStation(ghost, stations.Count - 1, seconds + driver.leadSeconds) is { } split)
            AddSplit(split);
    }

    private void End(CarMovement car)
    {
        ended = true;
        RunsEndedAtEnd = car.RunsEnded;
        Sample(car);
        if (GhostCar.Instance is { Recording: { } ghost } driver && RoadSplits.AtEnd(ghost, odometer, car.runTime + driver.leadSeconds) is { } split)
        {
            AddSplit(split);
            endSplit = true;
        }
        EndHash = RunStateHash.Of(Host);
        var carName = car.currentCarSetup?.name ?? "";
        var inputText = new StringWriter();
        if (inputs is not null)
        {
            inputs.Frames = Host.Time.FrameCount;
            inputs.FinalStateHash = EndHash;
            inputs.Write(inputText);
        }
        else if (trail is not null)
        {
            inputText.Write(trail.Recording(Host.SceneIndex, road!.Seed, Host.Time.FrameCount, EndHash));
        }
        Recording = new RoadRecording
        {
            Scene = Host.SceneIndex,
            Seed = road!.Seed,
            Road = road.Road,
            Car = car.currentCarIndex,
            Score = car.LastScore,
            RunSeconds = car.runTime,
            EndFrame = Host.Time.FrameCount,
            EndHash = EndHash,
            Poses = poses[..(samples * RoadRecording.PoseFloats)],
            Stations = [.. stations],
            Inputs = inputText.ToString(),
        };
        BestKey = road.BestKey(carName);
        if (seeded is not null)
            Host.RunHistory.KeepBest(BestKey, car.LastScore, car.runTime, Recording.Encode());
        else if (raceAgain is not null && endScreen is not null)
            objectsMade += GhostCar.Count(Host.Instantiate(raceAgain, endScreen.Transform));
    }

    private void AddSplit(float seconds)
    {
        if (splitCount < MaxSplits)
            splits[splitCount++] = seconds;
    }
}
