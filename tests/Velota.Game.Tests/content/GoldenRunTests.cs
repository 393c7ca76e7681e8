using System.Globalization;
using System.Runtime.CompilerServices;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Tests.Core;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Host.Physics;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Content;

/// <summary>
/// A fixed seed on each track lays the same road and drives the same ten-minute run as the
/// checked-in record of it. Work that only reshapes the code must leave both unchanged; a change
/// that means to alter a run regenerates them (tools/golden-runs.sh) in a commit of its own.
/// </summary>
public sealed class GoldenRunTests
{
    private const int Seed = 7;
    private const float Seconds = 600;

    // Enough planes to pass the start, the first stations and the first change of road kind.
    private const int PlanesListed = 300;

    /// <summary>Set to a folder to have the runs' records written there (the checked-in ones are never touched).</summary>
    internal const string OutputVariable = "VELOTA_GOLDEN_OUT";

    [Theory]
    [InlineData(1, "desert")]
    [InlineData(2, "snow")]
    [InlineData(3, "forest")]
    public void A_seeded_autopilot_run_lays_and_drives_as_recorded(int scene, string name)
    {
        var run = GoldenRun.Play(scene, Seed, Seconds, PlanesListed);
        Publish($"{name}-road.txt", run.Road);
        Publish($"{name}-run.txt", run.Summary);
        AssertSameLines($"{name}-road.txt", run.Road);
        AssertSameLines($"{name}-run.txt", run.Summary);
    }

    private static void AssertSameLines(string file, IReadOnlyList<string> actual)
    {
        var path = Path.Combine(GoldenFolder(), file);
        Assert.True(File.Exists(path), $"{path} is missing; make it with tools/golden-runs.sh");
        var expected = File.ReadAllLines(path);
        var shared = Math.Min(expected.Length, actual.Count);
        for (var i = 0; i < shared; i++)
        {
            if (!string.Equals(expected[i], actual[i], StringComparison.Ordinal))
                Assert.Fail($"{file} line {i + 1} differs:\n  recorded: {expected[i]}\n  now:      {actual[i]}");
        }
        if (expected.Length != actual.Count)
        {
            var first = shared < expected.Length ? "recorded: " + expected[shared] : "now: " + actual[shared];
            Assert.Fail($"{file} has {expected.Length} lines recorded and {actual.Count} now; line {shared + 1} is the first unmatched ({first})");
        }
    }

    private static void Publish(string file, IReadOnlyList<string> lines)
    {
        if (Environment.GetEnvironmentVariable(OutputVariable) is not { Length: > 0 } folder)
            return;
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, file), lines);
    }

    private static string GoldenFolder([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "golden");
}

/// <summary>One seeded autopilot drive of a track, with what the road laid on its first planes and the run's deterministic figures.</summary>
internal sealed class GoldenRun
{
    // Figures of the runner's own clock and memory, which no seed fixes.
    private static readonly HashSet<string> Unfixed = new(StringComparer.Ordinal)
    {
        "wallMilliseconds", "speedFactor", "allocatedBytesPerFrame", "gen0Collections", "gen1Collections", "gen2Collections",
        "gcPauseMilliseconds", "longestStepMilliseconds", "longestStepAtSecond", "step999Milliseconds",
        "secondHalfAllocatedBytesPerFrame", "peakWorkingSetMegabytes", "startupMilliseconds", "bootMilliseconds",
    };

    private readonly List<string> road = [];
    private readonly int planesListed;

    private GoldenRun(int planesListed) => this.planesListed = planesListed;

    /// <summary>Plane, kind, template and position of everything laid on the first planes, in the order it was laid.</summary>
    public IReadOnlyList<string> Road => road;

    /// <summary>The state hash, then the summary's figures a seed fixes, one per line.</summary>
    public IReadOnlyList<string> Summary { get; private set; } = [];

    /// <summary>Drives <paramref name="scene"/> as <c>sim --autopilot</c> does, on fresh saved state.</summary>
    public static GoldenRun Play(int scene, int seed, float seconds, int planesListed)
    {
        var run = new GoldenRun(planesListed);
        GameHost? played = null;
        CarRig.Forget();
        RoadManager.ForgetInstance();
        try
        {
            var summary = HeadlessRunner.Run(GameScenes.Catalog(), HostServices.InMemory(new MemoryLog()), new HeadlessRunOptions(scene, seconds, seed), host =>
            {
                played = host;
                Autopilot.Attach(host);
                host.AddFrameSystem(new WatchAttacher(run));
            });
            run.Summary = SummaryLines(summary, RunStateHash.Of(played!));
        }
        finally
        {
            CarRig.Forget();
        }
        return run;
    }

    private void Laid(int plane, GameObject placed)
    {
        if (plane > planesListed)
            return;
        var position = placed.Transform.Position;
        road.Add(string.Create(CultureInfo.InvariantCulture,
            $"{plane} {KindOf(placed)} {placed.Template?.Name ?? placed.Name} {Round(position.X)} {Round(position.Y)} {Round(position.Z)}"));
    }

    // What the piece is to the road: its tag (a stop's), else the side-ray layer its boxes sit on, else what drives it.
    private static string KindOf(GameObject placed)
    {
        if (!placed.CompareTag(GameObject.Untagged))
            return placed.Tag;
        var colliders = new List<Collider>();
        placed.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
        {
            switch (collider.Layer)
            {
                case RoadManager.BorderLayer: return "lot";
                case RoadManager.EdgeLayer: return "edge";
                case RoadManager.FenceLayer: return "fence";
            }
        }
        foreach (var component in placed.Components)
        {
            if (component is Behaviour)
                return component.GetType().Name;
        }
        return "piece";
    }

    // Half to even at two places, written without a sign on zero so -0.001 and 0.001 read alike.
    private static string Round(float value)
    {
        var rounded = Math.Round((double)value, 2, MidpointRounding.ToEven);
        return (rounded == 0 ? 0 : rounded).ToString("F2", CultureInfo.InvariantCulture);
    }

    private static List<string> SummaryLines(HeadlessRunSummary summary, string stateHash)
    {
        var lines = new List<string> { "stateHash " + stateHash };
        using var json = System.Text.Json.JsonDocument.Parse(summary.ToJson());
        foreach (var figure in json.RootElement.EnumerateObject())
        {
            if (!Unfixed.Contains(figure.Name))
                lines.Add(figure.Name + " " + figure.Value.ToString());
        }
        return lines;
    }

    // The road is built when the scene boots, after the runner's preparations; its first plane is
    // laid when the run starts, well after the first frame begins.
    private sealed class WatchAttacher(GoldenRun run) : IFrameSystem
    {
        private bool attached;

        public void OnFrameStart(GameHost host)
        {
            if (attached || RoadManager.Instance is not { } road || road.Host != host)
                return;
            road.PlacementWatch = run.Laid;
            attached = true;
        }

        public void OnFrameLate(GameHost host) { }
    }
}
