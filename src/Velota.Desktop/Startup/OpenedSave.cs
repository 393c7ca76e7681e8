using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Desktop.Startup;

/// <summary>
/// The player's save opened for a windowed start — the database with its store, analytics and run
/// history — opened on a thread of its own while the window opens, since neither needs the other.
/// </summary>
internal sealed class OpenedSave : IDisposable
{
    private OpenedSave(GameDatabase database, ILog log)
    {
        Database = database;
        Store = new SqliteKeyValueStore(database, log);
        Analytics = new SqliteAnalytics(database, log);
        Runs = new SqliteRunHistory(database, log);
    }

    public GameDatabase Database { get; }

    public SqliteKeyValueStore Store { get; }

    public SqliteAnalytics Analytics { get; }

    public SqliteRunHistory Runs { get; }

    /// <summary>Starts opening the save in <paramref name="folder"/>; the task's result is null with the reason when it is refused.</summary>
    public static Task<(OpenedSave? Save, SaveUnavailableException? Refusal)> Begin(string folder, ILog log) =>
        Task.Factory.StartNew(() =>
        {
            var database = SaveOpening.TryOpen(folder, log, out var refusal);
            if (database is null)
                return ((OpenedSave?)null, refusal);
            try
            {
                var save = new OpenedSave(database, log);
                StartupMarks.Note(StartupMarks.Step.Store);
                return (save, null);
            }
            catch
            {
                database.Dispose();
                throw;
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Closes the run history, analytics and store, then the database, as they were opened in reverse.</summary>
    public void Dispose()
    {
        Runs.Dispose();
        Analytics.Dispose();
        Store.Dispose();
        Database.Dispose();
    }
}
