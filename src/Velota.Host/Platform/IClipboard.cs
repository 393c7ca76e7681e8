namespace Velota.Host.Platform;

/// <summary>The desktop's clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    /// <returns>False when the clipboard could not be reached.</returns>
    bool SetText(string text);
}
