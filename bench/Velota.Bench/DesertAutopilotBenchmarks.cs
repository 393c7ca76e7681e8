using BenchmarkDotNet.Attributes;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Host.Runtime;

namespace Velota.Bench;

/// <summary>
/// A desert run driven by the autopilot, one simulated minute per operation after a first minute
/// of warm-up: the time per operation gives the simulation's speed (60 s over the mean), and the
/// allocated bytes are those of a simulated minute of steady driving. The traffic ends runs now
/// and then; the autopilot then restarts, as a player would, so every minute is driven.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class DesertAutopilotBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FramesPerMinute = 3600;

    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostServices.InMemory(), 5);
        Autopilot.Attach(host).restartAfterEnd = 4f;
        host.Boot(GameScenes.Catalog(), 1);
        for (var i = 0; i < FramesPerMinute; i++)
            host.Frame(Frame);
        // A run held at the steering lesson or already over would make the figures meaningless.
        if (CarMovement.Instance is not { runTime: > 0f })
            throw new InvalidOperationException("The autopilot's run is not under way after its first minute.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Quit();

    /// <summary>One simulated minute of the run.</summary>
    [Benchmark]
    public void SimulatedMinute()
    {
        for (var i = 0; i < FramesPerMinute; i++)
            host.Frame(Frame);
    }
}
