using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.StoreWriter;

/// <summary>
/// Writes keys 0, 1, 2… to the store in the data folder given as the only argument, a few at a
/// time, printing each index once a flush has shown it committed, until it is killed. The crash
/// test reads the printed indices and checks that each of them survived.
/// </summary>
public static class Program
{
    // Bounded so a writer whose test died without killing it stops by itself.
    private const int MaxIndex = 1_000_000;

    // Several sets queue up behind one another before each flush, as they do in play.
    private const int SetsPerFlush = 7;

    public static int Main(string[] args)
    {
        if (args.Length == 4 && args[0] == "--import")
            return ImportInTurn(args[1], args[2], args[3]);
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Velota.StoreWriter DATA_FOLDER | --import DATA_FOLDER FILE_A FILE_B");
            return 2;
        }
        var log = new MemoryLog();
        using var database = GameDatabase.Open(args[0], log);
        using var store = new SqliteKeyValueStore(database, log);
        for (var first = 0; first < MaxIndex; first += SetsPerFlush)
        {
            var end = Math.Min(first + SetsPerFlush, MaxIndex);
            for (var index = first; index < end; index++)
                WrittenValue.Write(store, index);
            store.Flush();
            if (log.Errors.Count > 0)
            {
                Console.Error.WriteLine(log.Errors[0]);
                return 1;
            }
            for (var index = first; index < end; index++)
                Console.Out.WriteLine(index);
            Console.Out.Flush();
        }
        return 0;
    }

    // Imports the two saves in turn, printing the name of each one once it is in place, until killed.
    private static int ImportInTurn(string folder, string first, string second)
    {
        var log = new MemoryLog();
        using var database = GameDatabase.Open(folder, log);
        using var store = new SqliteKeyValueStore(database, log);
        var transfer = new DatabaseSaveTransfer(database, store, log, folder, folder);
        for (var turn = 0; turn < MaxIndex; turn++)
        {
            var file = turn % 2 == 0 ? first : second;
            var result = transfer.Import(file);
            if (!result.Succeeded)
            {
                Console.Error.WriteLine(result.Reason);
                return 1;
            }
            Console.Out.WriteLine(Path.GetFileName(file));
            Console.Out.Flush();
        }
        return 0;
    }
}
