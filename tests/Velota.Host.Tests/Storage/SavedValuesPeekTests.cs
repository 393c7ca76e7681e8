/*
 * Checks SavedValuesPeek.Read, which fetches the values under a key prefix from a save without a
 * full GameDatabase open. One test writes a real save, peeks at it and then opens it fully, to
 * show that the peek left nothing behind that would get in the way. The other peeks at a missing,
 * empty or garbage file and expects no values and an unchanged folder.
 */
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Storage;

public sealed class SavedValuesPeekTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Reads_only_the_keys_under_the_prefix_and_leaves_the_save_to_a_full_open()
    {
        using (var database = GameDatabase.Open(folder.Path, log))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            store.SetInt("window.width", 960);
            store.SetString("window.note", "kept");
            // Shares its letters with the prefix but lacks the dot, so it must not match
            // "window.".
            store.SetInt("windows", 3);
            store.SetInt("caps", 500);
        }

        var peeked = SavedValuesPeek.Read(folder.Path, "window.");

        Assert.Equal(960, peeked.GetInt("window.width"));
        Assert.Equal("kept", peeked.GetString("window.note"));
        Assert.False(peeked.HasKey("windows"));
        Assert.False(peeked.HasKey("caps"));
        // The peek closed the file for real: the full open takes it without recovery.
        using var again = GameDatabase.Open(folder.Path, log);
        Assert.False(again.WasRecovered);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("empty")]
    [InlineData("garbage")]
    public void A_missing_or_unreadable_save_reads_as_no_values_and_is_left_as_it_was(string kind)
    {
        var path = folder.File(GameDatabase.FileName);
        byte[]? content = kind switch
        {
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 37))],
            _ => null,
        };
        if (content is not null)
            File.WriteAllBytes(path, content);

        var peeked = SavedValuesPeek.Read(folder.Path, "window.");

        Assert.False(peeked.HasKey("window.width"));
        // Nothing made beside it, nothing changed in it.
        string[] expected = content is null ? [] : [GameDatabase.FileName];
        // Listing the whole folder would also reveal a -wal or -shm file, or a database created
        // where there was none.
        Assert.Equal(expected, Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        if (content is not null)
            Assert.Equal(content, File.ReadAllBytes(path));
    }
}
