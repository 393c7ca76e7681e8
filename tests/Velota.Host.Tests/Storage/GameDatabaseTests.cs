/*
 * Checks how GameDatabase.Open sets up a save file and what it does with one it can't use as it
 * stands. Tests that need a damaged save call MakeDamaged, which writes plain garbage or builds a
 * healthy database and overwrites part of it. They then open the folder with a fixed clock, so the
 * name of the file moved aside can be predicted. Each test has its own temporary folder and one
 * MemoryLog, which collects errors across all the opens in that test, so a count of one at the end
 * also shows that reopening logged nothing more.
 */
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Storage;

public sealed class GameDatabaseTests : IDisposable
{
    /// <summary>
    /// Used as SQLite's page size when placing damage: page one covers bytes 0 to 4095, so an
    /// offset of 4096 is the start of page two.
    /// </summary>
    private const int PageSize = 4096;
    private static readonly DateTimeOffset Now = new(2025, 1, 2, 3, 4, 5, TimeSpan.Zero);
    /// <summary>
    /// Now written as year, month and day, a dash, then hours, minutes and seconds. It must change
    /// together with Now, because the tests build the expected file names from it.
    /// </summary>
    private const string Stamp = "20250102-030405";

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public enum Damage
    {
        GarbageFile,
        PagesOverwritten,
        SchemaPageOverwritten,
    }

