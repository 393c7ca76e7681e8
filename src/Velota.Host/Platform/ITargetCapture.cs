using Velota.Host.Rendering;

namespace Velota.Host.Platform;

/// <summary>Saves what a camera drew into an off-screen target, for pictures larger than the window.</summary>
public interface ITargetCapture
{
    /// <summary>
    /// Writes <paramref name="target"/> as a PNG once this frame has drawn into it; the target
    /// must keep its camera until the end of the frame.
    /// </summary>
    /// <returns>False when the file cannot be asked for (no folder can be made for it).</returns>
    bool Capture(RenderTexture target, string pngPath);
}
