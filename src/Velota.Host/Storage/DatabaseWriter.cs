using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// Commits the game's writes on a thread of its own, with a connection only that thread uses, so a
/// synced commit never stalls a frame. Writes are applied one at a time in the order they were
/// posted, so a batch's begin, sets and commit stay one transaction and nothing from outside it
/// lands inside. Failures are handed back and logged on the game's thread at its next post or
/// flush, so logs need not be thread-safe.
/// </summary>
internal sealed class DatabaseWriter : IDisposable
{
    // Far more than a run's end ever queues; only a game writing faster than the disk can commit
    // for a long while fills it, and then a post waits rather than holding ever more in memory.
    private const int Capacity = 4096;

    private readonly object gate = new();
    // Made at its full size: how far the disk falls behind is the machine's business, and a
    // queue that grew with it would allocate in the middle of a run.
    private readonly Queue<QueuedWrite> queue = new(Capacity);
    private readonly ConcurrentQueue<(ILog Log, string Message)> failures = new();
    private readonly SaveHealth health;
    private readonly string folder;
    private readonly SqliteConnection connection;
    private readonly Thread thread;
    private long posted;
    private long applied;
    private bool stopping;
    private bool stopped;
    // Writer thread only: whether a store batch is open, and whether its transaction was lost.
    private bool inBatch;
    private bool batchLost;

    public DatabaseWriter(string path)
    {
        folder = Path.GetDirectoryName(path)!;
        connection = DatabaseFile.OpenWriter(path);
        health = new SaveHealth(Flush);
        thread = new Thread(Run) { IsBackground = true, Name = "Saved-state writer" };
        thread.Start();
    }

    /// <summary>Whether the writes land; the game tells the player once when they stop landing.</summary>
    public SaveHealth Health => health;

    /// <summary>The writer's own connection: only for work that runs on its thread.</summary>
    public SqliteConnection Connection => connection;

    /// <summary>Queues <paramref name="write"/> behind every earlier one and returns at once.</summary>
    public void Post(IDatabaseWrite write) => Post(QueuedWrite.Of(write));

    /// <summary>Queues a change of the key-value store behind every earlier write and returns at once.</summary>
    public void Post(KeyValueCommitter committer, KeyValueWrite change) => Post(QueuedWrite.Of(committer, change));

    private void Post(QueuedWrite write)
    {
        lock (gate)
        {
            if (stopped)
            {
                failures.Enqueue((write.Log, "A value was not saved: the saved state is already closed."));
            }
            else
            {
                while (queue.Count >= Capacity)
                    Monitor.Wait(gate);
                queue.Enqueue(write);
                posted++;
                Monitor.PulseAll(gate);
            }
        }
        ReportFailures();
    }

    /// <summary>Waits until every write posted so far has been committed (or refused and logged).</summary>
    public void Flush()
    {
        lock (gate)
        {
            var target = posted;
            while (applied < target)
                Monitor.Wait(gate);
        }
        ReportFailures();
    }

    /// <summary>How many writes were posted so far; a reader on another thread waits for them with <see cref="WaitUntilApplied"/>.</summary>
    public long Mark()
    {
        lock (gate)
            return posted;
    }

    /// <summary>
    /// Waits on any thread until the first <paramref name="mark"/> writes are committed (or refused).
    /// Unlike <see cref="Flush"/> it reports nothing, so refusals stay for the game's thread to log.
    /// </summary>
    public void WaitUntilApplied(long mark)
    {
        lock (gate)
        {
            while (applied < mark && !stopped)
                Monitor.Wait(gate);
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> with the writer's connection after every earlier write and waits
    /// for it; its exception, if any, is thrown here. Once the writer has stopped it runs at once.
    /// </summary>
    public void Invoke(Action<SqliteConnection> work)
    {
        var call = new Call(work, connection);
        lock (gate)
        {
            if (!stopped)
            {
                queue.Enqueue(QueuedWrite.Of(call));
                posted++;
                Monitor.PulseAll(gate);
            }
        }
        Flush();
        if (!call.Ran)
            call.Apply();
        call.Failure?.Throw();
    }

    /// <summary>Commits everything queued, stops the thread and closes its connection.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (stopping)
                return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        connection.Dispose();
        ReportFailures();
    }

    private void Run()
    {
        while (true)
        {
            QueuedWrite write;
            lock (gate)
            {
                while (queue.Count == 0 && !stopping)
                    Monitor.Wait(gate);
                if (queue.Count == 0)
                {
                    stopped = true;
                    return;
                }
                write = queue.Dequeue();
            }
            var failure = ApplyInBatch(write);
            if (failure is { Kind: SaveTroubleKind.DiskError } other && SaveTrouble.IsOutOfRoom(folder))
                failure = other with { Kind = SaveTroubleKind.DiskFull };
            if (failure is { } refused)
            {
                health.RecordFailure(refused.Kind, refused.Message);
                failures.Enqueue((write.Log, refused.Message));
            }
            lock (gate)
            {
                applied++;
                Monitor.PulseAll(gate);
            }
        }
    }

    // A batch is all or nothing: once its transaction could not start, or SQLite rolled it back
    // after a refused write (a full disk does), the rest of it is refused too rather than
    // committed piece by piece, which would save a balance without its digest.
    private WriteFailure? ApplyInBatch(QueuedWrite write)
    {
        if (inBatch && batchLost && !write.IsCall)
        {
            if (write.EndsBatch)
            {
                inBatch = batchLost = false;
                write.AbandonBatch();
                return null;
            }
            return new WriteFailure("A saved value was not written: the rest of its batch was refused.", SaveTroubleKind.DiskError);
        }
        if (inBatch && !write.IsCall && !write.EndsBatch && raw.sqlite3_get_autocommit(connection.Handle) != 0)
        {
            batchLost = true;
            return ApplyInBatch(write);
        }
        var failure = Apply(write);
        if (write.BeginsBatch)
        {
            inBatch = true;
            batchLost = failure is not null;
        }
        else if (write.EndsBatch)
        {
            inBatch = batchLost = false;
        }
        else if (inBatch && failure is not null)
        {
            batchLost = true;
        }
        return failure;
    }

    private static WriteFailure? Apply(QueuedWrite write)
    {
        try
        {
            return write.Apply();
        }
        catch (Exception unexpected)
        {
            // Nothing may escape this thread: it would end the game over a save that failed.
            return WriteFailure.Of($"Saving failed: {unexpected.Message}", unexpected);
        }
    }

    private void ReportFailures()
    {
        while (failures.TryDequeue(out var failure))
        {
            try
            {
                failure.Log.Error(failure.Message);
            }
            catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // The disk that refused the save may refuse the log line as well; the health
                // above already holds the failure for the player's notice.
            }
        }
    }

    private sealed class Call(Action<SqliteConnection> work, SqliteConnection connection) : IDatabaseWrite.ICall
    {
        public ILog Log { get; } = new MemoryLog();

        public bool Ran { get; private set; }

        public ExceptionDispatchInfo? Failure { get; private set; }

        public WriteFailure? Apply()
        {
            Ran = true;
            try
            {
                work(connection);
            }
            catch (Exception exception)
            {
                Failure = ExceptionDispatchInfo.Capture(exception);
            }
            return null;
        }
    }
}
