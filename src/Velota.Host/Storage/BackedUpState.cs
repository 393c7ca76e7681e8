namespace Velota.Host.Storage;

/// <summary>The saved values one backup holds, read into memory, and when it was made.</summary>
/// <param name="MadeAt">When the backup was made (UTC).</param>
/// <param name="Values">Its key-value store, a copy: changing it changes nothing on disk.</param>
public sealed record BackedUpState(DateTimeOffset MadeAt, IKeyValueStore Values);
