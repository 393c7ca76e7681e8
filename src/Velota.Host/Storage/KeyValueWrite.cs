namespace Velota.Host.Storage;

/// <summary>One set, delete or batch edge of the key-value store, queued by value for the background writer.</summary>
internal readonly record struct KeyValueWrite(KeyValueWriteKind Kind, string Key, KeyValueEntry Entry);
