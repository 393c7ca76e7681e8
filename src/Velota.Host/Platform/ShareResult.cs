namespace Velota.Host.Platform;

/// <summary>How far a share got, so the game can tell the player where their picture went.</summary>
/// <param name="Written">The picture and its text were handed over (written to <paramref name="Folder"/>).</param>
/// <param name="Shown">A program was opened on them (the file manager on the folder).</param>
/// <param name="Folder">Where the shared files are.</param>
public readonly record struct ShareResult(bool Written, bool Shown, string Folder);
