using BenchmarkDotNet.Attributes;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Bench;

/// <summary>
/// What one saved-value write costs the game's thread now that the background writer commits it,
/// what it costs to wait for the synced commit as well, and a get served from the in-memory copy.
/// Each iteration's queued writes are committed after it, untimed, so the queue never grows.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(256)]
public class StoreBenchmarks
{
    private string folder = string.Empty;
    private GameDatabase? database;
    private SqliteKeyValueStore? store;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("velota-bench-").FullName;
        var log = new MemoryLog();
        database = GameDatabase.Open(folder, log);
        store = new SqliteKeyValueStore(database, log);
        store.SetInt("int", 1);
        using var command = database.Connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous";
        Console.WriteLine($"// PRAGMA synchronous = {command.ExecuteScalar()}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        database?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [IterationCleanup]
    public void CommitQueued() => store!.Flush();

    [Benchmark]
    public void SetInt() => store!.SetInt("int", counter++);

    [Benchmark]
    public void SetIntAndFlush()
    {
        store!.SetInt("int", counter++);
        store.Flush();
    }

    [Benchmark]
    public void SetFloat() => store!.SetFloat("float", counter++ * 0.5f);

    [Benchmark]
    public void SetString() => store!.SetString("string", (counter++ & 1) == 0 ? "best lap 01:23.456" : "best lap 01:22.999");

    [Benchmark]
    public int GetInt() => store!.GetInt("int");
}
