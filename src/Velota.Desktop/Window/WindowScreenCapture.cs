using Raylib_cs;
using Velota.Host.Platform;

namespace Velota.Desktop.Window;

/// <summary>
/// Saves the window's picture as PNG. The picture is the frame being drawn when
/// <see cref="Capture"/> is called: the file is written once that frame has finished drawing,
/// before it is shown, so game code can ask from any callback.
/// </summary>
internal sealed unsafe class WindowScreenCapture(ILog log) : IScreenCapture
{
    private static readonly byte[] PngExtension = ".png\0"u8.ToArray();

    private readonly List<string> pending = new(2);

    /// <summary>Files written since start.</summary>
    public int Written { get; private set; }

    /// <inheritdoc />
    /// <returns>False when the folder for <paramref name="pngPath"/> cannot be made; write failures are logged.</returns>
    public bool Capture(string pngPath)
    {
        if (string.IsNullOrWhiteSpace(pngPath))
            return false;
        try
        {
            var full = Path.GetFullPath(pngPath);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            pending.Add(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Cannot save a screenshot to {pngPath}: {e.Message}");
            return false;
        }
    }

    /// <summary>Writes every asked-for file from the finished picture; called just before the frame is shown.</summary>
    public void WritePending()
    {
        if (pending.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size;
            byte* png;
            fixed (byte* extension = PngExtension)
                png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            if (png is null || size <= 0)
            {
                log.Error("The screenshot could not be encoded as PNG.");
                pending.Clear();
                return;
            }
            var bytes = new ReadOnlySpan<byte>(png, size);
            foreach (var path in pending)
                Write(path, bytes, image.Width, image.Height);
            Raylib.MemFree(png);
        }
        finally
        {
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    private void Write(string path, ReadOnlySpan<byte> png, int width, int height)
    {
        try
        {
            using (var file = File.Create(path))
                file.Write(png);
            Written++;
            log.Info($"Saved a {width}×{height} screenshot to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot save a screenshot to {path}: {e.Message}");
        }
    }
}
