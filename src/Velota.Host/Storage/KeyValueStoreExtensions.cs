namespace Velota.Host.Storage;

/// <summary>Conveniences over any key-value store.</summary>
public static class KeyValueStoreExtensions
{
    /// <summary>Begins a batch that ends, and is written all at once, when the result is disposed.</summary>
    public static StoreBatch Batch(this IKeyValueStore store)
    {
        store.BeginBatch();
        return new StoreBatch(store);
    }
}
