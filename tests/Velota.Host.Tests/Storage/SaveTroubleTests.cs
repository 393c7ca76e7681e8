/*
 * Provokes conditions in which SQLite can't open or write a save that is itself healthy, and
 * checks that the code reports the right SaveTroubleKind instead of treating the file as damaged.
 * Most tests write progress with SaveProgress, copy the file's bytes, cause the trouble and expect
 * Open to throw. AssertUntouched then compares the bytes and looks for files moved aside, and
 * where the trouble can be lifted, ReadCaps shows that the save opens again. The last test lets
 * the disk fill while a database is open, where failures must show in its health and not as
 * exceptions.
 */
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Storage;

/// <summary>Full disks, refused permissions and other copies leave a healthy save where it is and say so.</summary>
public sealed class SaveTroubleTests : IDisposable
{
    private const int Caps = 29_228;

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    // Extended codes as SQLite reports them: only the primary code (the low byte) decides.
    [Theory]
    [InlineData(11, true, SaveTroubleKind.DiskError)] // SQLITE_CORRUPT
    [InlineData(26, true, SaveTroubleKind.DiskError)] // SQLITE_NOTADB
    [InlineData(13, false, SaveTroubleKind.DiskFull)] // SQLITE_FULL
    [InlineData(10, false, SaveTroubleKind.DiskError)] // SQLITE_IOERR
    [InlineData(4874, false, SaveTroubleKind.DiskError)] // SQLITE_IOERR_SHMSIZE
    [InlineData(14, false, SaveTroubleKind.NotWritable)] // SQLITE_CANTOPEN
    [InlineData(8, false, SaveTroubleKind.NotWritable)] // SQLITE_READONLY
    [InlineData(3, false, SaveTroubleKind.NotWritable)] // SQLITE_PERM
    [InlineData(5, false, SaveTroubleKind.Busy)] // SQLITE_BUSY
    public void Only_a_file_sqlite_calls_corrupt_or_not_a_database_is_damage(int code, bool damage, SaveTroubleKind kind)
    {
        // The code 4874 is 19 * 256 + 10, so its low byte is 10 and it must be judged like a plain
        // SQLITE_IOERR.
        var failure = new SqliteException("refused", code);

        Assert.Equal(damage, SaveTrouble.IsDamage(failure));
        Assert.Equal(!damage, SaveTrouble.IsTrouble(failure));
        // The kind is compared only for codes that aren't damage, so the kind given in the two
        // damage rows is not checked.
        if (!damage)
            Assert.Equal(kind, SaveTrouble.KindOf(failure));
    }

    [Fact]
    public void A_shm_that_is_a_directory_is_refused_at_open_and_the_save_stays()
    {
        SaveProgress(folder.Path);
        var before = File.ReadAllBytes(folder.File(GameDatabase.FileName));
        // SQLite needs the -shm file for a database in WAL mode, and a directory of that name
        // can't be opened as one. The main file stays healthy, which makes this a problem of
        // access and not of content.
        Directory.CreateDirectory(folder.File(GameDatabase.FileName + "-shm"));

        var refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(folder.Path, log));

