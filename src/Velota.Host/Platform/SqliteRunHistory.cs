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
    private const string BestsTable = DatabaseSchema.RoadBestsTable;
    private const string BestColumns = "road, time_utc, score, run_seconds, recording";

    private readonly SqliteConnection connection;
    private readonly DatabaseWriter writer;
    private readonly ILog log;
    private readonly TimeProvider time;
    private readonly PreparedInsert insert;
    private readonly PreparedInsert keepBest;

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
        insert = new PreparedInsert(writer, $"INSERT INTO {Table} ({Columns}) VALUES ($time, $track, $car, $score, $seconds)",
            ("$time", SqliteType.Text), ("$track", SqliteType.Text), ("$car", SqliteType.Text),
            ("$score", SqliteType.Integer), ("$seconds", SqliteType.Real));
        // A best is replaced only by a higher score; the row keeps the road's first holder otherwise.
        keepBest = new PreparedInsert(writer, $"""
            INSERT INTO {BestsTable} ({BestColumns}) VALUES ($road, $time, $score, $seconds, $recording)
            ON CONFLICT (road) DO UPDATE SET time_utc = excluded.time_utc, score = excluded.score,
                run_seconds = excluded.run_seconds, recording = excluded.recording
            WHERE excluded.score > {BestsTable}.score OR typeof({BestsTable}.score) <> 'integer'
            """,
            ("$road", SqliteType.Text), ("$time", SqliteType.Text), ("$score", SqliteType.Integer),
            ("$seconds", SqliteType.Real), ("$recording", SqliteType.Blob));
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
    internal WriteFailure? Insert(string recorded, FinishedRun run) =>
        insert.Run(() => $"The run on '{run.Track}' with '{run.Car}' ({run.Score} points) was not recorded",
            recorded, run.Track, run.Car, run.Score, (double)run.RunSeconds);

    /// <inheritdoc />
    public void KeepBest(string road, int score, float runSeconds, byte[] recording)
    {
        RunHistoryRules.ValidateBest(road, runSeconds, recording);
        var recorded = time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
        byte[] copy = [.. recording];
        writer.Post(new RowWrite(log, () => keepBest.Run(() => $"The best run of '{road}' ({score} points) was not kept",
            road, recorded, score, (double)runSeconds, copy)));
    }

    /// <inheritdoc />
    public RoadBest? BestOn(string road)
    {
        ArgumentNullException.ThrowIfNull(road);
        writer.Flush();
        using var query = connection.CreateCommand();
        query.CommandText = $"""
            SELECT time_utc, score, run_seconds, recording FROM {BestsTable}
            WHERE road = $road AND typeof(time_utc) = 'text' AND typeof(score) = 'integer' AND score BETWEEN -2147483648 AND 2147483647
            AND typeof(run_seconds) = 'real' AND typeof(recording) = 'blob'
            """;
        query.Parameters.AddWithValue("$road", road);
        using var reader = query.ExecuteReader();
        if (!reader.Read() || !DateTimeOffset.TryParse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var kept))
            return null;
        return new RoadBest(kept.ToUniversalTime(), reader.GetInt32(1), (float)reader.GetDouble(2), (byte[])reader.GetValue(3));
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
    public void Dispose()
    {
        insert.Dispose();
        keepBest.Dispose();
    }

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
