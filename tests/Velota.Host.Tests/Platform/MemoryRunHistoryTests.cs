/*
 * Runs the shared run history contract against the in-memory implementation, on the contract's
 * fixed clock.
 */
using Velota.Host.Platform;

namespace Velota.Host.Tests.Platform;

public sealed class MemoryRunHistoryTests : RunHistoryContract
{
    protected override IRunHistory History { get; } = new MemoryRunHistory(Clock);
}
