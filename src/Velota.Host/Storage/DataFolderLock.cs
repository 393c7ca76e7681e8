namespace Velota.Host.Storage;

/// <summary>
/// Claims a data folder for this process: <c>velota.lock</c> in it, opened with no sharing, which
/// on Unix is an advisory lock the system drops when the process dies, however it dies. Two copies
/// of the game on one folder would each keep the balances they read at start and the last writer
/// would win; the second one is refused instead.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "velota.lock";

    // What .NET reports when another open holds the file: the sharing violation on Windows, the
    // lock's EWOULDBLOCK on Unix.
    private const int SharingViolation = 32;
    private const int WouldBlock = 11;

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Claims <paramref name="dataFolder"/>, or says why not.</summary>
    /// <returns>The held lock, or null when another process holds it.</returns>
    /// <exception cref="IOException">The lock file cannot be made at all (a full disk, say).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // Read access is enough for the lock, so a read-only disk still gets as far as the
            // database, which then says what is wrong.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException held) when ((held.HResult & 0xFFFF) is SharingViolation or WouldBlock)
        {
            return null;
        }
    }

    /// <summary>Whether another process holds <paramref name="dataFolder"/> right now; for messages and tests.</summary>
    public static bool IsHeldElsewhere(string dataFolder)
    {
        using var probe = TryTake(dataFolder);
        return probe is null;
    }

    /// <summary>Releases the folder; the file stays, empty, for the next start.</summary>
    public void Dispose() => file.Dispose();
}
