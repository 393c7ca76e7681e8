/*
 * Checks how the default documents folder is found on each system and how a folder typed by the
 * player turns into a path. The documents cases pass the environment and the file reader in as
 * delegates, so the outcome rests on the row alone and the paths asked for can be recorded. The
 * typed cases resolve against a fixed home and its Documents folder.
 */
using Velota.Host.Platform;

namespace Velota.Host.Tests.Platform;

public sealed class SaveFoldersTests
{
    private const string Home = "/home/lena";

    /// <summary>
    /// A row holds a label for the failure message, the system, the value of XDG_CONFIG_HOME, the
    /// text of user-dirs.dirs and the expected folder. Null text means there is no such file.
    /// </summary>
    public static TheoryData<string, DesktopOs, string?, string?, string> DocumentsCases => new()
    {
        { "the XDG folder, with $HOME", DesktopOs.Linux, null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"\n", "/home/lena/Dokumente" },
        { "the XDG folder, absolute", DesktopOs.Linux, null, "XDG_DOCUMENTS_DIR=\"/data/docs\"", "/data/docs" },
        { "the XDG folder under XDG_CONFIG_HOME", DesktopOs.Linux, "/etc/lena", "XDG_DOCUMENTS_DIR=\"$HOME/Papers\"", "/home/lena/Papers" },
        { "no user-dirs file", DesktopOs.Linux, null, null, "/home/lena/Documents" },
        { "the folder turned off (the home itself)", DesktopOs.Linux, null, "XDG_DOCUMENTS_DIR=\"$HOME/\"", "/home/lena/Documents" },
        { "a relative value", DesktopOs.Linux, null, "XDG_DOCUMENTS_DIR=\"Documents\"", "/home/lena/Documents" },
        { "macOS's own folder", DesktopOs.MacOS, null, "XDG_DOCUMENTS_DIR=\"/ignored\"", "/Users/lena/Documents" },
    };

    [Theory]
    [MemberData(nameof(DocumentsCases))]
    public void The_documents_folder_follows_the_system(string what, DesktopOs os, string? configHome, string? userDirs, string expected)
    {
        // Only the place of the file moves with XDG_CONFIG_HOME: with "/etc/lena" it is
        // /etc/lena/user-dirs.dirs, yet $HOME inside it still becomes /home/lena.
        var config = configHome ?? Home + "/.config";
        var read = new List<string>();
        var found = SaveFolders.Documents(os, name => name == "XDG_CONFIG_HOME" ? configHome : null,
            path =>
            {
                read.Add(path);
                return path == config + "/user-dirs.dirs" ? userDirs : null;
            },
            Home, "/Users/lena/Documents");

        Assert.True(expected == found, $"{what}: {found}");
        // Exactly one read is expected, also when the file is missing.
        if (os == DesktopOs.Linux)
            Assert.Equal([config + "/user-dirs.dirs"], read);
    }

    /// <summary>
    /// Relative text is joined to the documents folder and ".." is folded away, so "../Desktop/"
    /// gives "/home/lena/Desktop/" with its last slash kept. A tilde means home only when alone or
    /// before a slash, which makes "~user" a plain folder name.
    /// </summary>
    [Theory]
    [InlineData("", "/home/lena/Documents")]
    [InlineData("   ", "/home/lena/Documents")]
    [InlineData("~", "/home/lena")]
    [InlineData("~/saves", "/home/lena/saves")]
    [InlineData("old saves", "/home/lena/Documents/old saves")]
    [InlineData("../Desktop/", "/home/lena/Desktop/")]
    [InlineData("/mnt/usb/velota.db", "/mnt/usb/velota.db")]
    [InlineData("~user", "/home/lena/Documents/~user")]
    public void A_typed_folder_is_resolved_as_the_player_means_it(string typed, string expected)
    {
        Assert.Equal(expected, SaveFolders.Resolve(typed, Home + "/Documents", Home));
    }

    [Fact]
    public void Text_that_cannot_be_a_path_is_no_folder()
    {
        // A NUL character cannot stand in a path; the answer is null, not an exception.
        Assert.Null(SaveFolders.Resolve("a\0b", Home + "/Documents", Home));
    }
}