        Assert.Contains("cannot be opened", refusal.Message);
        AssertUntouched(folder.Path, before);
        // With the obstacle gone the same save must open, and ReadCaps also checks that no
        // recovery took place.
        Directory.Delete(folder.File(GameDatabase.FileName + "-shm"));
        Assert.Equal(Caps, ReadCaps(folder.Path));
    }

    [Fact]
    public void A_folder_path_longer_than_sqlite_opens_is_refused_with_its_own_reason()
    {
        var deep = folder.Path;
        // Each turn adds a separator and 60 letters, 61 characters in all, until the path has at
        // least 520. The path is only put together here and not created, so the last assertion can
        // tell whether Open made the folder.
        while (deep.Length < 520)
            deep = Path.Combine(deep, new string('d', 60));

        var refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(deep, log));

        Assert.Equal(SaveTroubleKind.PathTooLong, refusal.Kind);
        Assert.Contains("shorter path", refusal.Message);
        Assert.False(Directory.Exists(deep), "a folder was made for a save that cannot open there");
    }

    [SmallDiskFact]
    public void A_full_disk_at_start_leaves_the_save_and_the_next_start_after_freeing_space_finds_it()
    {
        using var disk = new SmallDisk();
        SaveProgress(disk.Folder);
        var before = File.ReadAllBytes(Path.Combine(disk.Folder, GameDatabase.FileName));
        disk.Fill();

        var refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(disk.Folder, log));

        Assert.Equal(SaveTroubleKind.DiskFull, refusal.Kind);
        Assert.Contains("the disk is full", refusal.Message);
        Assert.Contains("Free some space", refusal.Message);
        // Compared before space is freed and the save reopened, since a successful open may write
        // to the file.
        AssertUntouched(disk.Folder, before);
        disk.Free();
        Assert.Equal(Caps, ReadCaps(disk.Folder));
    }

    [SmallDiskFact]
    public void A_read_only_disk_is_refused_at_open_and_the_save_stays()
    {
        using var disk = new SmallDisk();
        SaveProgress(disk.Folder);
        var before = File.ReadAllBytes(Path.Combine(disk.Folder, GameDatabase.FileName));
        disk.MakeReadOnly();

        var refusal = Assert.Throws<SaveUnavailableException>(() => GameDatabase.Open(disk.Folder, log));

        Assert.Equal(SaveTroubleKind.NotWritable, refusal.Kind);
        // The disk is still read-only here, so the check reads the bytes directly instead of
        // opening the save.
        AssertUntouched(disk.Folder, before);
    }

    [SmallDiskFact]
    public void A_disk_that_fills_during_play_stops_saving_without_throwing_and_keeps_the_session()
    {
        // Declared first and so disposed last, after the run history, the store and the database
        // have closed their files on it.
        using var disk = new SmallDisk();
        using var database = GameDatabase.Open(disk.Folder, log);
        using var store = new SqliteKeyValueStore(database, log);
        using var runs = new SqliteRunHistory(database, log);
        store.SetInt("before", 1);
        // A write that lands while there is still room shows that saving worked at first, so the
        // change to not saving below comes from the full disk.
        store.Flush();
        Assert.True(database.Health.Saving);
        disk.Fill();

        // The strings alone come to 400,000 characters, meant to use up whatever room is left in
        // the files. Each batch also records a run, so both kinds of write meet the full disk.
        for (var i = 0; i < 400; i++)
        {
            using (store.Batch())
            {
                store.SetString("during" + i, new string('v', 1000));
                runs.Record(new FinishedRun("desert_01", "car", i, 1f));
            }
        }
        // Sets return before their write is done, so the health can be judged only after the
        // flush.
        store.Flush();

        var health = database.Health;
        Assert.False(health.Saving, "every write landed on a full disk, so the test shows nothing");
        Assert.Equal("Progress is not being saved: the disk is full.", health.Notice);
        Assert.True(health.FailedWrites >= 2, $"{health.FailedWrites} failed writes counted");
        // The last value set is still readable although saving has stopped, because the store
        // answers from memory.
        Assert.Equal(new string('v', 1000), store.GetString("during399"));
        Assert.NotEmpty(log.Errors);
    }

    public void Dispose()
    {
        // Closes connections still kept in the provider's pool, so that no open file hinders
        // deleting the folder.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    /// <summary>
    /// Leaves a closed save on disk when it returns. The filler adds 10,000 characters, so the file
    /// holds more than a single row.
    /// </summary>
    private void SaveProgress(string dataFolder)
    {
        using var database = GameDatabase.Open(dataFolder, log);
        using var store = new SqliteKeyValueStore(database, log);
        store.SetInt("caps", Caps);
        for (var i = 0; i < 50; i++)
            store.SetString("filler" + i, new string('f', 200));
    }

    private int ReadCaps(string dataFolder)
    {
        using var database = GameDatabase.Open(dataFolder, log);
        using var store = new SqliteKeyValueStore(database, log);
        Assert.Null(database.Recovery);
        return store.GetInt("caps");
    }

    /// <summary>
    /// Call it only while the save is closed. Equal bytes rule out a rewrite, and the absence of a
    /// .corrupt- file rules out a move aside.
    /// </summary>
    private static void AssertUntouched(string dataFolder, byte[] before)
    {
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(dataFolder, GameDatabase.FileName)));
        Assert.Empty(Directory.GetFiles(dataFolder, "*.corrupt-*"));
    }
}
