namespace Velota.Host.Platform;

/// <summary>What reading a file in the data folder came to.</summary>
public enum DataFileState
{
    /// <summary>There is no such file, or no absolute data folder to look in.</summary>
    Missing,

    /// <summary>The file is larger than the reader takes; it was not read.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (<see cref="DataFile.Problem"/> says why).</summary>
    Unreadable,

    /// <summary>The file was read whole (<see cref="DataFile.Text"/>).</summary>
    Read,
}

/// <summary>A file in the data folder as <see cref="ILocalSystem.ReadDataFile"/> found it: its path, its text once read, or why it was not.</summary>
public readonly record struct DataFile(DataFileState State, string Path, string Text = "", string Problem = "");
