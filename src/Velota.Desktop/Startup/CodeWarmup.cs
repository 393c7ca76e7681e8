using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Velota.Host.Platform;

namespace Velota.Desktop.Startup;

/// <summary>
/// Compiles, at start-up, code that the precompiled image leaves to the JIT and that the game first
/// reaches minutes into a run, inside a physics step: the vector sine and cosine that rotations call
/// once the code calling them has been recompiled as hot (four to eight milliseconds in one step),
/// and the text escaping of the first analytics event, written as a run ends.
/// </summary>
internal static class CodeWarmup
{
    // Compiled here by the JIT, not ahead of time: the precompiled image targets a baseline
    // processor and takes other paths, so only code compiled for this machine reaches the
    // routines that hot code later calls.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Run()
    {
        Keep(Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
        Keep(Quaternion.CreateFromYawPitchRoll(3000f, -2000f, 1000f));
        // Tiny, small, mixed and huge angles each take a path of their own.
        Keep(Vector128.SinCos(Vector128.Create(0f)));
        Keep(Vector128.SinCos(Vector128.Create(1e-6f)));
        Keep(Vector128.SinCos(Vector128.Create(1e-3f, -2e-3f, 3e-3f, 0f)));
        Keep(Vector128.SinCos(Vector128.Create(0.1f, 0.3f, 0.5f, 0.7f)));
        Keep(Vector128.SinCos(Vector128.Create(0.5f, 1f, 2f, -3f)));
        Keep(Vector128.SinCos(Vector128.Create(0.5f, 2f, 1e4f, -1e5f)));
        // An array, as the game passes one: each assembly's list-typed collection expressions have a type of their own.
        KeyValuePair<string, object>[] parameters = [new("points", 1), new("car", "warm \"up\"")];
        Keep(AnalyticsParameters.ToJson(parameters));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Keep<T>(T value) => GC.KeepAlive(value);
}
