namespace Velota.Host.Platform;

/// <summary>
/// The desktop's share sheet: the picture and a text file of the same name go into a "shared"
/// folder in the data folder, the text onto the clipboard, and the folder opens in the file
/// manager, so the player can drop both into whatever program they post with. Without a
/// clipboard or file manager (a headless run) only the files are written.
/// </summary>
public sealed class FolderShareSheet : IShareSheet
{
    /// <summary>The folder in the data folder that shared files go to.</summary>
    public const string FolderName = "shared";

    private readonly ILog log;
    private readonly IClipboard? clipboard;
    private readonly IFolderOpener? opener;

    /// <summary>Shares into <paramref name="dataFolder"/>/shared, with an optional clipboard and file manager.</summary>
    public FolderShareSheet(string dataFolder, ILog log, IClipboard? clipboard = null, IFolderOpener? opener = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.clipboard = clipboard;
        this.opener = opener;
    }

    /// <summary>Where shared files are written.</summary>
    public string Folder { get; }

    /// <inheritdoc />
    /// <remarks>
    /// Only the picture's file name is kept, so a path in it cannot write outside
    /// <see cref="Folder"/>. A missing picture still shares the text, with an error line.
    /// </remarks>
    public ShareResult Share(SharedPost post)
    {
        ArgumentNullException.ThrowIfNull(post);
        var name = Path.GetFileName(post.PicturePath);
        if (string.IsNullOrEmpty(name))
        {
            log.Error($"Nothing shared: '{post.PicturePath}' names no picture file.");
            return new ShareResult(false, false, Folder);
        }
        try
        {
            Directory.CreateDirectory(Folder);
            if (File.Exists(post.PicturePath))
                File.Copy(post.PicturePath, Path.Combine(Folder, name), overwrite: true);
            else
                log.Error($"The picture {post.PicturePath} was not there to share; only its text is shared.");
            File.WriteAllText(Path.Combine(Folder, Path.ChangeExtension(name, ".txt")), post.Subject + "\n\n" + post.Text + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the shared files to {Folder}: {e.Message}");
            return new ShareResult(false, false, Folder);
        }

        if (clipboard is not null && !clipboard.SetText(post.Text))
            log.Error("The share text could not be put on the clipboard.");
        if (opener is null)
        {
            log.Info($"Shared {name} and its text in {Folder}.");
            return new ShareResult(true, false, Folder);
        }
        if (opener.OpenFolder(Folder))
            return new ShareResult(true, true, Folder);
        log.Error($"Shared {name} in {Folder}, but no file manager could be opened there.");
        return new ShareResult(true, false, Folder);
    }
}
