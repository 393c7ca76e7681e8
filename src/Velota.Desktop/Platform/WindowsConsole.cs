using System.Runtime.InteropServices;

namespace Velota.Desktop.Platform;

/// <summary>
/// Windows: the packaged program is a windowed one, so a double-click opens no console beside
/// the game; started from a command prompt, it joins that prompt's console so --version, --help
/// and sim still print there. A program that has a console already is left as it is.
/// </summary>
internal static unsafe class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows())
            return;
        if (NativeLibrary.TryLoad("kernel32.dll", out var kernel) && NativeLibrary.TryGetExport(kernel, "AttachConsole", out var export))
            _ = ((delegate* unmanaged<int, int>)export)(ParentProcess);
    }
}
