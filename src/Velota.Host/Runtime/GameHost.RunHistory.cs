using Velota.Host.Platform;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    /// <summary>Where finished runs are kept.</summary>
    public IRunHistory RunHistory => Services.RunHistory;
}
