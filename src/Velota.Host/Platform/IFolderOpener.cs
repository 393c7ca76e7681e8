namespace Velota.Host.Platform;

/// <summary>Shows a folder in the desktop's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Opens <paramref name="folder"/>, an existing absolute path, without waiting for the file manager.</summary>
    /// <returns>False when no file manager could be started.</returns>
    bool OpenFolder(string folder);
}
