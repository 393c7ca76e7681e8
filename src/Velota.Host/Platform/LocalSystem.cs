/*
 * Answers the game's questions about the machine from the process environment, the program path
 * and the data folder; a file read reports its outcome as a state, and throws for a name that is
 * not plain.
 */
namespace Velota.Host.Platform;

/// <summary>The machine the process runs on, with the data folder the host was given.</summary>
public sealed class LocalSystem(string dataFolder) : ILocalSystem
{
    /// <inheritdoc />
    public string? EnvironmentVariable(string name) => Environment.GetEnvironmentVariable(name);

    /// <inheritdoc />
    public bool HasProgram(string name) => InstalledApplications.IsOnPath(name);

    /// <inheritdoc />
    public DataFile ReadDataFile(string fileName, long maxBytes)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.IndexOfAny(['/', '\\']) >= 0 || fileName is "." or "..")
            throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));
        // A relative folder would resolve against the working folder, so it counts as missing,
        // with an empty path and no disk access.
        if (string.IsNullOrEmpty(dataFolder) || !Path.IsPathFullyQualified(dataFolder))
            return new DataFile(DataFileState.Missing, "");
        var path = Path.Combine(dataFolder, fileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return new DataFile(DataFileState.Missing, path);
            // Checked before loading: with maxBytes 100, a 100-byte file is read and a 101-byte
            // one is not.
            if (file.Length > maxBytes)
                return new DataFile(DataFileState.TooLarge, path);
            return new DataFile(DataFileState.Read, path, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file deleted after the existence check also lands here, as unreadable rather than
            // missing.
            return new DataFile(DataFileState.Unreadable, path, Problem: e.Message);
        }
    }
}
