using System.Globalization;
using Microsoft.Data.Sqlite;
using Velota.Host.Storage;

namespace Velota.Host.Platform;

/// <summary>
/// Keeps finished runs in the game database, one row each with its UTC time. A run is dated at once
/// and committed by the database's background writer, behind every earlier write; reads wait for
/// it, so they always include the runs just recorded. A failed write is logged, never thrown, so a
/// full disk does not stop the end of a run; rows damaged or edited by hand into something this
/// class never writes are left out of every read.
/// </summary>
public sealed class SqliteRunHistory : IRunHistory, IDisposable
{
    private const string Table = DatabaseSchema.RunHistoryTable;

    // Only rows of the shape Record writes take part, so a hand-edited score of text can neither
    // throw nor outrank the real ones (SQLite sorts text above every number).
    private const string ReadableRow = """
        typeof(time_utc) = 'text' AND julianday(time_utc) IS NOT NULL AND typeof(track) = 'text' AND typeof(car) = 'text'
        AND typeof(score) = 'integer' AND score BETWEEN -2147483648 AND 2147483647
        AND typeof(run_seconds) = 'real'
        """;

    private const string Columns = "time_utc, track, car, score, run_seconds";

    private readonly SqliteConnection connection;
    private readonly DatabaseWriter writer;
    private readonly ILog log;
    private readonly TimeProvider time;
    private readonly WriterCommand insert;
    private readonly SqliteParameter timeParameter;
    private readonly SqliteParameter trackParameter;
    private readonly SqliteParameter carParameter;
    private readonly SqliteParameter scoreParameter;
    private readonly SqliteParameter secondsParameter;

    /// <summary>Keeps runs in <paramref name="database"/>, dated by the system clock.</summary>
    public SqliteRunHistory(GameDatabase database, ILog log)
        : this(database, log, TimeProvider.System)
    {
    }

    /// <summary>Keeps runs in <paramref name="database"/>, dated by <paramref name="time"/>.</summary>
    public SqliteRunHistory(GameDatabase database, ILog log, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(database);
        connection = database.Connection;
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        writer = database.Writer;
        insert = new WriterCommand(writer, $"INSERT INTO {Table} ({Columns}) VALUES ($time, $track, $car, $score, $seconds)",
            ("$time", SqliteType.Text), ("$track", SqliteType.Text), ("$car", SqliteType.Text),
            ("$score", SqliteType.Integer), ("$seconds", SqliteType.Real));
        timeParameter = insert.Parameter("$time");
        trackParameter = insert.Parameter("$track");
        carParameter = insert.Parameter("$car");
        scoreParameter = insert.Parameter("$score");
        secondsParameter = insert.Parameter("$seconds");
    }

    /// <inheritdoc />
    public void Record(FinishedRun run)
    {
        RunHistoryRules.Validate(run);
        var recorded = time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
        writer.Post(new RunHistoryInsert(this, recorded, run));
    }

    /// <inheritdoc />
    public IReadOnlyList<RecordedRun> ReadRuns() =>
        Query($"SELECT {Columns} FROM {Table} WHERE {ReadableRow} ORDER BY id");

    /// <summary>Inserts one run's row; called on the writer's thread only.</summary>
    internal WriteFailure? Insert(string recorded, FinishedRun run)
    {
        timeParameter.Value = recorded;
        trackParameter.Value = run.Track;
        carParameter.Value = run.Car;
        scoreParameter.Value = run.Score;
        secondsParameter.Value = (double)run.RunSeconds;
        try
        {
            insert.Command.ExecuteNonQuery();
        }
        catch (SqliteException exception)
        {
            return WriteFailure.Of($"The run on '{run.Track}' with '{run.Car}' ({run.Score} points) was not recorded: {exception.Message}", exception);
        }
        return null;
    }

    internal ILog Log => log;

    /// <inheritdoc />
    public IReadOnlyList<RecordedRun> BestPerTrack()
    {
        var best = Query($"""
            SELECT {Columns} FROM (
                SELECT {Columns}, ROW_NUMBER() OVER (PARTITION BY track ORDER BY score DESC, id) AS place
                FROM {Table} WHERE {ReadableRow})
            WHERE place = 1
            """);
        // Sorted here rather than in SQL: SQLite compares UTF-8 bytes, .NET's ordinal UTF-16 units.
        best.Sort(static (a, b) => string.CompareOrdinal(a.Run.Track, b.Run.Track));
        return best;
    }

    /// <summary>Commits every run recorded so far and releases the prepared command; the database stays open.</summary>
    public void Dispose() => insert.Dispose();

    private List<RecordedRun> Query(string sql)
    {
        writer.Flush();
        using var query = connection.CreateCommand();
        query.CommandText = sql;
        using var reader = query.ExecuteReader();
        var runs = new List<RecordedRun>();
        while (reader.Read())
        {
            if (!DateTimeOffset.TryParse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var recorded))
                continue;
            var run = new FinishedRun(reader.GetString(1), reader.GetString(2), reader.GetInt32(3), (float)reader.GetDouble(4));
            runs.Add(new RecordedRun(recorded.ToUniversalTime(), run));
        }
        return runs;
    }
}
