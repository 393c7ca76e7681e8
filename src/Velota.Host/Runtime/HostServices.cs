using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Host.Runtime;

/// <summary>The platform pieces a host runs on: the log, the saved-state store, the platform, analytics and the run history.</summary>
/// <param name="Log">Where information and error lines go.</param>
/// <param name="Store">The key-value store of saved state.</param>
/// <param name="Platform">Links, quitting, version, data folder, screen wake.</param>
/// <param name="Analytics">Where custom events are recorded.</param>
/// <param name="RunHistory">Where finished runs are kept, dated by the host.</param>
public sealed record HostServices(ILog Log, IKeyValueStore Store, IPlatformServices Platform, IAnalytics Analytics, IRunHistory RunHistory)
{
    /// <summary>
    /// What opening the saved state had to recover from, if anything; the game tells the player
    /// once. The game sets it too, when its own checks bring back a backup's values.
    /// </summary>
    public SavedStateRecovery? Recovery { get; set; }

    /// <summary>Whether the saved state's writes still land; null for a store kept in memory, which cannot fail.</summary>
    public SaveHealth? SaveHealth { get; init; }

    /// <summary>The backups beside the save, for the game's own checks; none for a store kept in memory.</summary>
    public SavedBackups Backups { get; init; } = SavedBackups.None;

    /// <summary>Export and import of the save; refused for a store kept in memory.</summary>
    public ISaveTransfer SaveTransfer { get; init; } = NoSaveTransfer.Instance;

    /// <summary>
    /// These services on <paramref name="database"/> and its <paramref name="store"/>: its
    /// recovery, health and backups, and export and import offered in <paramref name="documents"/>.
    /// </summary>
    public HostServices On(GameDatabase database, SqliteKeyValueStore store, string documents, string home) =>
        On(database) with { SaveTransfer = new DatabaseSaveTransfer(database, store, Log, documents, home) };

    /// <summary>These services on <paramref name="database"/>: its recovery, its health and its backups.</summary>
    public HostServices On(GameDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        return this with { Recovery = database.Recovery, SaveHealth = database.Health, Backups = database.Backups };
    }

    /// <summary>Services that keep everything in memory: for tests and storeless headless runs.</summary>
    public static HostServices InMemory(ILog? log = null) =>
        new(log ?? new MemoryLog(), new MemoryKeyValueStore(), new HeadlessPlatformServices(Path.GetTempPath()), new MemoryAnalytics(), new MemoryRunHistory());
}
