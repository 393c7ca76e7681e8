using BenchmarkDotNet.Attributes;
using Velota.Game.Content;
using Velota.Game.Content.Desert;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Bench;

/// <summary>
/// The desert's road generator: one added plane with its whole chain (the new row, then the three
/// chain routines over the following physics steps), and a physics step with no plane to add.
/// </summary>
[MemoryDiagnoser]
public class RoadBenchmarks
{
    private const float Step = 0.02f;

    private GameHost host = null!;
    private RoadManager road = null!;
    private StandInCar car = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostServices.InMemory(), 1);
        host.Boot(new SceneCatalog([new SceneDefinition("no menu", _ => { }), DesertScene.StandInDefinition], PersistentObjects.Build), 1);
        // Past the start delay and long enough for the pools to have grown to their working size.
        for (var i = 0; i < 60 * 200; i++)
            host.Frame(1f / 60f);
        road = RoadManager.Instance!;
        car = host.FindObjectOfType<StandInCar>()!;
        car.speed = 0;
    }

    /// <summary>The advance, the new row and marker, and the three chain steps: five physics steps in all.</summary>
    [Benchmark]
    public void AddRoadPlaneWithChain()
    {
        car.Transform.Position = road.planeIDs[road.closestPlane + 1].Transform.Position;
        for (var i = 0; i < 5; i++)
            host.Frame(Step);
    }

    /// <summary>A physics step in which the car stays between two markers.</summary>
    [Benchmark]
    public void StepWithoutAdvance() => host.Frame(Step);
}
