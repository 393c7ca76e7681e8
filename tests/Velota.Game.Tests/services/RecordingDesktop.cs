using Velota.Host.Platform;

namespace Velota.Game.Tests.Services;

/// <summary>A clipboard and file manager that only remember what they were handed.</summary>
internal sealed class RecordingDesktop : IClipboard, IFolderOpener
{
    public List<string> Clipboard { get; } = [];

    public List<string> OpenedFolders { get; } = [];

    /// <summary>Whether a file manager opens (false: as on a system with none).</summary>
    public bool FolderOpens { get; set; } = true;

    public bool SetText(string text)
    {
        Clipboard.Add(text);
        return true;
    }

    public bool OpenFolder(string folder)
    {
        OpenedFolders.Add(folder);
        return FolderOpens;
    }
}
