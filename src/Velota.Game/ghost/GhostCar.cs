using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Host.Mathematics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Ghost;

/// <summary>
/// The best earlier run on this seeded road, driven beside the player as a see-through body that
/// only follows the recorded poses: it has no collider and draws no random number, so the run
/// goes as it would without it. Its body and its HUD parts are made only when a ghost is there.
/// </summary>
public sealed class GhostCar : Behaviour
{
    /// <summary>The scene's ghost driver.</summary>
    public static GhostCar? Instance { get; private set; }

    /// <summary>The see-through body of each car, by car index.</summary>
    public IReadOnlyList<Template> bodies = [];

    /// <summary>The gap line and split banner, made under <see cref="hudRoot"/>.</summary>
    public Template? runPanel;

    /// <summary>The splits list, made under <see cref="endScreen"/>.</summary>
    public Template? splitsList;

    /// <summary>The HUD's canvas and the end screen.</summary>
    public GameObject? hudRoot, endScreen;

    /// <summary>Run seconds the ghost drives ahead of its recording; 0 but for screenshots of a ghost out in front.</summary>
    public float leadSeconds;

    private GameObject? body;
    private int objectsMade;

    /// <summary>The see-through body, while there is a ghost to draw.</summary>
    public GameObject? Body => body;

    /// <summary>The recording the ghost drives, or null when this road has none to trust.</summary>
    public RoadRecording? Recording { get; private set; }

    /// <summary>Metres the player is ahead of the ghost (negative behind), at the same run time.</summary>
    public float Gap => Recording is { } ghost && RunTrace.Instance is { } trace && CarMovement.Instance is { } car
        ? trace.Distance - RoadSplits.DistanceAt(ghost, car.runTime + leadSeconds)
        : 0f;

    /// <summary>How many objects the ghost made in <paramref name="host"/>: none of them is the run's.</summary>
    public static int ObjectsMade(GameHost host) => Instance is { IsDestroyed: false } ghost && ghost.Host == host ? ghost.objectsMade : 0;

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
        if (TrackManager.Instance?.seededRoad is not { } road || CarMovement.Instance is not { } car)
        {
            Enabled = false;
            return;
        }
        var key = road.BestKey(car.currentCarSetup?.name ?? "");
        if (Host.RunHistory.BestOn(key) is not { } best)
        {
            Enabled = false;
            return;
        }
        var recording = RoadRecording.Decode(best.Recording, out var problem);
        if (recording is not null && (recording.Seed != road.Seed || recording.Road != road.Road || recording.SampleCount == 0))
            problem = "it was recorded on another road";
        if (problem.Length > 0)
        {
            Host.Log.Info($"The ghost of \"{key}\" was ignored: {problem}.");
            Enabled = false;
            return;
        }
        Recording = recording;
        if (bodies.Count > 0)
        {
            body = Host.Instantiate(bodies[Math.Clamp(recording!.Car, 0, bodies.Count - 1)]);
            objectsMade += Count(body);
        }
        if (runPanel is not null && hudRoot is not null)
            objectsMade += Count(Host.Instantiate(runPanel, hudRoot.Transform));
        if (splitsList is not null && endScreen is not null)
            objectsMade += Count(Host.Instantiate(splitsList, endScreen.Transform));
        Place(leadSeconds);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (CarMovement.Instance is { } car)
            Place(car.runTime + leadSeconds);
    }

    private void Place(float seconds)
    {
        if (body is null || Recording is not { } ghost)
            return;
        var position = new Vector3(RoadSplits.PoseAt(ghost, seconds, 0), RoadSplits.PoseAt(ghost, seconds, 1), RoadSplits.PoseAt(ghost, seconds, 2));
        body.Transform.Position = position;
        body.Transform.Rotation = Rotation.Euler(0f, Heading(ghost, seconds), 0f);
    }

    // Headings wrap at 360, so two poses either side of north turn the short way round.
    private static float Heading(RoadRecording ghost, float seconds)
    {
        var (i, part) = RoadSplits.Between(ghost, seconds);
        var a = ghost.Poses[i * RoadRecording.PoseFloats + 3];
        return i >= ghost.SampleCount - 1 ? a : MathX.LerpAngle(a, ghost.Poses[(i + 1) * RoadRecording.PoseFloats + 3], part);
    }

    /// <summary>How many objects the tree of <paramref name="root"/> holds.</summary>
    internal static int Count(GameObject root)
    {
        var count = 1;
        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            count += Count(transform.GetChild(i).GameObject);
        return count;
    }
}
