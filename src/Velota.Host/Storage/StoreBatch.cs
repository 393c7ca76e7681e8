namespace Velota.Host.Storage;

/// <summary>Ends a store batch when disposed: <c>using (store.Batch()) { ... }</c>.</summary>
public readonly struct StoreBatch : IDisposable
{
    private readonly IKeyValueStore store;

    internal StoreBatch(IKeyValueStore store) => this.store = store;

    /// <summary>Writes the batch if it is the outermost one.</summary>
    public void Dispose() => store.EndBatch();
}
