namespace Velota.Host.Platform;

/// <summary>Finds the per-user folder where the game keeps its saved state and log.</summary>
public static class DataFolder
{
    /// <summary>Names a data folder that wins over the system's usual one.</summary>
    public const string EnvironmentVariable = "VELOTA_DATA_DIR";

    /// <summary>
    /// The longest path, in UTF-8 bytes, that SQLite opens on Unix; a longer one fails as if the
    /// file could not be opened at all.
    /// </summary>
    public const int LongestFilePath = 512;

    // The longest name the saved state gives a file it opens inside the folder: the journal of a
    // backup while it is being written.
    private const string LongestNameInside = "backups/velota-000000-yyyyMMdd-HHmmss.db.partial-journal";

    /// <summary>The longest data folder path, in UTF-8 bytes, that leaves room for every file of the saved state.</summary>
    public static int LongestFolderPath => LongestFilePath - 1 - LongestNameInside.Length;

    private const string LinuxFolderName = "velota";
    private const string FolderName = "Velota";

    /// <summary>Resolves the data folder from the process environment and creates it.</summary>
    /// <param name="overrideDirectory">A folder chosen on the command line; wins when given.</param>
    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable);

    /// <summary>Resolves the data folder with the environment read through <paramref name="environment"/>, and creates it.</summary>
    /// <param name="overrideDirectory">A folder chosen on the command line; wins when given.</param>
    /// <param name="environment">Returns an environment variable's value, or null when it is unset.</param>
    public static string Resolve(string? overrideDirectory, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var os = DesktopOsDetection.Current;
        var folder = Choose(
            overrideDirectory,
            environment,
            os,
            HomeDirectory(environment),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        var bytes = System.Text.Encoding.UTF8.GetByteCount(folder);
        if (bytes > LongestFolderPath)
            throw new PathTooLongException(
                $"its path is {bytes} bytes long, and the saved state's files need a folder path of at most {LongestFolderPath}; choose a shorter one.");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// A line for the log when the folder was not named as it is used: a relative
    /// <see cref="EnvironmentVariable"/> is taken from the current folder, which changes with where
    /// the game is started; null otherwise.
    /// </summary>
    public static string? Note(string? overrideDirectory, Func<string, string?> environment, string folder)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
            return null;
        var named = environment(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(named) || Path.IsPathRooted(named) || StartsAtHome(named))
            return null;
        return $"{EnvironmentVariable} names the relative folder \"{named}\"; it was taken from the current folder, {folder}.";
    }

    /// <summary>
    /// Resolves and creates the data folder like <see cref="Resolve(string?)"/>, but reports a
    /// folder that cannot be made (a file in the way, no permission, a malformed path) as a
    /// sentence for the player instead of throwing.
    /// </summary>
    /// <param name="overrideDirectory">A folder chosen on the command line; wins when given.</param>
    /// <param name="folder">The created folder, when this returns true.</param>
    /// <param name="problem">Why the folder cannot be used, when this returns false.</param>
    public static bool TryResolve(string? overrideDirectory, out string folder, out string problem) =>
        TryResolve(overrideDirectory, Environment.GetEnvironmentVariable, out folder, out problem);

    /// <summary>
    /// <see cref="TryResolve(string?, out string, out string)"/> with the environment read through
    /// <paramref name="environment"/>.
    /// </summary>
    public static bool TryResolve(string? overrideDirectory, Func<string, string?> environment, out string folder, out string problem)
    {
        try
        {
            folder = Resolve(overrideDirectory, environment);
            problem = "";
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            folder = "";
            var named = string.IsNullOrWhiteSpace(overrideDirectory) ? "the data folder" : $"the data folder \"{overrideDirectory}\"";
            problem = $"cannot use {named}: {failure.Message}";
            return false;
        }
    }

    /// <summary>Picks the folder without touching the disk.</summary>
    internal static string Choose(
        string? overrideDirectory,
        Func<string, string?> environment,
        DesktopOs os,
        string homeDirectory,
        string applicationDataDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
            return FullPath(overrideDirectory, homeDirectory);

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return FullPath(fromEnvironment, homeDirectory);

        return os switch
        {
            DesktopOs.Windows => Path.Combine(applicationDataDirectory, FolderName),
            DesktopOs.MacOS => Path.Combine(homeDirectory, "Library", "Application Support", FolderName),
            _ => Path.Combine(XdgDataHome(environment, homeDirectory), LinuxFolderName),
        };
    }

    // A shell expands a leading ~ only where it stands alone, not after "--data-dir=" nor inside
    // quotes in a profile, so the game does it: a folder literally named "~" is never meant.
    private static string FullPath(string named, string homeDirectory)
    {
        if (named == "~")
            return Path.GetFullPath(homeDirectory);
        if (StartsAtHome(named))
            return Path.GetFullPath(Path.Combine(homeDirectory, named[2..]));
        return Path.GetFullPath(named);
    }

    private static bool StartsAtHome(string named) =>
        named == "~" || named.StartsWith("~/", StringComparison.Ordinal)
        || (Path.DirectorySeparatorChar == '\\' && named.StartsWith("~\\", StringComparison.Ordinal));

    // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored, not resolved
    // against whatever the working directory happens to be.
    private static string XdgDataHome(Func<string, string?> environment, string homeDirectory)
    {
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(homeDirectory, ".local", "share");
    }

    /// <summary>The home folder: <c>HOME</c> when it is a full path, else the system's user profile.</summary>
    internal static string HomeDirectory(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home)
            ? home
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}
