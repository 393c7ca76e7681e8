/*
 * Checks how the data folder is chosen, created, refused and remarked on. The order is the
 * override, then VELOTA_DATA_DIR, then XDG_DATA_HOME on Linux alone, then the system's usual
 * place. Choose and Note get the environment as a function and the other folders as arguments, so
 * their cases never depend on the machine's own variables. Resolve and TryResolve create real
 * folders, which the tests keep inside a TempFolder.
 */
using Velota.Host.Platform;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Platform;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";
    private const string AppData = "/appdata";

    /// <summary>
    /// A blank value counts as unset. "~" means the home folder only when alone or before a slash,
    /// so "~someone/saves" is an ordinary relative name. A relative VELOTA_DATA_DIR is made
    /// absolute, but a relative XDG_DATA_HOME is ignored. The first two sources are used as given,
    /// while the others get a subfolder: "velota" on Linux, "Velota" elsewhere.
    /// </summary>
    public static TheoryData<string?, string?, string?, DesktopOs, string> Cases => new()
    {
        // override, VELOTA_DATA_DIR, XDG_DATA_HOME, system, expected
        { "/chosen", "/from-env", "/xdg", DesktopOs.Linux, "/chosen" },
        { "  ", "/from-env", "/xdg", DesktopOs.Linux, "/from-env" },
        { null, "/from-env", "/xdg", DesktopOs.Windows, "/from-env" },
        { null, "relative-env", null, DesktopOs.Linux, Path.GetFullPath("relative-env") },
        { null, "~", null, DesktopOs.Linux, "/home/player" },
        { null, "~/saves/velota", null, DesktopOs.MacOS, "/home/player/saves/velota" },
        { "~/chosen", "/from-env", null, DesktopOs.Linux, "/home/player/chosen" },
        { null, "~someone/saves", null, DesktopOs.Linux, Path.GetFullPath("~someone/saves") },
        { null, "", "/xdg", DesktopOs.Linux, "/xdg/velota" },
        { null, null, null, DesktopOs.Linux, "/home/player/.local/share/velota" },
        { null, null, "", DesktopOs.Linux, "/home/player/.local/share/velota" },
        { null, null, "relative/data", DesktopOs.Linux, "/home/player/.local/share/velota" },
        { null, null, "/xdg", DesktopOs.MacOS, "/home/player/Library/Application Support/Velota" },
        { null, null, "/xdg", DesktopOs.Windows, "/appdata/Velota" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Chooses_the_folder_by_precedence(string? overrideDirectory, string? velotaDir, string? xdgDataHome, DesktopOs os, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = velotaDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        var chosen = DataFolder.Choose(overrideDirectory, name => environment.GetValueOrDefault(name), os, Home, AppData);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void Resolve_creates_the_folder()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "nested", "data");

        // The override is null and the lookup answers for one variable only, so the folder must
        // come from the environment. Neither "nested" nor "data" exists yet, so both levels have
        // to be made.
        var resolved = DataFolder.Resolve(null, name => name == DataFolder.EnvironmentVariable ? wanted : null);

        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
    }

    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/below-it")]
    public void A_folder_that_cannot_be_made_is_a_problem_to_report_not_an_exception(string relative)
    {
        using var temp = new TempFolder();
        // A file in the way blocks both cases: a folder can neither take its name nor be made
        // beneath it.
        File.WriteAllText(temp.File("a-file"), "in the way");
        var wanted = Path.Combine(temp.Path, relative);

        Assert.False(DataFolder.TryResolve(wanted, _ => null, out var folder, out var problem));

        Assert.Equal("", folder);
        Assert.StartsWith($"cannot use the data folder \"{wanted}\": ", problem);
        // A usable folder in the same place still succeeds. Passing the problem as the assertion's
        // message shows the reason if it does not.
        Assert.True(DataFolder.TryResolve(temp.File("fine"), _ => null, out folder, out problem), problem);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_folder_too_long_for_the_saved_state_files_is_refused_before_anything_is_made(int overLimit, bool usable)
    {
        using var temp = new TempFolder();
        var wanted = temp.Path;
        // Each turn adds 51 characters, a separator and 50 letters, and the loop ends between 60
        // and 10 short of the target. That leaves 9 to 59 characters for the last name, so no
        // single name gets too long for the file system.
        while (wanted.Length < DataFolder.LongestFolderPath + overLimit - 60)
            wanted = Path.Combine(wanted, new string('d', 50));
        // Brings the path to exactly the limit, or one over it; the - 1 allows for the separator.
        // The limit counts bytes, so the sum holds while each character of the path takes one
        // byte.
        wanted = Path.Combine(wanted, new string('x', DataFolder.LongestFolderPath + overLimit - wanted.Length - 1));

        Assert.Equal(usable, DataFolder.TryResolve(wanted, _ => null, out _, out var problem));

        // On refusal the folder must not exist, so the length has to be checked before anything is
        // created.
        Assert.Equal(usable, Directory.Exists(wanted));
        if (!usable)
            Assert.Contains($"bytes long, and the saved state's files need a folder path of at most {DataFolder.LongestFolderPath}", problem);
    }

    [Theory]
    [InlineData(null, "saves", true)]
    [InlineData("chosen", "saves", false)]
    [InlineData(null, "/absolute/saves", false)]
    [InlineData(null, "~/saves", false)]
    [InlineData(null, null, false)]
    public void Only_a_relative_folder_from_the_environment_is_worth_a_note(string? overrideDirectory, string? fromEnvironment, bool noted)
    {
        // A note is due only if the result depends on the current folder. An override wins over
        // the variable, and absolute and "~" paths mean the same from anywhere.
        var note = DataFolder.Note(overrideDirectory, name => name == DataFolder.EnvironmentVariable ? fromEnvironment : null, "/work/saves");

        Assert.Equal(noted, note is not null);
        if (noted)
            Assert.Equal("VELOTA_DATA_DIR names the relative folder \"saves\"; it was taken from the current folder, /work/saves.", note);
    }
}
