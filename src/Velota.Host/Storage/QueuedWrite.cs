using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// One entry of the <see cref="DatabaseWriter"/>'s queue. The store's changes, posted at every
/// pickup for a whole run, travel by value with their committer; the rarer writes (run history,
/// analytics, calls on the connection) as objects of their own.
/// </summary>
internal readonly struct QueuedWrite
{
    private readonly IDatabaseWrite? write;
    private readonly KeyValueCommitter? committer;
    private readonly KeyValueWrite change;

    private QueuedWrite(IDatabaseWrite? write, KeyValueCommitter? committer, KeyValueWrite change)
    {
        this.write = write;
        this.committer = committer;
        this.change = change;
    }

    public static QueuedWrite Of(IDatabaseWrite write) => new(write, null, default);

    public static QueuedWrite Of(KeyValueCommitter committer, KeyValueWrite change) => new(null, committer, change);

    /// <summary>Whether this write opens a batch of the store.</summary>
    public bool BeginsBatch => committer is not null && change.Kind == KeyValueWriteKind.BeginBatch;

    /// <summary>Whether this write ends a batch of the store.</summary>
    public bool EndsBatch => committer is not null && change.Kind == KeyValueWriteKind.EndBatch;

    /// <summary>Whether this is work on the connection itself rather than a change of saved state.</summary>
    public bool IsCall => write is IDatabaseWrite.ICall;

    /// <summary>Where a failure of this write is reported, on the game's thread.</summary>
    public ILog Log => write?.Log ?? committer!.Log;

    /// <summary>Rolls back the batch this write ends instead of committing it.</summary>
    public void AbandonBatch() => committer?.Abandon();

    /// <summary>Applies the write on the writer's thread; null when it landed, else what went wrong.</summary>
    public WriteFailure? Apply() => write is not null ? write.Apply() : committer!.Apply(change);
}
