namespace Velota.Host.Platform;

/// <summary>
/// What the game may learn of the machine it runs on: a settings file the player put in the data
/// folder, an environment variable, whether a program is installed. The host reads them, so the
/// game touches no file and no environment itself and a test can give it a machine of its own.
/// </summary>
public interface ILocalSystem
{
    /// <summary>The value of the environment variable <paramref name="name"/>, or null when it is not set.</summary>
    string? EnvironmentVariable(string name);

    /// <summary>Whether a program named <paramref name="name"/> is installed on the program path.</summary>
    bool HasProgram(string name);

    /// <summary>
    /// The file named <paramref name="fileName"/> in the data folder, read whole unless it is larger
    /// than <paramref name="maxBytes"/>. A name holding a folder separator is refused.
    /// </summary>
    DataFile ReadDataFile(string fileName, long maxBytes);
}
