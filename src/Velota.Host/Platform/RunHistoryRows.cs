using System.Globalization;
using Microsoft.Data.Sqlite;
using Velota.Host.Storage;

namespace Velota.Host.Platform;

/// <summary>How the run history's rows are selected and read back, on whichever connection reads them.</summary>
internal static class RunHistoryRows
{
    public const string Table = DatabaseSchema.RunHistoryTable;

    // Only rows of the shape Record writes take part, so a hand-edited score of text can neither
    // throw nor outrank the real ones (SQLite sorts text above every number).
    public const string Readable = """
        typeof(time_utc) = 'text' AND julianday(time_utc) IS NOT NULL AND typeof(track) = 'text' AND typeof(car) = 'text'
        AND typeof(score) = 'integer' AND score BETWEEN -2147483648 AND 2147483647
        AND typeof(run_seconds) = 'real'
        """;

    // A caps figure edited into something else counts as not counted rather than hiding the run.
    public const string Caps = "CASE WHEN typeof(caps) = 'integer' AND caps BETWEEN -2147483648 AND 2147483647 THEN caps END";

    public const string Columns = "time_utc, track, car, score, run_seconds, " + Caps;

    public static void Read(SqliteCommand query, string sql, List<RecordedRun> runs)
    {
        query.CommandText = sql;
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            if (!TryTime(reader.GetString(0), out var recorded))
                continue;
            var run = new FinishedRun(reader.GetString(1), reader.GetString(2), reader.GetInt32(3), (float)reader.GetDouble(4), CapsAt(reader, 5));
            runs.Add(new RecordedRun(recorded, run));
        }
    }

    public static int? CapsAt(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt32(column);

    public static bool TryTime(string text, out DateTimeOffset utc)
    {
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
        {
            utc = default;
            return false;
        }
        utc = at.ToUniversalTime();
        return true;
    }
}
