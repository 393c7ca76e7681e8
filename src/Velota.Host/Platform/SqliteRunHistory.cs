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

    /// <inheritdoc />
    /// <remarks>
    /// Every query but the last walks an index alone (the best-score index holds each run's score
    /// and id, the others the run time, the car and the time), so a long history costs a pass over
    /// one track's index entries; only the few rows kept are read whole.
    /// </remarks>
    public TrackHistory ReadTrack(string track, int budget, int longest, DateTimeOffset recentSince)
    {
        ArgumentNullException.ThrowIfNull(track);
        writer.Flush();
        using var command = connection.CreateCommand();
        command.Parameters.Add("$track", SqliteType.Text).Value = track;
        // One pass over the car index gives the cars, the count and the first and last run's ids.
        command.CommandText = $"SELECT car, count(*), min(id), max(id) FROM {Table} WHERE track = $track AND typeof(car) = 'text' GROUP BY car";
        var cars = new List<CarRuns>();
        long runs = 0, first = long.MaxValue, last = 0;
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                cars.Add(new CarRuns(reader.GetString(0), reader.GetInt32(1)));
                runs += reader.GetInt64(1);
                first = Math.Min(first, reader.GetInt64(2));
                last = Math.Max(last, reader.GetInt64(3));
            }
        }
        cars.Sort(CarRuns.MostFirst);
        if (runs == 0)
            first = 0;
        var stride = TrackHistory.Stride((int)runs, budget, (int)(last - first + 1));
        var kept = Spread(command, first, last, stride);
        var spread = new List<RecordedRun>(kept.Count);
        command.Parameters.Add("$ids", SqliteType.Text).Value = "[" + string.Join(',', kept) + "]";
        Read(command, $"SELECT {Columns} FROM {Table} WHERE id IN (SELECT value FROM json_each($ids)) AND {ReadableRow} ORDER BY id", spread);
        var longestRuns = new List<RecordedRun>();
        command.Parameters.AddWithValue("$longest", Math.Max(0, longest));
        Read(command, $"SELECT {Columns} FROM {Table} WHERE track = $track AND {ReadableRow} ORDER BY run_seconds DESC, id LIMIT $longest", longestRuns);
        var recent = new List<DateTimeOffset>();
        // Record writes every time in one round-trip format, so the times sort as text.
        command.Parameters.AddWithValue("$since", recentSince.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
        command.CommandText = $"SELECT time_utc FROM {Table} WHERE track = $track AND time_utc >= $since AND typeof(time_utc) = 'text' ORDER BY time_utc";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                if (DateTimeOffset.TryParse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
                    recent.Add(at.ToUniversalTime());
            }
        }
        return new TrackHistory((int)runs, spread, longestRuns, cars, recent);
    }

    // The ids of each stretch's lowest and highest score (the earlier of equal ones), in order.
    private static List<long> Spread(SqliteCommand command, long first, long last, int stride)
    {
        var stretches = (int)((last - first) / stride) + 1;
        var low = new (long Id, int Score)[stretches];
        var high = new (long Id, int Score)[stretches];
        Array.Fill(low, (-1L, 0));
        Array.Fill(high, (-1L, 0));
        command.CommandText = $"SELECT id, score FROM {Table} WHERE track = $track AND typeof(score) = 'integer' AND score BETWEEN -2147483648 AND 2147483647";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var id = reader.GetInt64(0);
                var score = reader.GetInt32(1);
                var at = (int)((id - first) / stride);
                if (low[at].Id < 0 || score < low[at].Score || (score == low[at].Score && id < low[at].Id))
                    low[at] = (id, score);
                if (high[at].Id < 0 || score > high[at].Score || (score == high[at].Score && id < high[at].Id))
                    high[at] = (id, score);
            }
        }
        var kept = new List<long>(2 * stretches);
        for (var i = 0; i < stretches; i++)
        {
            if (low[i].Id < 0)
                continue;
            kept.Add(Math.Min(low[i].Id, high[i].Id));
            if (low[i].Id != high[i].Id)
                kept.Add(Math.Max(low[i].Id, high[i].Id));
        }
        return kept;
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
        var runs = new List<RecordedRun>();
        Read(query, sql, runs);
        return runs;
    }

    private static void Read(SqliteCommand query, string sql, List<RecordedRun> runs)
    {
        query.CommandText = sql;
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            if (!DateTimeOffset.TryParse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var recorded))
                continue;
            var run = new FinishedRun(reader.GetString(1), reader.GetString(2), reader.GetInt32(3), (float)reader.GetDouble(4));
            runs.Add(new RecordedRun(recorded.ToUniversalTime(), run));
        }
    }
}
