using Velota.Host.Input;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private SteeringHolds? steering;

    /// <summary>Whether the window turns keys and buttons into steering fingers, and where it puts them.</summary>
    public SteeringHolds Steering => steering ??= new SteeringHolds();
}
