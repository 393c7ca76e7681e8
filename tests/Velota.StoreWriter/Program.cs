using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.StoreWriter;

/// <summary>
/// Writes keys 0, 1, 2… to the store in the data folder given as the only argument, printing each
/// index once its set has returned, until it is killed. The crash test reads the printed indices
/// and checks that each of them survived.
/// </summary>
public static class Program
{
    // Bounded so a writer whose test died without killing it stops by itself.
    private const int MaxIndex = 1_000_000;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Velota.StoreWriter DATA_FOLDER");
            return 2;
        }
        var log = new MemoryLog();
        using var database = GameDatabase.Open(args[0], log);
        using var store = new SqliteKeyValueStore(database, log);
        for (var index = 0; index < MaxIndex; index++)
        {
            WrittenValue.Write(store, index);
            if (log.Errors.Count > 0)
            {
                Console.Error.WriteLine(log.Errors[0]);
                return 1;
            }
            Console.Out.WriteLine(index);
            Console.Out.Flush();
        }
        return 0;
    }
}
