using Velota.Host.Platform;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private ILocalSystem? localSystem;

    /// <summary>
    /// The machine as the game may read it (its settings files, environment and programs); the
    /// real one on the host's data folder unless a test sets one.
    /// </summary>
    public ILocalSystem LocalSystem
    {
        get => localSystem ??= new LocalSystem(Platform.DataFolder);
        set => localSystem = value;
    }
}
