using Velota.Host.Platform;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private IShareSheet? sharing;

    /// <summary>
    /// The share sheet. Until the window sets the desktop's one, shared files are written to the
    /// data folder's "shared" folder and nothing else happens.
    /// </summary>
    public IShareSheet Sharing
    {
        get => sharing ??= new FolderShareSheet(Platform.DataFolder, Log);
        set => sharing = value ?? throw new ArgumentNullException(nameof(value));
    }
}
