/*
 * Runs the inherited history contract against the SQLite store and adds the cases that only a
 * database file can have: reopening, older table shapes, rows edited by hand and refused writes.
 * Each test gets its own folder, log, database and history from the constructor. Tests that reopen
 * the file dispose the history and then the database themselves, and Dispose later does so again,
 * so both must bear a second call.
 */
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Platform;

public sealed class SqliteRunHistoryTests : RunHistoryContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly GameDatabase database;
    private readonly SqliteRunHistory history;

    public SqliteRunHistoryTests()
    {
        database = GameDatabase.Open(folder.Path, log);
        history = new SqliteRunHistory(database, log, Clock);
    }

    /// <summary>
    /// Hands the SQLite store to the contract's tests in the base class.
    /// </summary>
    protected override IRunHistory History => history;

    [Fact]
    public void Runs_survive_closing_and_reopening_the_database()
    {
        history.Record(new("forest_01", "Meteorite", 4321, 187.5f));
        // The history closes before the database it writes through. Both must be closed here, so
        // that what is read below comes from the file.
        history.Dispose();
        database.Dispose();

        using var reopened = GameDatabase.Open(folder.Path, log);
        // This reader gets no clock, so the time compared below can only come from the stored row.
        using var reader = new SqliteRunHistory(reopened, log);

        var run = Assert.Single(reader.ReadRuns());
        Assert.Equal(new RecordedRun(Now, new("forest_01", "Meteorite", 4321, 187.5f)), run);
        Assert.Equal([run], reader.BestPerTrack());
    }

    [Fact]
    public void A_best_survives_reopening_a_database_whose_runs_were_saved_before_bests_were_kept()
    {
        history.Record(new("forest_01", "Meteorite", 4321, 187.5f));
        // Without road_bests the file has runs but no table for bests, the shape the opening below
        // has to cope with.
        using (var drop = database.Connection.CreateCommand())
        {
            drop.CommandText = "DROP TABLE road_bests";
            drop.ExecuteNonQuery();
        }
        history.Dispose();
        database.Dispose();

        // Opening has to bring the missing table back, or KeepBest would have nowhere to write.
        // The writer is disposed before its database, and both before the last opening reads the
        // file.
        using (var older = GameDatabase.Open(folder.Path, log))
        using (var writer = new SqliteRunHistory(older, log, Clock))
        {
            writer.KeepBest("daily 2026-12-31 forest_01 Meteorite", 4321, 187.5f, [1, 2]);
        }
        using var reopened = GameDatabase.Open(folder.Path, log);
        using var reader = new SqliteRunHistory(reopened, log);

        Assert.Equal(new FinishedRun("forest_01", "Meteorite", 4321, 187.5f), Assert.Single(reader.ReadRuns()).Run);
        Assert.Equal(new byte[] { 1, 2 }, reader.BestOn("daily 2026-12-31 forest_01 Meteorite")!.Recording);
    }

    [Fact]
    public void A_best_edited_by_hand_into_another_shape_is_not_read_and_the_next_run_takes_its_place()
    {
        using (var edit = database.Connection.CreateCommand())
        {
            // SQLite stores text in a numeric column when it cannot convert it, so 'lots' is
            // accepted as a score and the row takes up the road's place.
            edit.CommandText = "INSERT INTO road_bests (road, time_utc, score, run_seconds, recording) VALUES ('daily x', '2025-01-01T00:00:00Z', 'lots', 1.0, X'01')";
            edit.ExecuteNonQuery();
        }
        Assert.Null(history.BestOn("daily x"));

        // The unreadable row must not block the road: a score of 3 is kept as if no best existed.
        history.KeepBest("daily x", 3, 2f, [2]);
        Assert.Equal(3, history.BestOn("daily x")!.Score);
    }

    /// <summary>
    /// Each row spoils one value: a score that is text, a score above the int limit of 2147483647,
    /// a duration that is text, a time that does not parse, and a track that is a blob.
    /// </summary>
    [Theory]
    [InlineData("'2025-01-01T00:00:00Z', 'desert_01', 'Pebble', 'a lot', 1.0")]
    [InlineData("'2025-01-01T00:00:00Z', 'desert_01', 'Pebble', 9999999999, 1.0")]
    [InlineData("'2025-01-01T00:00:00Z', 'desert_01', 'Pebble', 900, 'long'")]
    [InlineData("'yesterday', 'desert_01', 'Pebble', 900, 1.0")]
    [InlineData("'2025-01-01T00:00:00Z', X'00', 'Pebble', 900, 1.0")]
    public void A_row_edited_by_hand_into_another_shape_is_left_out_of_every_read(string values)
    {
        history.Record(new("desert_01", "Pebble", 100, 20f));
        using (var edit = database.Connection.CreateCommand())
        {
            edit.CommandText = $"INSERT INTO run_history (time_utc, track, car, score, run_seconds) VALUES ({values})";
            edit.ExecuteNonQuery();
        }

        // The good run must come back from both reads. A spoiled row may neither make a read fail
        // nor win the track with its larger score of 900.
        var kept = new RecordedRun(Now, new("desert_01", "Pebble", 100, 20f));
        Assert.Equal([kept], history.ReadRuns());
        Assert.Equal([kept], history.BestPerTrack());
    }

    [Fact]
    public void A_database_from_before_caps_were_kept_keeps_its_runs_as_not_counted_and_takes_new_ones_with_caps()
    {
        history.Dispose();
        database.Dispose();
        // With pooling off, disposing the connection really lets go of the file before the game's
        // database opens it again.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(folder.Path, GameDatabase.FileName)};Pooling=False"))
        {
            old.Open();
            using var shape = old.CreateCommand();
            // Rebuilds run_history without its caps column and puts two runs in it. Opening the
            // file must add the column without losing these rows.
            shape.CommandText = """
                DROP TABLE run_history;
                CREATE TABLE run_history (id INTEGER PRIMARY KEY, time_utc TEXT NOT NULL, track TEXT NOT NULL, car TEXT NOT NULL, score INTEGER NOT NULL, run_seconds REAL NOT NULL);
                INSERT INTO run_history (time_utc, track, car, score, run_seconds) VALUES
                    ('2025-03-01T10:00:00.0000000Z', 'desert_01', 'Pebble', 100, 20.0),
                    ('2025-03-02T10:00:00.0000000Z', 'desert_01', 'Comet', 200, 30.0);
                """;
            shape.ExecuteNonQuery();
        }

        using var reopened = GameDatabase.Open(folder.Path, log);
        using var runs = new SqliteRunHistory(reopened, log, Clock);
        // The last argument is the caps figure, 96, which the assertions expect back.
        runs.Record(new("desert_01", "Pebble", 300, 40f, 96));
        // Record only queues the write. Waiting for it here puts the run of 300 into the table
        // ahead of the row inserted by hand, which the expected order relies on.
        reopened.Flush();
        // A figure edited by hand into text is no figure: the run stays and its caps read as not counted.
        using (var edit = reopened.Connection.CreateCommand())
        {
            edit.CommandText = "INSERT INTO run_history (time_utc, track, car, score, run_seconds, caps) VALUES ('2025-03-04T10:00:00Z', 'desert_01', 'Pebble', 50, 5.0, 'lots')";
            edit.ExecuteNonQuery();
        }

        // The order is that of insertion. Null stands for caps not counted, which is different
        // from a count of zero.
        Assert.Equal([(100, null), (200, null), (300, 96), (50, null)], runs.ReadRuns().Select(r => (r.Run.Score, r.Run.Caps)));
        Assert.Equal([null, null, 96, null], runs.ReadTrack("desert_01", 10, 3, Now.AddDays(-30)).Recent.Select(r => r.Caps));
    }

    [Fact]
    public void A_write_the_database_refuses_is_logged_not_thrown()
    {
        // Dropping the table behind the open history's back makes its next insert fail.
        using (var drop = database.Connection.CreateCommand())
        {
            drop.CommandText = "DROP TABLE run_history";
            drop.ExecuteNonQuery();
        }

        // The refusal comes from the writer's thread and is logged once the write has been tried.
        history.Record(new("desert_01", "Pebble", 1, 1f));
        database.Flush();

        Assert.Contains(log.Errors, line => line.Contains("was not recorded", StringComparison.Ordinal));
    }

    /// <summary>
    /// The order matters: the history uses the database, and the database holds a file in the
    /// folder that is deleted last.
    /// </summary>
    public void Dispose()
    {
        history.Dispose();
        database.Dispose();
        folder.Dispose();
    }
}
