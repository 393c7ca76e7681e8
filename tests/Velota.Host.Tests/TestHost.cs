using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Host.Tests;

/// <summary>A headless host with an in-memory log and store, driven one fixed frame at a time.</summary>
internal static class TestHost
{
    public const float Frame60 = 1f / 60f;

    public static GameHost Create(int seed = 1) => new(HostServices.InMemory(new MemoryLog()), seed);

    public static void RunFrames(this GameHost host, int frames, float deltaTime = Frame60)
    {
        for (var i = 0; i < frames; i++)
            host.Frame(deltaTime);
    }

    public static IReadOnlyList<string> Errors(this GameHost host) => ((MemoryLog)host.Log).Errors;
}
