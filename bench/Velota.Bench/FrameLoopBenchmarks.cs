using System.Numerics;
using BenchmarkDotNet.Attributes;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Bench;

/// <summary>One frame of the host's loop with a thousand behaviours updating and stepping.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private sealed class Spinner : Behaviour
    {
        private float angle;

        protected override void FixedUpdate() => angle += Host.Time.DeltaTime;

        protected override void Update() => Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle, 0f, 0f);

        protected override void LateUpdate() => Transform.LocalPosition = new Vector3(angle, 0f, 0f);
    }

    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostServices.InMemory(), 1);
        using (host.BeginBuild())
        {
            for (var i = 0; i < 1000; i++)
                host.CreateObject($"spinner {i}").AddComponent<Spinner>();
        }
        for (var i = 0; i < 120; i++)
            host.Frame(1f / 60f);
    }

    /// <summary>A 60 Hz frame: every Update and LateUpdate, and a physics step most frames.</summary>
    [Benchmark]
    public void Frame() => host.Frame(1f / 60f);
}
