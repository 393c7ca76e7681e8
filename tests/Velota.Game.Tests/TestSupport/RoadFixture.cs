using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.TestSupport;

/// <summary>A headless host with a road generator, its front marker, a car object and a scripted car controller.</summary>
internal sealed class RoadFixture<TRoad> where TRoad : RoadManager, new()
{
    public const float Step = 0.02f;

    public RoadFixture(int seed = 7, int planeCount = 10, float roadLength = 100, float roadStart = -30, Action<GameHost, TRoad>? configure = null)
    {
        Host = new GameHost(HostServices.InMemory(new MemoryLog()), seed);
        using (Host.BeginBuild())
        {
            var front = Host.CreateObject("addHelper");
            var left = front.CreateChild("left");
            var right = front.CreateChild("right");
            Car = Host.CreateObject("car");
            Road = new TRoad
            {
                planeCount = planeCount,
                roadLength = roadLength,
                roadStart = roadStart,
                addHelper = front,
                addHelperLeft = left,
                addHelperRight = right,
                car = Car,
                carDriver = Driver,
                rays = Rays,
            };
            configure?.Invoke(Host, Road);
            Host.CreateObject("road").AddComponent(Road);
        }
    }

    public GameHost Host { get; }

    public TRoad Road { get; }

    public GameObject Car { get; }

    public FakeCar Driver { get; } = new();

    public ScriptedRays Rays { get; } = new();

    /// <summary>Runs <paramref name="steps"/> frames of exactly one physics step each.</summary>
    public void Steps(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            Host.Frame(Step);
    }

    /// <summary>Puts the car on the marker of <paramref name="plane"/>.</summary>
    public void CarAtPlane(int plane) => Car.Transform.Position = Road.planeIDs[plane].Transform.Position;

    /// <summary>Drives the car to the next marker and waits for the new row and, optionally, the whole chain.</summary>
    public void Advance(int planes = 1, int stepsAfter = 1)
    {
        for (var i = 0; i < planes; i++)
        {
            CarAtPlane(Road.closestPlane + 1);
            Steps(1 + stepsAfter);
        }
    }

    public Vector3 MarkerPosition(int plane) => Road.planeIDs[plane].Transform.Position;
}
