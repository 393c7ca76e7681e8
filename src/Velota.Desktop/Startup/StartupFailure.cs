using System.Diagnostics.CodeAnalysis;
using Velota.Host.Platform;

namespace Velota.Desktop.Startup;

/// <summary>
/// What the player sees when the game cannot start or stops on an error nothing else caught: one
/// readable line on standard error and a non-zero status, with the details kept in the log file
/// rather than a stack trace on the console.
/// </summary>
internal static class StartupFailure
{
    /// <summary>Exit status when the game could not start, or stopped on an unexpected error.</summary>
    public const int Status = 1;

    private const string WriteCheckName = ".velota-write-check";
    private const string Otherwise = "or choose another data folder with --data-dir or VELOTA_DATA_DIR";

    private static FileLog? details;

    /// <summary>
    /// Checks that files can be made in <paramref name="folder"/> and opens the log there, or prints
    /// why not and answers false.
    /// </summary>
    public static bool TryOpenLog(string folder, [NotNullWhen(true)] out FileLog? log) => TryOpenLog(folder, Console.Error, out log);

    /// <summary>As <see cref="TryOpenLog(string, out FileLog?)"/>, saying why not to <paramref name="errors"/>.</summary>
    public static bool TryOpenLog(string folder, TextWriter errors, [NotNullWhen(true)] out FileLog? log)
    {
        log = null;
        try
        {
            // The saved state makes files beside itself (its journal, its backups); a folder that
            // takes none would otherwise show only as a save that cannot be opened.
            using (new FileStream(Path.Combine(folder, WriteCheckName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"velota: cannot write in the data folder {folder} ({refused.Message}); make it writable, {Otherwise}.");
            return false;
        }
        try
        {
            log = new FileLog(folder);
            details = log;
            return true;
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(LogProblem(folder, refused));
            return false;
        }
    }

    /// <summary>The sentence for a log that cannot be opened in <paramref name="folder"/>.</summary>
    internal static string LogProblem(string folder, Exception refused)
    {
        var path = Path.Combine(folder, FileLog.FileName);
        if (Directory.Exists(path))
            return $"velota: the log {path} is a folder, not a file; move it out of the way, {Otherwise}.";
        if (File.Exists(path))
            return $"velota: the log {path} cannot be written ({refused.Message}); make it writable, {Otherwise}.";
        return $"velota: cannot write in the data folder {folder} ({refused.Message}); make it writable, {Otherwise}.";
    }

    /// <summary>
    /// Keeps the details of <paramref name="unexpected"/> in the log. Meant as an exception filter,
    /// which runs before the log is closed on the way out; always true.
    /// </summary>
    public static bool Record(Exception unexpected)
    {
        if (details is { FileFailed: false } log)
            log.ErrorInFileOnly($"Stopped by an unexpected error: {unexpected}");
        return true;
    }

    /// <summary>Prints the one line for <paramref name="unexpected"/> and answers the exit status.</summary>
    public static int Report(Exception unexpected) => Report(unexpected, Console.Error);

    /// <summary><see cref="Report(Exception)"/> onto <paramref name="console"/>.</summary>
    internal static int Report(Exception unexpected, TextWriter console)
    {
        var message = unexpected.Message.ReplaceLineEndings(" ");
        console.WriteLine(details is { FileFailed: false } log
            ? $"velota: stopped by an unexpected error: {message} (the details are in {log.Path})"
            : $"velota: stopped by an unexpected error: {message} ({unexpected.GetType().Name}; no log file was written)");
        return Status;
    }
}
