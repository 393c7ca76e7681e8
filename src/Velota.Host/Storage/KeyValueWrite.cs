using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>One set, delete or batch edge of the key-value store, queued for the background writer.</summary>
internal sealed class KeyValueWrite(KeyValueCommitter committer, KeyValueWriteKind kind, string key, KeyValueEntry entry) : IDatabaseWrite
{
    public ILog Log => committer.Log;

    public KeyValueWriteKind Kind => kind;

    public string Key => key;

    public KeyValueEntry Entry => entry;

    public string? Apply() => committer.Apply(this);
}
