/*
 * Tests the SQLite key-value store on a real file, adding to the tests' shared contract what
 * matters only with a disk: surviving a reopen, write order, batches, locks and refused writes.
 * The store answers gets from memory while sets are written to the database later, so a get right
 * after a set proves nothing about the file. Tests therefore call Flush to wait for the writes, or
 * Reopen to replace both database and store and load from disk. Execute goes around the store to
 * plant bad rows or drop tables.
 */
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : KeyValueStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    /// <summary>
    /// Not readonly, because Reopen replaces the database and the store together. A local copy of
    /// either would point to a disposed object afterwards.
    /// </summary>
    private GameDatabase database;
    private SqliteKeyValueStore store;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each starts with an empty folder and its
    /// own log.
    /// </summary>
    public SqliteKeyValueStoreTests()
    {
        database = GameDatabase.Open(folder.Path, log);
        store = new SqliteKeyValueStore(database, log);
    }

    /// <summary>
    /// Reads the field on each call, so the base class gets the current store even after a reopen.
    /// </summary>
    protected override IKeyValueStore Store => store;

    /// <summary>
    /// Values that a detour through another number type or text could change: signed zero, NaN, the
    /// infinities, the subnormal 1e-40f and the extremes. The literal 16,777,217 has no exact float
    /// and is already 16,777,216 when it reaches the test.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, -0f, 0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        float.Epsilon, 1e-40f, float.MaxValue, float.MinValue, 16_777_217f, 1f / 3f,
    };

    public static TheoryData<string> Strings => new()
    {
        "", "plain", "Straße 🚗 日本", "it's \"quoted\"", "'); DROP TABLE key_values; --", "nul\0inside", "line\nbreak",
    };

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_survive_reopening(int value)
    {
        store.SetInt("k", value);
        Reopen();
        // The default of 123 is none of the tested values, so a value that was lost can't pass as
        // one that was kept.
        Assert.Equal(value, store.GetInt("k", 123));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_survive_reopening_bit_for_bit(float value)
    {
        store.SetFloat("k", value);
        Reopen();
        // Comparing bits tells -0f from 0f, which count as equal when compared as numbers.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("k", 123f)));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_and_keys_survive_reopening_as_given(string text)
    {
        // The text serves as key and value at once, so quotes, line breaks and the embedded nul
        // are tested in both places.
        store.SetString(text, text);
        Reopen();
        Assert.Equal(text, store.GetString(text, "absent"));
        Assert.Empty(log.Errors);
        Assert.False(database.WasRecovered);
    }

    [Fact]
    public void Replaced_kinds_and_deletions_survive_reopening()
    {
        store.SetInt("replaced", 1);
        store.SetString("replaced", "now text");
        store.SetInt("deleted", 2);
        store.DeleteKey("deleted");
        Reopen();

        // A key holds one kind at a time: after the string replaced the int, asking for an int
        // gives the default.
        Assert.Equal(-1, store.GetInt("replaced", -1));
        Assert.Equal("now text", store.GetString("replaced"));
        Assert.False(store.HasKey("deleted"));
    }

    [Fact]
    public void Gets_are_served_without_touching_the_database()
    {
        store.SetInt("k", 5);
        // With the connection closed, a get that ran a query on it would fail.
        database.Connection.Close();
        Assert.Equal(5, store.GetInt("k"));
        Assert.True(store.HasKey("k"));
    }

    [Fact]
    public void Garbled_rows_read_as_absent_and_are_logged()
    {
        store.SetInt("good", 7);
        // Kind 1 expects an int in int_value, 2 a float and 3 a text, and each row breaks one of
        // these rules. 1099511627776 is 2 to the power of 40, too big for an int. 1065353216 is
        // the bit pattern of 1f, and float bits in int_value count only when they stand for NaN.
        string[] garbled =
        [
            "('unknown kind', 9, 1, NULL, NULL)",
            "('no kind', NULL, 1, NULL, NULL)",
            "('kind as text', 'one', 1, NULL, NULL)",
            "('int missing', 1, NULL, NULL, NULL)",
            "('int as text', 1, 'abc', NULL, NULL)",
            "('int too big', 1, 1099511627776, NULL, NULL)",
            "('float missing', 2, NULL, NULL, NULL)",
            "('float as text', 2, NULL, 'x', NULL)",
            "('float bits not NaN', 2, 1065353216, NULL, NULL)",
            "('string missing', 3, NULL, NULL, NULL)",
            "('string as blob', 3, NULL, NULL, x'0001')",
        ];
        foreach (var row in garbled)
            Execute($"INSERT INTO key_values (key, kind, int_value, real_value, text_value) VALUES {row}");

        Reopen();

        Assert.Equal(7, store.GetInt("good"));
        foreach (var row in garbled)
        {
            // The key is the text between the first two quotes, so "('no kind', NULL" gives "no
            // kind".
            var key = row.Split('\'')[1];
            Assert.False(store.HasKey(key), $"garbled row '{key}' was loaded");
            Assert.Equal(-1, store.GetInt(key, -1));
            Assert.Equal(-1f, store.GetFloat(key, -1f));
            Assert.Equal("default", store.GetString(key, "default"));
        }
        // The eleven bad rows lead to one error that carries their number, not to one error each.
        var error = Assert.Single(log.Errors);
        Assert.Contains(garbled.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), error);
    }

    [Fact]
    public void A_second_open_of_the_folder_is_refused_and_the_first_keeps_saving()
    {
        // The refused open gets a log of its own, so whatever it writes doesn't disturb the check
        // for no errors at the end.
        var refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(folder.Path, new MemoryLog()));
        Assert.Equal(SaveTroubleKind.FolderInUse, refusal.Kind);
        Assert.StartsWith("another copy of Velota is already using the data folder", refusal.Message);

        store.SetInt("still mine", 1);
        Reopen();
        Assert.Equal(1, store.GetInt("still mine"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public async Task A_set_returns_at_once_while_another_connection_holds_the_write_lock_and_lands_after()
    {
        // Another program on the file, such as a database browser: it takes no folder lock.
        using var holder = new SqliteConnection($"Data Source={database.Path};Pooling=False");
        holder.Open();
        // Not deferred, so the write lock is taken here and not at the first insert.
        using var transaction = holder.BeginTransaction(deferred: false);
        using (var write = holder.CreateCommand())
        {
            write.Transaction = transaction;
            write.CommandText = "INSERT INTO key_values (key, kind, int_value) VALUES ('held', 1, 1)";
            write.ExecuteNonQuery();
        }

        // A set that committed before returning would block here until the lock's timeout and fail.
        store.SetInt("waited", 3);
        Assert.Equal(3, store.GetInt("waited"));
        // Flush blocks until the write is done, so it runs on another thread while this one keeps
        // the lock and then releases it. The 300 ms wait stays well below the 5000 ms busy
        // timeout, so the write is still waiting and hasn't failed.
        var flush = Task.Run(store.Flush);
        await Task.Delay(300);
        Assert.False(flush.IsCompleted, "the write did not wait for the lock, so the test shows nothing");
        transaction.Commit();
        await flush;

        Reopen();
        Assert.Equal(3, store.GetInt("waited"));
        Assert.Equal(1, store.GetInt("held"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_refused_write_takes_its_whole_batch_with_it_and_shows_in_the_health()
    {
        using var runs = new SqliteRunHistory(database, log);
        // Makes the second of the three writes in the batch fail, with one good write before it
        // and one after.
        Execute("DROP TABLE run_history");

        using (store.Batch())
        {
            store.SetInt("caps", 500);
            runs.Record(new FinishedRun("desert_01", "car", 10, 2f));
            store.SetString("digest", "of 500");
        }
        store.Flush();

        Assert.False(database.Health.Saving);
        Assert.Equal(2, database.Health.FailedWrites);
        Assert.StartsWith(SaveHealth.NoticeStart, database.Health.Notice);
        // The value stays readable for the session even though its batch was rolled back, and only
        // the reopen shows that it isn't on disk.
        Assert.Equal(500, store.GetInt("caps"));
        // Closed before Reopen disposes the database under it.
        runs.Dispose();
        Reopen();
        Assert.False(store.HasKey("caps"), "the balance landed without the rest of its batch");
        Assert.False(store.HasKey("digest"), "the digest landed without the rest of its batch");
    }

    [Fact]
    public void A_write_the_database_refuses_is_logged_not_thrown_and_kept_for_the_session()
    {
        Execute("DROP TABLE key_values");

        store.SetInt("refused", 4);
        using (store.Batch())
            store.SetString("refused in a batch", "x");
        store.Flush();

        Assert.Equal(4, store.GetInt("refused"));
        Assert.Equal("x", store.GetString("refused in a batch"));
        // One error for the single set and one for the batch, so neither refused write goes
        // unreported.
        Assert.Equal(2, log.Errors.Count(line => line.Contains("Saving value", StringComparison.Ordinal)));
    }

    [Fact]
    public void Writes_land_in_the_order_they_were_made_across_stores_of_one_database()
    {
        using var runs = new SqliteRunHistory(database, log);
        // Runs are recorded at 0, 50, 100 and 150, in between sets of the same key. The delete
        // afterwards must come last for that key, since an earlier set landing late would bring
        // the counter back.
        for (var i = 0; i < 200; i++)
        {
            store.SetInt("counter", i);
            if (i % 50 == 0)
                runs.Record(new("desert_01", "Pebble", i, 1f));
        }
        store.DeleteKey("counter");
        store.SetInt("last", 199);

        // Rows read on the game's own connection: the history's read waits for the writer first.
        Assert.Equal([0, 50, 100, 150], runs.ReadRuns().Select(run => run.Run.Score));
        Reopen();
        Assert.False(store.HasKey("counter"));
        Assert.Equal(199, store.GetInt("last"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_batch_reaches_the_disk_whole_or_not_at_all()
    {
        store.SetInt("money", 10);
        store.SetString("money digest", "digest of 10");
        using (store.Batch())
        {
            store.SetInt("money", 25);
            // The inner batch ends first, but the values belong to the outer one and land together
            // when that ends.
            using (store.Batch())
                store.SetString("money digest", "digest of 25");
        }
        // A batch cut off before its end, as by a crash: the connection closes with it open.
        store.BeginBatch();
        store.SetInt("money", 99);
        Reopen();
        Assert.Equal(25, store.GetInt("money"));
        Assert.Equal("digest of 25", store.GetString("money digest"));

        // This time both values are set inside the open batch and still neither lands, because
        // only the end of a batch commits it.
        store.BeginBatch();
        store.SetInt("money", 40);
        store.SetString("money digest", "digest of 40");
        Reopen();
        Assert.Equal(25, store.GetInt("money"));
        Assert.Equal("digest of 25", store.GetString("money digest"));
        Assert.Empty(log.Errors);
    }

    public void Dispose()
    {
        // The store goes before the database it writes to, and the folder last, once its files are
        // closed.
        store.Dispose();
        database.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Stands in for a restart. Several tests set values and come here without a flush, so they
    /// rely on closing to finish the writes still waiting, except those in an open batch.
    /// </summary>
    private void Reopen()
    {
        store.Dispose();
        database.Dispose();
        database = GameDatabase.Open(folder.Path, log);
        store = new SqliteKeyValueStore(database, log);
    }

    /// <summary>
    /// Runs directly on the database's connection, so the store's values in memory don't reflect
    /// the change until Reopen loads them again.
    /// </summary>
    private void Execute(string sql)
    {
        using var command = database.Connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
