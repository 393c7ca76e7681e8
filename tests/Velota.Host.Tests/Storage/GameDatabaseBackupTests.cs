/*
 * Checks how opening the game's database makes backups, and how it recovers when the save is
 * damaged, missing or empty. Each opening counts as a start of the game and gets a fixed time,
 * which shows up in the backup names and in the restored backup's time. Most tests build their
 * history with WriteAcrossTwoStarts, spoil the closed file, open it again and look at the values,
 * the backup folder and the log. Each start must be closed before the next one or before the files
 * are touched, as the backup is taken on opening.
 */
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Storage;

public sealed class GameDatabaseBackupTests : IDisposable
{
    /// <summary>
    /// Must match the page size of the database file, as MakeDamaged steps through it by this
    /// amount to hit the page headers.
    /// </summary>
    private const int PageSize = 4096;
    /// <summary>
    /// Enough keys, at 40 characters a value, to fill the four pages that MakeDamaged asks for.
    /// </summary>
    private const int Keys = 400;
    /// <summary>
    /// The three times lie a day apart, so a restored backup's time tells which start made it.
    /// </summary>
    private static readonly DateTimeOffset FirstStart = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset SecondStart = FirstStart.AddDays(1);
    private static readonly DateTimeOffset DamagedStart = FirstStart.AddDays(2);

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    /// <summary>
    /// The ways a save can be gone. In all three nothing of it is left to move aside.
    /// </summary>
    public enum Loss
    {
        Deleted,
        ZeroBytes,
        RestoreCutShort,
    }

    /// <summary>
    /// The ways a save can be spoiled while its file still has content, so that it must be
    /// recognised as damaged and kept.
    /// </summary>
    public enum Damage
    {
        FlippedBytes,
        CutShort,
        ZeroFilled,
    }

    private string DatabasePath => folder.File(GameDatabase.FileName);

    private string BackupFolder => folder.File(DatabaseBackups.FolderName);