    [Fact]
    public void Opens_in_wal_mode_with_full_sync_and_a_busy_timeout()
    {
        using var database = GameDatabase.Open(folder.Path, log);

        Assert.Equal("wal", Pragma(database.Connection, "journal_mode"));
        Assert.Equal(2L, Pragma(database.Connection, "synchronous"));
        Assert.Equal(5000L, Pragma(database.Connection, "busy_timeout"));
        Assert.Equal(folder.File(GameDatabase.FileName), database.Path);
        Assert.False(database.WasRecovered);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(Damage.GarbageFile)]
    [InlineData(Damage.PagesOverwritten)]
    [InlineData(Damage.SchemaPageOverwritten)]
    public void A_damaged_database_is_moved_aside_and_a_fresh_one_works(Damage damage)
    {
        var path = folder.File(GameDatabase.FileName);
        MakeDamaged(path, damage);
        // Read before Open, which moves the file, so the copy set aside can be compared byte for
        // byte.
        var damagedBytes = File.ReadAllBytes(path);

        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(Now)))
        {
            var aside = $"{path}.corrupt-{Stamp}";
            Assert.True(database.WasRecovered);
            Assert.Equal(aside, database.MovedAsidePath);
            Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
            var error = Assert.Single(log.Errors);
            Assert.Contains(aside, error);

            using var store = new SqliteKeyValueStore(database, log);
            Assert.False(store.HasKey("key0"), "the fresh store still holds old values");
            store.SetInt("after", 1);
        }

        // The first database was closed by the block above, so this open reads what reached the
        // disk. It shows that the replacement file is healthy and kept the value set after the
        // recovery.
        using var reopened = GameDatabase.Open(folder.Path, log);
        using var reopenedStore = new SqliteKeyValueStore(reopened, log);
        Assert.False(reopened.WasRecovered, "the fresh database was itself judged damaged");
        Assert.Equal(1, reopenedStore.GetInt("after"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Wal_files_move_with_the_database_and_a_taken_name_gets_a_counter()
    {
        var path = folder.File(GameDatabase.FileName);
        var taken = $"{path}.corrupt-{Stamp}";
        File.WriteAllText(taken, "an earlier damaged file");
        MakeDamaged(path, Damage.GarbageFile);
        File.WriteAllBytes(path + "-wal", Garbage(PageSize, seed: 2));
        File.WriteAllBytes(path + "-shm", Garbage(PageSize, seed: 3));

        using var database = GameDatabase.Open(folder.Path, log, new FixedTime(Now));

        // The plain name is occupied by the earlier file, so the counter starts at 2 and the
        // earlier file keeps its text.
        var aside = taken + "-2";
        Assert.Equal(aside, database.MovedAsidePath);
        Assert.Equal("an earlier damaged file", File.ReadAllText(taken));
        Assert.Equal(Garbage(PageSize, seed: 1), File.ReadAllBytes(aside));
        Assert.Equal(Garbage(PageSize, seed: 2), File.ReadAllBytes(aside + "-wal"));
        // The -shm file is only an index SQLite may rebuild while checking; it moves, its bytes may not stay.
        Assert.True(File.Exists(aside + "-shm"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_key_value_table_without_its_primary_key_is_rebuilt_keeping_the_last_value_of_each_key()
    {
        // Without pooling, disposing the connection really closes the file, so no leftover handle
        // is in the way when GameDatabase opens it.
        using (var connection = new SqliteConnection($"Data Source={folder.File(GameDatabase.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // With no primary key the table can hold duplicate keys and even a NULL key. Going by
            // insertion order, 'caps' must end as 250 rather than 100, and 'name' as 'new' rather
            // than 'old'.
            command.CommandText = """
                CREATE TABLE key_values (key TEXT, kind INTEGER, int_value INTEGER, real_value, text_value TEXT);
                INSERT INTO key_values VALUES ('caps', 1, 100, NULL, NULL), ('name', 3, NULL, NULL, 'old'),
                    ('caps', 1, 250, NULL, NULL), (NULL, 1, 7, NULL, NULL), ('name', 3, NULL, NULL, 'new');
                """;
            command.ExecuteNonQuery();
        }

        using (var database = GameDatabase.Open(folder.Path, log))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            Assert.Equal((250, "new"), (store.GetInt("caps"), store.GetString("name")));
            Assert.Contains("rebuilt", Assert.Single(log.Errors));
            // A rebuilt table is logged but not reported as a recovery, since the file itself was
            // kept.
            Assert.Null(database.Recovery);
            store.SetInt("caps", 300);
        }
        using var reopened = GameDatabase.Open(folder.Path, log);
        using var reopenedStore = new SqliteKeyValueStore(reopened, log);
        Assert.Equal(300, reopenedStore.GetInt("caps"));
        Assert.Single(log.Errors);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Leaves a damaged file at path with no connection open on it. The healthy database is opened
    /// with the shared log, so it must log nothing, or the callers' check for a single error would
    /// fail.
    /// </summary>
    private void MakeDamaged(string path, Damage damage)
    {
        if (damage == Damage.GarbageFile)
        {
            File.WriteAllBytes(path, Garbage(PageSize, seed: 1));
            return;
        }

        using (var database = GameDatabase.Open(folder.Path, log))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            for (var i = 0; i < 500; i++)
                store.SetString("key" + i, new string('v', 40));
        }
        // Closing the last connection checkpoints the WAL into the main file and removes it, so
        // the damage below hits everything that was written.
        Assert.False(File.Exists(path + "-wal"));
        var length = new FileInfo(path).Length;
        Assert.True(length >= 4 * PageSize, "too few pages to damage");

        // Page one starts with the 100-byte file header; keeping it makes the file still look
        // like a database, so only the check finds the damage.
        var start = damage == Damage.SchemaPageOverwritten ? 100 : PageSize;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.Position = start;
        // Writes exactly to the old end, so the file keeps its length. With 16384 bytes, a start
        // of 4096 overwrites 12288 bytes and a start of 100 overwrites 16284.
        file.Write(Garbage((int)length - start, seed: 4));
    }

    /// <summary>
    /// The same seed and length give the same bytes, so a test can make the expected content again
    /// instead of keeping it. Different seeds tell the main file, the WAL and the shm apart.
    /// </summary>
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static object? Pragma(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA " + name;
        return command.ExecuteScalar();
    }
}
