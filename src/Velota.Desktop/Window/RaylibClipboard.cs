using Raylib_cs;
using Velota.Host.Platform;

namespace Velota.Desktop.Window;

/// <summary>The window's clipboard, through raylib; only usable while the window is open, from the game thread.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    /// <inheritdoc />
    public bool SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!Raylib.IsWindowReady())
            return false;
        Raylib.SetClipboardText(text);
        return true;
    }
}