    [Fact]
    public void Each_start_backs_up_a_save_that_holds_progress_and_keeps_the_newest_three()
    {
        // The first start finds nothing worth a copy; each later one finds what the one before wrote.
        for (var start = 0; start < 5; start++)
        {
            // The clock moves on an hour each round. The start at 10:00 has nothing to copy, and
            // those from 11:00 to 14:00 make backups 1 to 4, of which 2 to 4 remain.
            using var database = GameDatabase.Open(folder.Path, log, new FixedTime(FirstStart.AddHours(start)));
            using var store = new SqliteKeyValueStore(database, log);
            store.SetInt("starts", start + 1);
        }

        // The padded number at the front makes name order the order of age. Byte 18 of a SQLite
        // file, read below, is its write version: 1 means a rollback journal and 2 means WAL.
        var names = Directory.GetFiles(BackupFolder).Select(path => Path.GetFileName(path)).Order().ToArray();
        Assert.Equal(
            ["velota-000002-20250301-120000.db", "velota-000003-20250301-130000.db", "velota-000004-20250301-140000.db"],
            names);
        // Self-contained files: checked read-only they leave no -wal or -shm behind.
        Assert.All(names, name => Assert.Equal(1, File.ReadAllBytes(Path.Combine(BackupFolder, name!))[18]));
        // A backup holds what the earlier starts wrote, not what this start writes after it.
        Assert.Equal(4, StoredInt(Path.Combine(BackupFolder, names[^1]), "starts"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(Damage.FlippedBytes)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.ZeroFilled)]
    public void A_damaged_database_is_moved_aside_and_the_newest_backup_restored(Damage damage)
    {
        WriteAcrossTwoStarts();
        MakeDamaged(damage);
        // Read before the opening moves the file, to show that the damaged save is kept byte for
        // byte.
        var damagedBytes = File.ReadAllBytes(DatabasePath);

        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart)))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            Assert.True(database.RestoredFromBackup);
            Assert.Equal(SecondStart, database.RestoredBackupTime);
            // Recovery repeats the database's own facts and starts with the player not yet told.
            Assert.Equal((database.MovedAsidePath, SecondStart, false), (database.Recovery!.MovedAsidePath, database.Recovery.RestoredBackupTime, database.Recovery.PlayerTold));
            Assert.Equal(damagedBytes, File.ReadAllBytes(database.MovedAsidePath!));
            var error = Assert.Single(log.Errors);
            Assert.Contains("2025-03-02 10:00:00 UTC", error);
            Assert.Equal(Keys, CountKeys(store, "before"));
            Assert.False(store.HasKey("after"), "a value written after the backup came back");
        }

        // The restored file must pass the same check on the next start. The log is shared by both
        // openings, so a single error means that this one added none.
        using var reopened = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart.AddHours(1)));
        Assert.False(reopened.WasRecovered, "the restored database was itself judged damaged");
        Assert.Null(reopened.Recovery);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_damaged_backup_is_skipped_for_an_older_good_one_and_none_good_starts_fresh()
    {
        WriteAcrossTwoStarts();
        var newest = Directory.GetFiles(BackupFolder).Order().Last();
        // A page of zeros has no SQLite header, so this backup cannot be opened as a database.
        File.WriteAllBytes(newest, new byte[PageSize]);
        MakeDamaged(Damage.ZeroFilled);

        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart)))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            // The time shows that the older backup was used. That copy holds the seed value alone,
            // hence no "before0".
            Assert.Equal(FirstStart, database.RestoredBackupTime);
            Assert.False(store.HasKey("before0"), "the first start's backup was taken before any value was written");
        }
        Assert.True(File.Exists(newest), "a damaged backup was deleted");
        // Looking into the backups must not leave side files next to them.
        Assert.Empty(Directory.GetFiles(BackupFolder, "*-wal"));

        // With each backup zeroed as well, there is nothing left to restore and the start has to
        // make an empty database.
        foreach (var backup in Directory.GetFiles(BackupFolder))
            File.WriteAllBytes(backup, new byte[PageSize]);
        MakeDamaged(Damage.ZeroFilled);
        using var fresh = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart.AddHours(1)));
        // Recovered and restored are separate facts: the damage was dealt with, but no backup came
        // back.
        Assert.True(fresh.WasRecovered);
        Assert.False(fresh.RestoredFromBackup);
        Assert.False(fresh.Recovery!.RestoredFromBackup);
        Assert.Contains("no good backup", log.Errors[^1]);
        // One error from each of the two recoveries.
        Assert.Equal(2, log.Errors.Count);
    }

    [Theory]
    [InlineData(Loss.Deleted)]
    [InlineData(Loss.ZeroBytes)]
    [InlineData(Loss.RestoreCutShort)]
    public void A_missing_or_empty_save_brings_the_newest_good_backup_back_and_later_starts_keep_every_backup(Loss loss)
    {
        WriteAcrossTwoStarts();
        var backupsBefore = Directory.GetFiles(BackupFolder).Order().ToArray();
        File.Delete(DatabasePath);
        // A file of zero length is treated like a missing one, so both must lead to the same
        // result.
        if (loss != Loss.Deleted)
            File.WriteAllBytes(DatabasePath, []);
        if (loss == Loss.RestoreCutShort)
        {
            // A restore killed before its rename: half a copy beside the empty file.
            var copy = File.ReadAllBytes(backupsBefore[^1]);
            File.WriteAllBytes(DatabasePath + ".partial", copy[..(copy.Length / 2)]);
        }

        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart)))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            // The cause is Missing, and no path is given for a file moved aside because there was
            // no content to keep.
            Assert.Equal((SaveRecoveryCause.Missing, SecondStart, (string?)null), (database.Recovery!.Cause, database.RestoredBackupTime, database.MovedAsidePath));
            Assert.Equal(Keys, CountKeys(store, "before"));
            Assert.Contains("missing or empty", Assert.Single(log.Errors));
        }
        Assert.False(File.Exists(DatabasePath + ".partial"), "the cut-short copy was left behind");

        // These starts find the restored save in order. They may neither add a copy nor push an
        // older one out, so the list must stay exactly as it was.
        for (var start = 1; start <= 3; start++)
        {
            using var database = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart.AddHours(start)));
            Assert.Null(database.Recovery);
        }
        Assert.Equal(backupsBefore, Directory.GetFiles(BackupFolder).Order().ToArray());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_save_that_fails_the_games_check_is_not_backed_up_over_good_copies()
    {
        WriteAcrossTwoStarts();
        var backupsBefore = Directory.GetFiles(BackupFolder).Order().ToArray();
        // This start still passes, so it backs up the good save before the tampered value is
        // written. That is the one extra backup expected at the end.
        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(DamagedStart)))
        using (var store = new SqliteKeyValueStore(database, log))
            store.SetInt("tampered", 1);

        for (var start = 1; start <= 4; start++)
        {
            // The callback is the game's own check on the saved values, and false means the save
            // fails it. Four failing starts would be enough to push out all good copies, as only
            // three are kept.
            using var database = GameDatabase.Open(folder.Path, log, values => !values.HasKey("tampered"), new FixedTime(DamagedStart.AddHours(start)));
            using var store = new SqliteKeyValueStore(database, log);
            store.SetInt("start", start);
        }

        var backupsAfter = Directory.GetFiles(BackupFolder).Order().ToArray();
        // The log stays empty too: a save refused by this check is not reported as an error.
        Assert.Equal(backupsBefore.Append(backupsAfter[^1]), backupsAfter);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_deleted_wal_file_leaves_a_sound_database_with_everything_checkpointed()
    {
        // A second folder takes the state after the crash, because the first database is still
        // open when its files are copied.
        using var copy = new TempFolder();
        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(FirstStart)))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            // The file is read directly, so each set must be committed first.
            store.SetInt("checkpointed", 1);
            store.Flush();
            // Moves the first value into the main file and empties the WAL. The value set after
            // this therefore lies in the WAL alone, and is the one lost with it.
            Execute(database.Connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            store.SetInt("only-in-wal", 2);
            store.Flush();
            Assert.True(new FileInfo(DatabasePath + "-wal").Length > 0, "the second value never reached the WAL");
            // What a crash followed by losing the -wal file leaves: the main file and its index.
            File.Copy(DatabasePath, copy.File(GameDatabase.FileName));
            File.Copy(DatabasePath + "-shm", copy.File(GameDatabase.FileName + "-shm"));
        }

        using var reopened = GameDatabase.Open(copy.Path, log, new FixedTime(SecondStart));
        using var reopenedStore = new SqliteKeyValueStore(reopened, log);
        // Losing the latest write is not damage: the older value is still there, so no backup may
        // replace the save.
        Assert.False(reopened.WasRecovered);
        Assert.Equal(1, reopenedStore.GetInt("checkpointed"));
        Assert.False(reopenedStore.HasKey("only-in-wal"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_failed_backup_is_logged_and_the_game_plays_on()
    {
        // This first start has nothing to back up, so the backup folder does not exist yet and its
        // name is free for the file written below.
        using (var first = GameDatabase.Open(folder.Path, log))
        using (var firstStore = new SqliteKeyValueStore(first, log))
            firstStore.SetInt("progress", 1);
        // A plain file under that name makes the second start's backup fail, although the save
        // itself is sound.
        File.WriteAllText(BackupFolder, "a file where the folder should be");

        using var database = GameDatabase.Open(folder.Path, log);
        using var store = new SqliteKeyValueStore(database, log);
        store.SetInt("still-saves", 1);

        Assert.Equal(1, store.GetInt("still-saves"));
        Assert.Contains(BackupFolder, Assert.Single(log.Errors));
    }

    public void Dispose()
    {
        // Pooled connections can hold files open, so they are released before the folder is
        // deleted.
        SqliteConnection.ClearAllPools();
        folder.Dispose();
    }

    // A seeding start leaves one value, so the first start's backup holds only that, and the
    // second one everything written before it;
    // "after" is written once the second backup exists, so only the damaged file holds it.
    private void WriteAcrossTwoStarts()
    {
        // Runs an hour before FirstStart, so that the start at FirstStart finds something worth a
        // copy.
        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(FirstStart.AddHours(-1))))
        using (var store = new SqliteKeyValueStore(database, log))
            store.SetInt("seed", 1);
        // The backup is made while opening, ahead of the loop, so none of the "before" values are
        // in it.
        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(FirstStart)))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            for (var i = 0; i < Keys; i++)
                store.SetString("before" + i, new string('v', 40));
        }
        using (var database = GameDatabase.Open(folder.Path, log, new FixedTime(SecondStart)))
        using (var store = new SqliteKeyValueStore(database, log))
            store.SetInt("after", 1);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Rewrites the whole database file, so the database must be closed when this is called.
    /// </summary>
    private void MakeDamaged(Damage damage)
    {
        var bytes = File.ReadAllBytes(DatabasePath);
        // Flipping skips the first page and cutting drops half of them, so a very small file would
        // hardly be damaged.
        Assert.True(bytes.Length >= 4 * PageSize, "too few pages to damage");
        switch (damage)
        {
            case Damage.FlippedBytes:
                // The first bytes of each page after the first are its b-tree header; flipped, every
                // page reads as a kind it is not, which the check must notice.
                for (var page = PageSize; page < bytes.Length; page += PageSize)
                {
                    // XOR with 0xFF turns every bit over: 0x0D, a table leaf page, becomes 0xF2,
                    // which is no page type. The first page is left alone, so the file still
                    // starts like a SQLite database.
                    for (var i = 0; i < 8; i++)
                        bytes[page + i] ^= 0xFF;
                }
                break;
            case Damage.CutShort:
                // The header survives, but it still gives the page count of the full file: of 8
                // pages only 4 are left.
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case Damage.ZeroFilled:
                // The length stays the same, so this counts as damage and not as an empty save.
                Array.Clear(bytes);
                break;
        }
        File.WriteAllBytes(DatabasePath, bytes);
    }

    /// <summary>
    /// Looks up the numbers 0 to Keys - 1, so a result equal to Keys means that none is missing.
    /// </summary>
    private static int CountKeys(SqliteKeyValueStore store, string prefix)
    {
        var count = 0;
        for (var i = 0; i < Keys; i++)
        {
            if (store.HasKey(prefix + i))
                count++;
        }
        return count;
    }

    private static long StoredInt(string databasePath, string key)
    {
        // Read-only keeps the backup as it was found, and without pooling no handle stays open on
        // it.
        using var connection = new SqliteConnection($"Data Source={databasePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT int_value FROM key_values WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // SQLite integers arrive as long. A missing key gives null, and the cast then throws and
        // fails the test.
        return (long)command.ExecuteScalar()!;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
