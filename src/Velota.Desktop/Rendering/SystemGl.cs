using System.Runtime.InteropServices;

namespace Velota.Desktop.Rendering;

/// <summary>
/// Entry points of the system's OpenGL library for the few calls raylib offers no wrapper for.
/// Every one is optional: when the library or the export cannot be found the caller goes without.
/// </summary>
internal static class SystemGl
{
    /// <summary>The address of <paramref name="export"/>, or zero when there is none.</summary>
    public static nint Export(string export)
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, export, out var address))
                return address;
        }
        return 0;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
