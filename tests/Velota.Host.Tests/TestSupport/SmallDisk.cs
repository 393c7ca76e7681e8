using System.Diagnostics;

namespace Velota.Host.Tests.TestSupport;

/// <summary>
/// A real file system of a few megabytes (tmpfs) that a test can fill up and free again, or turn
/// read-only, to see what the saved state does when the disk refuses. Needs root on Linux.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";

    public SmallDisk(int megabytes = 4)
    {
        Path = Directory.CreateTempSubdirectory("velota-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", Path);
        Folder = System.IO.Path.Combine(Path, "data");
        Directory.CreateDirectory(Folder);
    }

    /// <summary>Why a test on it cannot run here, or null when it can.</summary>
    public static string? WhyNot { get; } = Probe();

    public string Path { get; }

    /// <summary>The data folder on the small disk.</summary>
    public string Folder { get; }

    /// <summary>Writes one file until the disk has no block left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, FillerName), FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full: what the test wanted.
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, FillerName));

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "a small tmpfs disk is only made on Linux";
        if (Environment.UserName != "root")
            return "mounting a small tmpfs disk needs root";
        try
        {
            using var disk = new SmallDisk(1);
            return null;
        }
        catch (Exception refused) when (refused is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"tmpfs could not be mounted here: {refused.Message}";
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {errors}");
    }
}
