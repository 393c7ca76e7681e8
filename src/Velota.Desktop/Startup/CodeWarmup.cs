using System.Numerics;
using System.Runtime.CompilerServices;

namespace Velota.Desktop.Startup;

/// <summary>
/// Compiles, at start-up, framework code that the precompiled image leaves to the JIT and that the
/// game first reaches only minutes into a run: the vector sine and cosine that rotations call once
/// the code calling them has been recompiled as hot. Compiled there, it stopped one physics step
/// for about four milliseconds.
/// </summary>
internal static class CodeWarmup
{
    public static void Run()
    {
        // Small and large angles take different paths; both are compiled here.
        Keep(Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
        Keep(Quaternion.CreateFromYawPitchRoll(3000f, -2000f, 1000f));
        Keep(System.Runtime.Intrinsics.Vector128.SinCos(System.Runtime.Intrinsics.Vector128.Create(0.5f, 2f, 1e4f, -1e5f)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Keep<T>(T value) => GC.KeepAlive(value);
}
