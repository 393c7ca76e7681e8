using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// The game's SQLite database, <c>velota.db</c> in the data folder, shared by the host's stores.
/// It runs in WAL mode with full sync, so every committed write survives a crash or power cut,
/// and waits up to five seconds for another process using the same folder. A file that cannot be
/// opened or fails its check is moved aside as <c>velota.db.corrupt-yyyyMMdd-HHmmss</c> (never
/// deleted) and a fresh database is started, with one error line in the log.
/// </summary>
public sealed class GameDatabase : IDisposable
{
    /// <summary>The database's file name in the data folder.</summary>
    public const string FileName = "velota.db";

    private GameDatabase(SqliteConnection connection, string path, string? movedAsidePath)
    {
        Connection = connection;
        Path = path;
        MovedAsidePath = movedAsidePath;
    }

    /// <summary>The open connection, for the host's stores; they must not change its pragmas.</summary>
    public SqliteConnection Connection { get; }

    /// <summary>The full path of the database file.</summary>
    public string Path { get; }

    /// <summary>Whether a damaged database was moved aside and a fresh one started at open.</summary>
    public bool WasRecovered => MovedAsidePath is not null;

    /// <summary>Where the damaged database was moved to, when <see cref="WasRecovered"/>.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>Opens, or creates, the database in <paramref name="dataFolder"/>.</summary>
    /// <exception cref="SqliteException">The database is busy beyond the timeout, or even a fresh one cannot be created.</exception>
    /// <exception cref="IOException">A damaged database could not be moved aside.</exception>
    public static GameDatabase Open(string dataFolder, ILog log) => Open(dataFolder, log, TimeProvider.System);

    /// <summary>Opens the database, dating any moved-aside file by <paramref name="time"/>.</summary>
    internal static GameDatabase Open(string dataFolder, ILog log, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(time);
        Directory.CreateDirectory(dataFolder);
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(dataFolder), FileName);
        try
        {
            return new GameDatabase(DatabaseFile.OpenChecked(path), path, movedAsidePath: null);
        }
        catch (Exception damage) when (DatabaseFile.IsDamage(damage))
        {
            string aside;
            try
            {
                aside = DamagedFileMover.MoveAside(path, time.GetUtcNow());
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                log.Error($"Saved state {path} is unusable ({damage.Message}) and could not be moved aside: {moveFailure.Message}");
                throw;
            }
            log.Error($"Saved state {path} was unusable ({damage.Message}); moved it aside to {aside} and started a fresh one.");
            return new GameDatabase(DatabaseFile.OpenChecked(path), path, aside);
        }
    }

    /// <summary>Closes the database file.</summary>
    public void Dispose() => Connection.Dispose();
}
