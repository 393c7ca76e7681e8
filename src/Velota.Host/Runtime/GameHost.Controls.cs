using Velota.Host.Input;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private ControlBindings? controls;

    /// <summary>The keys bound to steering, drift, pause and restart.</summary>
    public ControlBindings Controls => controls ??= new ControlBindings();
}
