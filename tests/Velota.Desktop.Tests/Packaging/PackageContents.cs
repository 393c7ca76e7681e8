/*
 * Loads a whole package into memory so that tests can query it after the archive is closed. Read
 * picks the format by the file name, .zip or else gzipped tar, and both branches fill the same
 * dictionary. Lookups are case-sensitive and need the path just as the archive stores it, top
 * folder included.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Velota.Desktop.Tests.Packaging;

/// <summary>The files of a .tar.gz or .zip package by path, with whether each may be run.</summary>
internal sealed class PackageContents
{
    private readonly Dictionary<string, (byte[] Bytes, bool Executable)> files = new(StringComparer.Ordinal);

    private PackageContents() { }

    public IEnumerable<string> Paths => files.Keys;

    public static PackageContents Read(string path)
    {
        var contents = new PackageContents();
        if (path.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(path);
            foreach (var entry in zip.Entries)
            {
                // Zip has no entry type for folders; their names end in a slash.
                if (entry.FullName.EndsWith('/'))
                    continue;
                using var stream = entry.Open();
                // The upper half of a zip entry's attributes holds the Unix mode, where the tool kept one.
                var mode = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0x1FF);
                // The mask 0x1FF keeps the nine permission bits. An entry stored without a Unix
                // mode gives 0 and counts as not executable.
                contents.files[entry.FullName] = (ReadAll(stream), mode.HasFlag(UnixFileMode.UserExecute));
            }
            return contents;
        }
        using var file = File.OpenRead(path);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            // Folders and links are left out, and so is an entry without a data stream. The data
            // is read before moving on, because the gzip stream can't go back.
            if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile) || entry.DataStream is null)
                continue;
            contents.files[entry.Name] = (ReadAll(entry.DataStream), entry.Mode.HasFlag(UnixFileMode.UserExecute));
        }
        return contents;
    }

    public bool Has(string path) => files.ContainsKey(path);

    public byte[] Bytes(string path) =>
        files.TryGetValue(path, out var file) ? file.Bytes : throw new Xunit.Sdk.XunitException($"the package has no {path}; it has {string.Join(", ", files.Keys.Order().Take(40))}");

    public string Text(string path) => System.Text.Encoding.UTF8.GetString(Bytes(path));

    /// <summary>
    /// Goes through Bytes first so that a missing path fails with the list of what is there,
    /// instead of passing for a file that can't be run.
    /// </summary>
    public bool IsExecutable(string path) => Bytes(path) is not null && files[path].Executable;

    private static byte[] ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
