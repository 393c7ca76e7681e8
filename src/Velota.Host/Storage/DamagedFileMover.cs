using System.Globalization;

namespace Velota.Host.Storage;

/// <summary>Moves a damaged database and its WAL companions aside under a dated name; nothing is ever deleted.</summary>
internal static class DamagedFileMover
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.corrupt-yyyyMMdd-HHmmss</c> (with <c>-2</c>,
    /// <c>-3</c>… when taken) and its -wal and -shm files to the same name plus their suffix, so
    /// the set still opens together for anyone trying to rescue it.
    /// </summary>
    /// <returns>The new name of the main file.</returns>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var baseName = $"{path}.corrupt-{stamp}";
        var target = baseName;
        for (var counter = 2; IsTaken(target); counter++)
            target = $"{baseName}-{counter.ToString(CultureInfo.InvariantCulture)}";

        Move(path, target);
        foreach (var suffix in Companions)
            Move(path + suffix, target + suffix);
        return target;
    }

    private static bool IsTaken(string target)
    {
        if (Exists(target))
            return true;
        foreach (var suffix in Companions)
        {
            if (Exists(target + suffix))
                return true;
        }
        return false;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private static void Move(string from, string to)
    {
        if (File.Exists(from))
            File.Move(from, to);
        else if (Directory.Exists(from))
            Directory.Move(from, to);
    }
}
