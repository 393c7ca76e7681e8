namespace Velota.Host.Platform;

/// <summary>Saves what is on the game's screen.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the current frame as a PNG file.</summary>
    /// <returns>False when nothing could be captured or written.</returns>
    bool Capture(string pngPath);
}
