using Velota.Host.Platform;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    /// <summary>Saves cameras' off-screen targets as pictures; null without a window that draws them.</summary>
    public ITargetCapture? TargetCapture { get; set; }
}
