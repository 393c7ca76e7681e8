using System.Runtime.InteropServices;

namespace Velota.Desktop.Rendering;

/// <summary>
/// Switches the depth comparison between "less" and raylib's "less or equal", which raylib itself
/// offers no call for. When the system's GL library cannot be found the comparison stays as
/// raylib left it: only surfaces lying exactly in one plane then resolve the other way.
/// </summary>
internal static unsafe class DepthFunction
{
    private const uint Less = 0x0201;
    private const uint LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<uint, void> SetFunction = Load();

    /// <summary>
    /// Opaque meshes go near to far, so a later draw is usually the farther one: with a strict
    /// test it loses ties, and a pad laid exactly on the ground stays on top of the ground drawn after it.
    /// </summary>
    public static void UseLess() => Set(Less);

    /// <summary>Puts back raylib's own comparison.</summary>
    public static void UseLessOrEqual() => Set(LessOrEqual);

    private static void Set(uint function)
    {
        if (SetFunction != null)
            SetFunction(function);
    }

    private static delegate* unmanaged<uint, void> Load()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glDepthFunc", out var export))
                return (delegate* unmanaged<uint, void>)export;
        }
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
