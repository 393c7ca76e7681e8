using System.Runtime.InteropServices;

namespace Velota.Desktop.Platform;

/// <summary>
/// Windows: the game thread's execution state asks for the display to stay on while held. It
/// belongs to the thread that set it, so both calls come from the game thread.
/// </summary>
internal sealed unsafe class WindowsScreenSaver : IScreenSaverControl
{
    private const uint Continuous = 0x80000000;
    private const uint DisplayRequired = 0x00000002;
    private const uint SystemRequired = 0x00000001;

    private delegate* unmanaged<uint, uint> setState;
    private bool looked;

    /// <inheritdoc />
    public string Name => "Windows execution state";

    /// <inheritdoc />
    public bool Hold() => Set(Continuous | DisplayRequired | SystemRequired);

    /// <inheritdoc />
    /// <remarks>The state lasts until changed; nothing to renew.</remarks>
    public void Renew()
    {
    }

    /// <inheritdoc />
    public void Release() => Set(Continuous);

    /// <inheritdoc />
    public void Dispose()
    {
    }

    private bool Set(uint flags)
    {
        if (!looked)
        {
            looked = true;
            if (NativeLibrary.TryLoad("kernel32.dll", out var kernel) && NativeLibrary.TryGetExport(kernel, "SetThreadExecutionState", out var export))
                setState = (delegate* unmanaged<uint, uint>)export;
        }
        // A refused change answers 0.
        return setState is not null && setState(flags) != 0;
    }
}
