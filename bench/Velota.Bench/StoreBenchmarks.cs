using BenchmarkDotNet.Attributes;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Bench;

/// <summary>
/// What one saved-value write costs with every set committed and synced at once, against a get
/// served from the in-memory copy.
/// </summary>
[MemoryDiagnoser]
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

    [Benchmark]
    public void SetInt() => store!.SetInt("int", counter++);

    [Benchmark]
    public void SetFloat() => store!.SetFloat("float", counter++ * 0.5f);

    [Benchmark]
    public void SetString() => store!.SetString("string", (counter++ & 1) == 0 ? "best lap 01:23.456" : "best lap 01:22.999");

    [Benchmark]
    public int GetInt() => store!.GetInt("int");
}
