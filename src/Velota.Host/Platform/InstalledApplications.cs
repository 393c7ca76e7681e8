namespace Velota.Host.Platform;

/// <summary>
/// Tells whether a named application is installed on this desktop by looking for a program of
/// that name in the folders of the program path. It runs nothing and reads no file's contents.
/// </summary>
public static class InstalledApplications
{
    /// <summary>Whether <paramref name="name"/> is a program on this process's program path.</summary>
    public static bool IsOnPath(string name) =>
        IsOnPath(name, Environment.GetEnvironmentVariable("PATH"), OperatingSystem.IsWindows(), File.Exists);

    /// <summary>
    /// Whether <paramref name="name"/> is a program in one of <paramref name="pathVariable"/>'s
    /// folders. A name that is empty, holds a folder separator or a path-invalid character, or is
    /// "." or "..", is never looked up, so it cannot reach outside the path's folders; relative
    /// folders in the path are skipped, since they depend on the working folder.
    /// </summary>
    public static bool IsOnPath(string name, string? pathVariable, bool windows, Func<string, bool> fileExists)
    {
        if (!IsPlainName(name) || string.IsNullOrEmpty(pathVariable))
            return false;
        var separator = windows ? ';' : ':';
        foreach (var folder in pathVariable.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!Path.IsPathFullyQualified(folder))
                continue;
            if (fileExists(Path.Combine(folder, name)) || (windows && fileExists(Path.Combine(folder, name + ".exe"))))
                return true;
        }
        return false;
    }

    private static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
