using Raylib_cs;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using HostRenderTexture = Velota.Host.Rendering.RenderTexture;

namespace Velota.Desktop.Rendering;

/// <summary>
/// Saves cameras' off-screen targets as PNG. It is a render system registered after the
/// renderer, so each asked-for target is read once the frame has drawn into it.
/// </summary>
internal sealed class RenderTargetCapture(TextureCache textures, ILog log) : ITargetCapture, IRenderSystem
{
    private readonly List<(HostRenderTexture Target, string Path)> pending = new(1);

    /// <inheritdoc />
    public bool Capture(HostRenderTexture target, string pngPath)
    {
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            var full = Path.GetFullPath(pngPath);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            pending.Add((target, full));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Cannot save a picture to {pngPath}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc />
    public void Render(GameHost host)
    {
        if (pending.Count == 0)
            return;
        foreach (var (target, path) in pending)
            Write(target, path);
        pending.Clear();
    }

    private void Write(HostRenderTexture target, string path)
    {
        var image = Raylib.LoadImageFromTexture(textures.Target(target).Texture);
        try
        {
            // Targets are stored bottom row first; the picture file starts at the top.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (Raylib.ExportImage(image, path))
                log.Info($"Saved a {image.Width}×{image.Height} picture to {path}.");
            else
                log.Error($"Cannot save a picture to {path}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
