namespace Velota.Host.Storage;

/// <summary>
/// Copies the player's save out to a file, and brings one back in. Folders and files are named by
/// the player, as typed: relative names are taken inside <see cref="DefaultFolder"/>, <c>~</c>
/// is the home folder. Every answer is a result the game shows the player; nothing throws.
/// </summary>
public interface ISaveTransfer
{
    /// <summary>The folder offered first: the player's documents folder.</summary>
    string DefaultFolder { get; }

    /// <summary>The save files (<c>.db</c>) in <paramref name="folder"/>, newest first, at most <paramref name="most"/>; none when it is no folder.</summary>
    IReadOnlyList<string> SavesIn(string folder, int most);

    /// <summary>Writes a checked copy of the save into <paramref name="folder"/> under a name no file there has yet.</summary>
    SaveTransferResult Export(string folder);

    /// <summary>
    /// Checks <paramref name="file"/> and, only when it is a sound save of this game, keeps the
    /// current save as a backup and puts the file's content in its place.
    /// </summary>
    SaveTransferResult Import(string file);
}

/// <summary>What an export or import did, or why it did nothing.</summary>
/// <param name="Succeeded">Whether the file was written, or the save replaced.</param>
/// <param name="Path">The file written or read, as a full path; null when the typed name was no path.</param>
/// <param name="Reason">Why nothing was done, for the player; empty on success.</param>
/// <param name="KeptAs">The backup holding the save an import replaced; null when there was nothing to keep.</param>
public sealed record SaveTransferResult(bool Succeeded, string? Path, string Reason, string? KeptAs = null)
{
    /// <summary>A refusal of <paramref name="path"/> for <paramref name="reason"/>.</summary>
    public static SaveTransferResult Refused(string? path, string reason) => new(false, path, reason);
}

/// <summary>The transfer of a save kept in memory, which has no file to copy: every request is refused.</summary>
public sealed class NoSaveTransfer : ISaveTransfer
{
    /// <summary>The one instance.</summary>
    public static NoSaveTransfer Instance { get; } = new();

    private NoSaveTransfer()
    {
    }

    /// <inheritdoc />
    public string DefaultFolder => "";

    /// <inheritdoc />
    public IReadOnlyList<string> SavesIn(string folder, int most) => [];

    /// <inheritdoc />
    public SaveTransferResult Export(string folder) => SaveTransferResult.Refused(null, "this game keeps its progress in memory only");

    /// <inheritdoc />
    public SaveTransferResult Import(string file) => SaveTransferResult.Refused(null, "this game keeps its progress in memory only");
}
