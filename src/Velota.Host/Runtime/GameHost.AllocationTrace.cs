using Velota.Host.Diagnostics;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    /// <summary>The allocation trace a development run attached, or null (the usual case).</summary>
    public AllocationTrace? AllocationTrace { get; private set; }

    /// <summary>Attaches an allocation trace: from now on the host measures every callback, routine and system.</summary>
    public AllocationTrace TraceAllocations()
    {
        AllocationTrace ??= new AllocationTrace();
        Lifecycle.Trace = AllocationTrace;
        return AllocationTrace;
    }
}
