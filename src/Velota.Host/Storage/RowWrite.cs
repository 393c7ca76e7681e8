using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>One row's write, queued for the background writer with what it does on the writer's thread.</summary>
internal sealed class RowWrite(ILog log, Func<WriteFailure?> apply) : IDatabaseWrite
{
    public ILog Log => log;

    public WriteFailure? Apply() => apply();
}
