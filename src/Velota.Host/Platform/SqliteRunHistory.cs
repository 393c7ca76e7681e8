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
    private const string Table = RunHistoryRows.Table;
    private const string ReadableRow = RunHistoryRows.Readable;
    private const string Columns = RunHistoryRows.Columns;
    private const string BestsTable = DatabaseSchema.RoadBestsTable;
    private const string BestColumns = "road, time_utc, score, run_seconds, recording";

    private readonly SqliteConnection connection;
    private readonly DatabaseWriter writer;
    private readonly ILog log;
    private readonly TimeProvider time;
    private readonly PreparedInsert insert;
    private readonly PreparedInsert keepBest;
    private readonly TrackHistoryReader background;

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
        insert = new PreparedInsert(writer, $"INSERT INTO {Table} (time_utc, track, car, score, run_seconds, caps) VALUES ($time, $track, $car, $score, $seconds, $caps)",
            ("$time", SqliteType.Text), ("$track", SqliteType.Text), ("$car", SqliteType.Text),
            ("$score", SqliteType.Integer), ("$seconds", SqliteType.Real), ("$caps", SqliteType.Integer));
        background = new TrackHistoryReader(database.Path, writer);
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
            recorded, run.Track, run.Car, run.Score, (double)run.RunSeconds, run.Caps is { } caps ? caps : DBNull.Value);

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
        if (!reader.Read() || !RunHistoryRows.TryTime(reader.GetString(0), out var kept))
            return null;
        return new RoadBest(kept, reader.GetInt32(1), (float)reader.GetDouble(2), (byte[])reader.GetValue(3));
    }

    internal ILog Log => log;

    /// <inheritdoc />
    public IReadOnlyList<RecordedRun> BestPerTrack()
    {
        var best = Query($"""
            SELECT {Columns} FROM (
                SELECT time_utc, track, car, score, run_seconds, caps, ROW_NUMBER() OVER (PARTITION BY track ORDER BY score DESC, id) AS place
                FROM {Table} WHERE {ReadableRow})
            WHERE place = 1
            """);
        // Sorted here rather than in SQL: SQLite compares UTF-8 bytes, .NET's ordinal UTF-16 units.
        best.Sort(static (a, b) => string.CompareOrdinal(a.Run.Track, b.Run.Track));
        return best;
    }

    /// <inheritdoc />
    public TrackHistory ReadTrack(string track, int budget, int longest, DateTimeOffset recentSince)
    {
        ArgumentNullException.ThrowIfNull(track);
        writer.Flush();
        return TrackHistoryQuery.Read(connection, track, budget, longest, recentSince);
    }

    /// <inheritdoc />
    /// <remarks>On the thread pool, with a read-only connection of its own beside the game's and the writer's.</remarks>
    public Task<TrackHistory> ReadTrackInBackground(string track, int budget, int longest, DateTimeOffset recentSince)
    {
        ArgumentNullException.ThrowIfNull(track);
        return background.Read(track, budget, longest, recentSince);
    }

    /// <summary>Commits every run recorded so far and releases the prepared command; the database stays open.</summary>
    public void Dispose()
    {
        background.Dispose();
        insert.Dispose();
        keepBest.Dispose();
    }

    private List<RecordedRun> Query(string sql)
    {
        writer.Flush();
        using var query = connection.CreateCommand();
        var runs = new List<RecordedRun>();
        RunHistoryRows.Read(query, sql, runs);
        return runs;
    }
}
