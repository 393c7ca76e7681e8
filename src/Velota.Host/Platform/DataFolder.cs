namespace Velota.Host.Platform;

/// <summary>Finds the per-user folder where the game keeps its saved state and log.</summary>
public static class DataFolder
{
    /// <summary>Names a data folder that wins over the system's usual one.</summary>
    public const string EnvironmentVariable = "VELOTA_DATA_DIR";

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
        Directory.CreateDirectory(folder);
        return folder;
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
            return Path.GetFullPath(overrideDirectory);

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return Path.GetFullPath(fromEnvironment);

        return os switch
        {
            DesktopOs.Windows => Path.Combine(applicationDataDirectory, FolderName),
            DesktopOs.MacOS => Path.Combine(homeDirectory, "Library", "Application Support", FolderName),
            _ => Path.Combine(XdgDataHome(environment, homeDirectory), LinuxFolderName),
        };
    }

    // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored, not resolved
    // against whatever the working directory happens to be.
    private static string XdgDataHome(Func<string, string?> environment, string homeDirectory)
    {
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(homeDirectory, ".local", "share");
    }

    private static string HomeDirectory(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home)
            ? home
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}
