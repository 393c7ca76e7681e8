using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// The writer thread's side of the key-value store: applies its queued writes to the table and
/// keeps whether a batch's transaction is open, which only that thread may know.
/// </summary>
internal sealed class KeyValueCommitter(KeyValueTable table, ILog log)
{
    private bool batchOpen;

    public ILog Log => log;

    public KeyValueTable Table => table;

    public WriteFailure? Apply(in KeyValueWrite write)
    {
        try
        {
            switch (write.Kind)
            {
                case KeyValueWriteKind.Set:
                    table.Write(write.Key, write.Entry);
                    return null;
                case KeyValueWriteKind.Delete:
                    table.Delete(write.Key);
                    return null;
                case KeyValueWriteKind.BeginBatch:
                    return Begin();
                default:
                    return Commit();
            }
        }
        catch (SqliteException exception)
        {
            return WriteFailure.Of(write.Kind == KeyValueWriteKind.Delete
                ? $"Deleting saved value '{write.Key}' failed: {exception.Message}"
                : $"Saving value '{write.Key}' failed: {exception.Message}", exception);
        }
    }

    private WriteFailure? Begin()
    {
        try
        {
            table.Begin();
        }
        catch (SqliteException exception)
        {
            // Without a transaction each set still commits on its own, as outside a batch.
            batchOpen = false;
            return WriteFailure.Of($"Starting a batch of saved values failed: {exception.Message}", exception);
        }
        batchOpen = true;
        return null;
    }

    /// <summary>Ends the open batch, if any, without committing what part of it landed.</summary>
    public void Abandon()
    {
        if (!batchOpen)
            return;
        batchOpen = false;
        table.TryRollback();
    }

    private WriteFailure? Commit()
    {
        if (!batchOpen)
            return null;
        batchOpen = false;
        try
        {
            table.Commit();
        }
        catch (SqliteException exception)
        {
            table.TryRollback();
            return WriteFailure.Of($"Saving a batch of values failed: {exception.Message}", exception);
        }
        return null;
    }
}
