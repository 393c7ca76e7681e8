namespace Velota.Host.Storage;

/// <summary>What a queued <see cref="KeyValueWrite"/> does to the key-value table.</summary>
internal enum KeyValueWriteKind
{
    Set,
    Delete,
    BeginBatch,
    EndBatch,
}
