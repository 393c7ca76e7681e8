using Velota.Host.Platform;

namespace Velota.Game.Tests.Services;

/// <summary>A screen capture that writes a numbered stand-in picture at once, and remembers the paths asked for.</summary>
internal sealed class FileWritingCapture : IScreenCapture
{
    public List<string> Paths { get; } = [];

    public bool Capture(string pngPath)
    {
        Paths.Add(pngPath);
        if (Path.IsPathRooted(pngPath))
            File.WriteAllText(pngPath, "picture " + Paths.Count);
        return true;
    }
}
