using System.Collections;
using BenchmarkDotNet.Attributes;
using Velota.Host.Routines;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Bench;

/// <summary>Starting a thousand routines and running them to their end.</summary>
[MemoryDiagnoser]
public class RoutineBenchmarks
{
    private sealed class Owner : Behaviour
    {
        public static readonly WaitForSeconds Short = new(0.01f);

        public IEnumerator TwoWaits()
        {
            yield return null;
            yield return Short;
        }
    }

    private GameHost host = null!;
    private Owner owner = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostServices.InMemory(), 1);
        owner = host.CreateObject("owner").AddComponent<Owner>();
        host.Frame(1f / 60f);
    }

    /// <summary>A thousand routines started, each waiting a frame and then game seconds, run to the end.</summary>
    [Benchmark]
    public void StartAndFinishThousand()
    {
        for (var i = 0; i < 1000; i++)
            owner.StartRoutine(owner.TwoWaits());
        host.Frame(1f / 60f);
        host.Frame(1f / 60f);
    }
}
