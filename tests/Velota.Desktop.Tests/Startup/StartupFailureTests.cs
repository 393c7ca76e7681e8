/*
 * Checks that a failure ends in one readable line and a failed status. The first test spoils a
 * data folder in one of several ways, runs the program on it through ProgramRunner, and reads the
 * exit code, the error output and what is left on disk. The second calls StartupFailure in
 * process: it opens the log, records a thrown exception, reports it to a console writer, and
 * compares the short line with the fuller entry in the log.
 */
using Velota.Desktop.Startup;
using Velota.Desktop.Tests.Window;
using Velota.Host.Platform;

namespace Velota.Desktop.Tests.Startup;

public class StartupFailureTests
{
    /// <summary>
    /// The first value picks the case in the test's switch, so a new row needs a branch there too;
    /// without one the folder stays sound and the run succeeds.
    /// </summary>
    public static TheoryData<string, int, string> Folders => new()
    {
        // what is wrong with the data folder, status, what the one line says
        { "log-is-a-folder", StartupFailure.Status, "velota.log is a folder, not a file; move it out of the way" },
        { "log-is-read-only", StartupFailure.Status, "velota.log cannot be written (" },
        { "folder-is-read-only", StartupFailure.Status, "velota: cannot write in the data folder " },
        { "folder-with-a-save-is-read-only", StartupFailure.Status, "velota: cannot write in the data folder " },
        { "path-too-long", Program.UsageError, "bytes long, and the saved state's files need a folder path of at most 455" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_data_folder_the_game_cannot_write_is_one_clear_line_and_a_failed_status(string fault, int status, string expected)
    {
        // ReadOnlyPath relies on Unix permission bits, or on chattr when the tests run as root.
        if (!OperatingSystem.IsLinux())
            return;
        using var scratch = new ScratchFolder();
        var folder = scratch.File("data");
        Directory.CreateDirectory(folder);
        ReadOnlyPath? readOnly = null;
        switch (fault)
        {
            case "log-is-a-folder":
                // A folder under the log's own name makes opening the log for writing fail.
                Directory.CreateDirectory(Path.Combine(folder, FileLog.FileName));
                break;
            case "log-is-read-only":
                File.WriteAllText(Path.Combine(folder, FileLog.FileName), "an earlier run\n");
                readOnly = new ReadOnlyPath(Path.Combine(folder, FileLog.FileName));
                break;
            case "folder-is-read-only":
                readOnly = new ReadOnlyPath(folder);
                break;
            case "folder-with-a-save-is-read-only":
                // A good run first, so that a save exists before the folder is locked; it has to
                // succeed, or the case would not test what it names.
                Assert.Equal(0, ProgramRunner.Run(["sim", "--scene", "0", "--seconds", "1", "--data-dir", folder]).ExitCode);
                readOnly = new ReadOnlyPath(folder);
                break;
            case "path-too-long":
                // Each round adds 61 characters, a separator and 60 letters, so a path of 50 ends
                // at 538 after eight rounds, well over the 455 limit. Each name stays short enough
                // for the file system, so only the total length is at fault. The long path is not
                // created here.
                while (folder.Length < 520)
                    folder = Path.Combine(folder, new string('d', 60));
                break;
        }

        ProgramRunner.Result run;
        // readOnly is null in the cases that lock nothing, which using accepts. In the others,
        // write access comes back here, before the scratch folder is cleaned up.
        using (readOnly)
            run = ProgramRunner.Run(["sim", "--seconds", "1", "--data-dir", folder]);

        Assert.Equal(status, run.ExitCode);
        Assert.StartsWith("velota: ", run.StandardError, StringComparison.Ordinal);
        Assert.Contains(expected, run.StandardError, StringComparison.Ordinal);
        // Together with the prefix check above, this rules out a stack trace or a second message.
        Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A save that merely cannot be written must not be set aside as corrupt. In the other
        // cases no save existed, and the failed run must not have begun one anywhere under the
        // scratch folder.
        if (fault == "folder-with-a-save-is-read-only")
            Assert.Empty(Directory.GetFiles(folder, "velota.db.corrupt-*"));
        else
            Assert.DoesNotContain("velota.db", string.Join(' ', Directory.EnumerateFileSystemEntries(scratch.Path, "*", SearchOption.AllDirectories)), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unexpected_error_is_one_line_naming_the_log_which_keeps_the_stack_trace()
    {
        using var scratch = new ScratchFolder();
        // Record and Report are not handed this log, yet the message below must name its path, so
        // opening it also makes it the log they use.
        Assert.True(StartupFailure.TryOpenLog(scratch.Path, out var log));
        using (log)
        {
            var console = new StringWriter();
            Exception thrown;
            try
            {
                // The line break in the message tests the one-line rule: the console shows a space
                // in its place.
                throw new InvalidOperationException("the table has no key\nsecond line");
            }
            catch (InvalidOperationException unexpected) when (StartupFailure.Record(unexpected))
            {
                thrown = unexpected;
            }

            Assert.Equal(StartupFailure.Status, StartupFailure.Report(thrown, console));

            Assert.Equal(
                $"velota: stopped by an unexpected error: the table has no key second line (the details are in {log.Path}){Environment.NewLine}",
                console.ToString());
        }
        // Read only after the using block has disposed the log, so that everything written is in
        // the file.
        var kept = File.ReadAllText(Path.Combine(scratch.Path, FileLog.FileName));
        Assert.Contains("ERROR Stopped by an unexpected error: System.InvalidOperationException: the table has no key", kept, StringComparison.Ordinal);
        // .NET starts each stack frame with these characters, so finding them shows that the trace
        // was kept.
        Assert.Contains("   at ", kept, StringComparison.Ordinal);
    }
}
