using System.ComponentModel;
using Velota.Desktop.Platform;
using Velota.Host.Platform;

namespace Velota.Desktop.Window;

/// <summary>
/// Shows a folder in the desktop's file manager through the system opener (xdg-open, open,
/// explorer). The path goes in as a single argument and no shell is involved, so nothing in it
/// can be read as an option or a command.
/// </summary>
internal sealed class FileManagerOpener(ILog log) : IFolderOpener
{
    /// <inheritdoc />
    public bool OpenFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            log.Error($"Refused to open '{folder}': only an existing absolute folder is shown.");
            return false;
        }
        try
        {
            return DesktopOpener.Launch(DesktopOpener.For(DesktopOsDetection.Current, folder));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open the folder {folder}: {e.Message}");
            return false;
        }
    }
}
