namespace Velota.Host.Platform;

/// <summary>
/// Where exported saves go by default, and how a folder or file the player types is read: a
/// leading <c>~</c> is the home folder, a relative name is taken inside the default folder, and
/// the result is a full path. The text is only ever used as a path, never handed to a shell.
/// </summary>
public static class SaveFolders
{
    /// <summary>The player's documents folder, read from the process environment and the system's settings.</summary>
    public static string Documents() =>
        Documents(DesktopOsDetection.Current, Environment.GetEnvironmentVariable, ReadIfPresent, Home(),
            Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments));

    /// <summary>The player's home folder, which a typed <c>~</c> stands for.</summary>
    public static string Home() => DataFolder.HomeDirectory(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The documents folder: on Linux the XDG user folder named DOCUMENTS (in
    /// <c>user-dirs.dirs</c> under the XDG config folder), else <c>~/Documents</c>; elsewhere the
    /// system's own documents folder.
    /// </summary>
    /// <param name="readFile">Returns a text file's content, or null when it cannot be read.</param>
    public static string Documents(DesktopOs os, Func<string, string?> environment, Func<string, string?> readFile, string home, string systemDocuments)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(readFile);
        if (os != DesktopOs.Linux)
            return string.IsNullOrEmpty(systemDocuments) ? Path.Combine(home, "Documents") : systemDocuments;
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(home, ".config");
        return UserDirsDocuments(readFile(Path.Combine(config, "user-dirs.dirs")), home) ?? Path.Combine(home, "Documents");
    }

    /// <summary>
    /// The full path the player means by <paramref name="typed"/>: empty is
    /// <paramref name="defaultFolder"/>, <c>~</c> starts at <paramref name="home"/>, anything
    /// else relative is inside <paramref name="defaultFolder"/>.
    /// </summary>
    /// <returns>The full path, or null when the text cannot be a path on this system.</returns>
    public static string? Resolve(string typed, string defaultFolder, string home)
    {
        ArgumentNullException.ThrowIfNull(typed);
        var text = typed.Trim();
        try
        {
            if (text.Length == 0)
                return Path.GetFullPath(defaultFolder);
            if (text == "~")
                return Path.GetFullPath(home);
            if (text.StartsWith("~/", StringComparison.Ordinal) || (Path.DirectorySeparatorChar == '\\' && text.StartsWith("~\\", StringComparison.Ordinal)))
                return Path.GetFullPath(Path.Combine(home, text[2..]));
            return Path.GetFullPath(text, Path.GetFullPath(defaultFolder));
        }
        catch (Exception unusable) when (unusable is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    // Lines look like XDG_DOCUMENTS_DIR="$HOME/Documents"; only $HOME may be used inside, and a
    // value that is the home folder itself means the user turned the folder off.
    private static string? UserDirsDocuments(string? settings, string home)
    {
        if (settings is null)
            return null;
        foreach (var raw in settings.Split('\n'))
        {
            var line = raw.Trim();
            const string Key = "XDG_DOCUMENTS_DIR=";
            if (!line.StartsWith(Key, StringComparison.Ordinal))
                continue;
            var value = line[Key.Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
                value = home + value["$HOME".Length..];
            if (!Path.IsPathFullyQualified(value) || Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home))
                return null;
            return value;
        }
        return null;
    }

    private static string? ReadIfPresent(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
