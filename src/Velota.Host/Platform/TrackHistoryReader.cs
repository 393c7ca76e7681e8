using Microsoft.Data.Sqlite;
using Velota.Host.Storage;

namespace Velota.Host.Platform;

/// <summary>
/// Reads tracks' histories on the thread pool with a read-only connection of its own, so a long
/// history never holds up a frame. Each read waits first for the writes posted before it was asked
/// for, so it sees every run recorded up to then; reads take turns on the one connection.
/// </summary>
internal sealed class TrackHistoryReader(string path, DatabaseWriter writer) : IDisposable
{
    private readonly object gate = new();
    private SqliteConnection? connection;
    private bool disposed;

    /// <summary>Starts the read and returns at once; the task carries the history or the read's failure.</summary>
    public Task<TrackHistory> Read(string track, int budget, int longest, DateTimeOffset recentSince)
    {
        var mark = writer.Mark();
        return Task.Run(() =>
        {
            writer.WaitUntilApplied(mark);
            lock (gate)
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                connection ??= DatabaseFile.OpenReader(path);
                try
                {
                    return TrackHistoryQuery.Read(connection, track, budget, longest, recentSince);
                }
                catch
                {
                    // The next read starts on a fresh connection rather than one a failure left behind.
                    connection.Dispose();
                    connection = null;
                    throw;
                }
            }
        });
    }

    /// <summary>Waits for a read under way and closes the connection.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection?.Dispose();
            connection = null;
        }
    }
}
