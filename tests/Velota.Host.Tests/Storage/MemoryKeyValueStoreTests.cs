/*
 * Runs the inherited contract against a MemoryKeyValueStore made for each test.
 */
using Velota.Host.Storage;

namespace Velota.Host.Tests.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore Store { get; } = new MemoryKeyValueStore();
}
