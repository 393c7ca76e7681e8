using Velota.Host.Storage;

namespace Velota.Host.Platform;

/// <summary>A finished run, already dated, queued for the background writer.</summary>
internal sealed class RunHistoryInsert(SqliteRunHistory history, string recorded, FinishedRun run) : IDatabaseWrite
{
    public ILog Log => history.Log;

    public WriteFailure? Apply() => history.Insert(recorded, run);
}
