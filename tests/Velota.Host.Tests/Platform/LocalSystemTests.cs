/*
 * Checks the lookup of an installed application along a path list and the reading of a named file
 * from the data folder. The lookup is given its path text and its existence check, so it searches
 * no real folder, whereas most reads use a real temporary one. Both accept plain names only, but a
 * bad application name gives false and a bad file name throws.
 */
using Velota.Host.Platform;

namespace Velota.Host.Tests.Platform;

public sealed class LocalSystemTests
{
    [Theory]
    [InlineData("com.facebook.katana", true)]
    [InlineData("../bin/sh", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("a/b", false)]
    public void Applications_are_looked_up_by_plain_name_in_the_path_folders_only(string name, bool found)
    {
        var looked = new List<string>();
        // Notes every path asked about, so the last assertion can show that the relative entry was
        // skipped. The one path that exists lies in the third entry, so the search must go on past
        // a miss.
        bool Exists(string path)
        {
            looked.Add(path);
            return path == "/opt/apps/com.facebook.katana";
        }
        Assert.Equal(found, InstalledApplications.IsOnPath(name, "relative/dir:/usr/bin:/opt/apps", windows: false, Exists));
        Assert.DoesNotContain(looked, path => path.StartsWith("relative", StringComparison.Ordinal));
    }

    /// <summary>
    /// The existence check says yes to everything, so the answer can only come from the missing
    /// path list.
    /// </summary>
    [Fact]
    public void With_no_path_nothing_is_installed() =>
        Assert.False(InstalledApplications.IsOnPath("anything", null, windows: false, _ => true));

    [Fact]
    public void A_data_file_is_read_whole_and_one_too_large_or_missing_is_told_apart()
    {
        var folder = Directory.CreateTempSubdirectory("velota-system-").FullName;
        try
        {
            var system = new LocalSystem(folder);
            var path = Path.Combine(folder, "settings.json");
            Assert.Equal(new DataFile(DataFileState.Missing, path), system.ReadDataFile("settings.json", 8));
            File.WriteAllText(path, "12345678");
            // The second argument is the largest size accepted. The eight-byte file is read at 8
            // and is too large at 7, and in that case no text is returned.
            Assert.Equal(new DataFile(DataFileState.Read, path, "12345678"), system.ReadDataFile("settings.json", 8));
            Assert.Equal(new DataFile(DataFileState.TooLarge, path), system.ReadDataFile("settings.json", 7));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_relative_data_folder_has_no_files()
    {
        var system = new LocalSystem("relative/data");
        Assert.Equal(DataFileState.Missing, system.ReadDataFile("settings.json", 100).State);
    }

    /// <summary>
    /// The backslash is refused on every system, even where it is an ordinary character in a file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("../velota.db")]
    [InlineData("sub/settings.json")]
    [InlineData("sub\\settings.json")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_that_reaches_outside_the_data_folder_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => new LocalSystem(Path.GetTempPath()).ReadDataFile(name, 100));
}
