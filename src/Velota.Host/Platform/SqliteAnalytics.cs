using System.Globalization;
using Microsoft.Data.Sqlite;
using Velota.Host.Storage;

namespace Velota.Host.Platform;

/// <summary>
/// Keeps analytics events in the game database, one row each with its UTC time, name and
/// parameters as JSON. Nothing leaves the machine. Events are dated at once and committed by the
/// database's background writer, behind every earlier write. A failed write is logged, never
/// thrown, so a full disk does not stop a run.
/// </summary>
public sealed class SqliteAnalytics : IAnalytics, IDisposable
{
    private readonly SqliteConnection connection;
    private readonly DatabaseWriter writer;
    private readonly ILog log;
    private readonly TimeProvider time;
    private readonly PreparedInsert insert;

    /// <summary>Records events in <paramref name="database"/>, timestamped by the system clock.</summary>
    public SqliteAnalytics(GameDatabase database, ILog log)
        : this(database, log, TimeProvider.System)
    {
    }

    /// <summary>Records events in <paramref name="database"/>, timestamped by <paramref name="time"/>.</summary>
    public SqliteAnalytics(GameDatabase database, ILog log, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(database);
        connection = database.Connection;
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        writer = database.Writer;
        insert = new PreparedInsert(writer,
            $"INSERT INTO {DatabaseSchema.AnalyticsTable} (time_utc, name, parameters) VALUES ($time, $name, $parameters)",
            ("$time", SqliteType.Text), ("$name", SqliteType.Text), ("$parameters", SqliteType.Text));
    }

    /// <inheritdoc />
    /// <exception cref="ArgumentException">A parameter is neither an int nor a string, or a name repeats.</exception>
    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var json = AnalyticsParameters.ToJson(parameters);
        var recorded = time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
        writer.Post(new AnalyticsInsert(this, recorded, name, json));
    }

    /// <summary>Every recorded event, oldest first, including those still on their way to the disk.</summary>
    public IReadOnlyList<AnalyticsEvent> ReadEvents()
    {
        writer.Flush();
        using var query = connection.CreateCommand();
        query.CommandText = $"SELECT time_utc, name, parameters FROM {DatabaseSchema.AnalyticsTable} ORDER BY id";
        using var reader = query.ExecuteReader();
        var events = new List<AnalyticsEvent>();
        while (reader.Read())
        {
            var recorded = DateTimeOffset.Parse(reader.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
            events.Add(new AnalyticsEvent(recorded, reader.GetString(1), AnalyticsParameters.FromJson(reader.GetString(2))));
        }
        return events;
    }

    internal ILog Log => log;

    /// <summary>Inserts one event's row; called on the writer's thread only.</summary>
    internal WriteFailure? Insert(string recorded, string name, string json) =>
        insert.Run(() => $"Analytics event '{name}' was not recorded", recorded, name, json);

    /// <summary>Commits every event recorded so far and releases the prepared command; the database stays open.</summary>
    public void Dispose() => insert.Dispose();
}
