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

    /// <summary>Where a failure of this write is reported, on the game's thread.</summary>
    public ILog Log => write?.Log ?? committer!.Log;

    /// <summary>Applies the write on the writer's thread; null when it landed, else the line to log.</summary>
    public string? Apply() => write is not null ? write.Apply() : committer!.Apply(change);
}
