using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velota.Host.Platform;

/// <summary>
/// Reads one track's bounded history from the run history table. Every query but the last two
/// walks an index alone (the best-score index holds each run's score and id, the others the run
/// time, the car and the time), so a long history costs a pass over one track's index entries;
/// only the few rows kept are read whole. All of it is one read transaction, so runs committed
/// meanwhile do not make the counts and the points disagree.
/// </summary>
internal static class TrackHistoryQuery
{
    private const string Table = RunHistoryRows.Table;

    public static TrackHistory Read(SqliteConnection connection, string track, int budget, int longest, DateTimeOffset recentSince)
    {
        using var transaction = connection.BeginTransaction(deferred: true);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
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
        RunHistoryRows.Read(command, $"SELECT {RunHistoryRows.Columns} FROM {Table} WHERE id IN (SELECT value FROM json_each($ids)) AND {RunHistoryRows.Readable} ORDER BY id", spread);
        var longestRuns = new List<RecordedRun>();
        command.Parameters.AddWithValue("$longest", Math.Max(0, longest));
        RunHistoryRows.Read(command, $"SELECT {RunHistoryRows.Columns} FROM {Table} WHERE track = $track AND {RunHistoryRows.Readable} ORDER BY run_seconds DESC, id LIMIT $longest", longestRuns);
        var recent = new List<RecentRun>();
        // Record writes every time in one round-trip format, so the times sort as text.
        command.Parameters.AddWithValue("$since", recentSince.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
        command.CommandText = $"SELECT time_utc, {RunHistoryRows.Caps} FROM {Table} WHERE track = $track AND time_utc >= $since AND typeof(time_utc) = 'text' ORDER BY time_utc, id";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                if (RunHistoryRows.TryTime(reader.GetString(0), out var at))
                    recent.Add(new RecentRun(at, RunHistoryRows.CapsAt(reader, 1)));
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
}
