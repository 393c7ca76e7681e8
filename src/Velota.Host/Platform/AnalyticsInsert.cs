using Velota.Host.Storage;

namespace Velota.Host.Platform;

/// <summary>One analytics event, already dated and turned into JSON, queued for the background writer.</summary>
internal sealed class AnalyticsInsert(SqliteAnalytics analytics, string recorded, string name, string json) : IDatabaseWrite
{
    public ILog Log => analytics.Log;

    public WriteFailure? Apply() => analytics.Insert(recorded, name, json);
}
