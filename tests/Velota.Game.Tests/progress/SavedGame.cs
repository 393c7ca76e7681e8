using Velota.Game.Content;
using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

/// <summary>
/// The game over a real SQLite save in a temporary folder. Each boot opens the database afresh
/// and starts a new host with the process-wide managers, as launching the game does; a restart
/// closes everything first, and may edit the save in between as a player with a database tool would.
/// </summary>
internal sealed class SavedGame : IDisposable
{
    public static readonly DateTimeOffset Now = new(2025, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly DirectoryInfo folder;
    private readonly bool ownsFolder;
    private readonly Action<GameHost> firstScene;
    private GameDatabase? database;
    private SqliteKeyValueStore? store;
    private SqliteAnalytics? analytics;
    private SqliteRunHistory? runs;

    public SavedGame()
        : this(Directory.CreateTempSubdirectory("velota-progress-"), ownsFolder: true)
    {
    }

    /// <summary>Launches into <paramref name="firstScene"/> (the real menu, say), after <paramref name="seed"/> edits the fresh save.</summary>
    public SavedGame(Action<GameHost> firstScene, Action<IKeyValueStore> seed)
        : this(Directory.CreateTempSubdirectory("velota-progress-"), ownsFolder: true, firstScene, seed)
    {
    }

    /// <summary>Launches on a save another process wrote; the folder stays when this is disposed.</summary>
    public SavedGame(string existingFolder)
        : this(new DirectoryInfo(existingFolder), ownsFolder: false)
    {
    }

    private SavedGame(DirectoryInfo folder, bool ownsFolder, Action<GameHost>? firstScene = null, Action<IKeyValueStore>? seed = null)
    {
        this.folder = folder;
        this.ownsFolder = ownsFolder;
        this.firstScene = firstScene ?? (_ => { });
        Boot(seed);
    }

    public MemoryLog Log { get; } = new();

    /// <summary>The database the current boot opened, for its recovery flags.</summary>
    public GameDatabase Database => database!;

    public GameHost Host { get; private set; } = null!;

    public IKeyValueStore Store => store!;

    public SqliteAnalytics Analytics => analytics!;

    public SqliteRunHistory Runs => runs!;

    public static ScoresManager Scores => ScoresManager.Instance!;

    public static CarsManager Cars => CarsManager.Instance!;

    public static TrackManager Tracks => TrackManager.Instance!;

    public static CarColorManager Paints => CarColorManager.Instance!;

    /// <summary>The folder exports go to when the player names none; not made until the first export.</summary>
    public string DocumentsFolder => Path.Combine(folder.FullName, "Documents");

    /// <summary>Export and import of this game's save, as the settings screen uses them.</summary>
    public ISaveTransfer Transfer => Host.Services.SaveTransfer;

    /// <summary>The backups beside the save.</summary>
    public string BackupFolder => Path.Combine(folder.FullName, GameDatabase.BackupFolderName);

    /// <summary>Quits, optionally edits the closed save, and launches again.</summary>
    public void Restart(Action<IKeyValueStore>? edit = null)
    {
        Close();
        Boot(edit);
    }

    public void Dispose()
    {
        Close();
        if (ownsFolder)
            folder.Delete(recursive: true);
    }

    private void Boot(Action<IKeyValueStore>? edit)
    {
        var clock = new FixedTime(Now);
        database = GameDatabase.Open(folder.FullName, Log, ScoresManager.BalancesVerify);
        store = new SqliteKeyValueStore(database, Log);
        analytics = new SqliteAnalytics(database, Log, clock);
        runs = new SqliteRunHistory(database, Log, clock);
        edit?.Invoke(store);
        var services = new HostServices(Log, store, new HeadlessPlatformServices(folder.FullName), analytics, runs)
            .On(database, store, DocumentsFolder, folder.FullName);
        Host = new GameHost(services, seed: 1);
        Host.Boot(new SceneCatalog([new SceneDefinition("menu", firstScene)], PersistentObjects.Build), 0);
    }

    private void Close()
    {
        Host?.Quit();
        ManagerInstances.Forget();
        runs?.Dispose();
        analytics?.Dispose();
        store?.Dispose();
        database?.Dispose();
    }
}
