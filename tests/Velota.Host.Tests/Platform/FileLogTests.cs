/*
 * Checks the log that writes each line to a file and a console, and the log kept in memory.
 * FixedTime makes the timestamps predictable, and xUnit creates the class anew for each test, so
 * each has its own TempFolder, disposed afterwards. Two tests write to /dev/full, a device that
 * opens normally and refuses writes, to show that failures are counted and reported but not
 * thrown.
 */
using Velota.Host.Platform;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// The two-hour offset exposes a missing conversion: 05:06:07.890 at +02:00 must be written as
    /// 03:06:07.890Z.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2025, 3, 4, 5, 6, 7, 890, TimeSpan.FromHours(2));

    private readonly TempFolder folder = new();

    [Fact]
    public void Writes_both_levels_timestamped_in_utc_to_the_file_and_the_console()
    {
        var console = new StringWriter();
        using (var log = new FileLog(folder.Path, console, new FixedTime(Now)))
        {
            log.Info("started");
            // A line break inside a message continues the same entry: the rest is indented by four
            // spaces and has no timestamp or level.
            log.Error("failed\nat frame 3");
        }

        string[] expected =
        [
            "2025-03-04T03:06:07.890Z INFO started",
            "2025-03-04T03:06:07.890Z ERROR failed",
            "    at frame 3",
        ];
        Assert.Equal(expected, File.ReadAllLines(folder.File(FileLog.FileName)));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Keeps_the_previous_run_as_log_1()
    {
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each turn, before the next log opens the folder. Every
            // opening moves the current file to the previous name and replaces what was there, so
            // after three runs the first is gone.
            using var log = new FileLog(folder.Path, TextWriter.Null, new FixedTime(Now));
            log.Info(run + " run");
        }

        Assert.EndsWith("third run", Assert.Single(File.ReadAllLines(folder.File(FileLog.FileName))));
        Assert.EndsWith("second run", Assert.Single(File.ReadAllLines(folder.File(FileLog.PreviousFileName))));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole_and_reach_the_file_at_once()
    {
        const int Threads = 8;
        const int LinesEach = 200;
        // Stays open until the test ends, so the reader further down must allow the file to be
        // shared for writing.
        using var log = new FileLog(folder.Path, TextWriter.Null, new FixedTime(Now));

        // 8 × 200 = 1600 lines, each ending in 100 x's. Two lines mixed together would break the
        // pattern or change the count.
        Parallel.For(0, Threads, thread =>
        {
            for (var i = 0; i < LinesEach; i++)
                log.Info($"thread {thread} line {i} " + new string('x', 100));
        });

        // Read while the log is still open: every line must already be flushed.
        using var reader = new StreamReader(new FileStream(folder.File(FileLog.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Threads * LinesEach, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\S+Z INFO thread \d line \d+ x{100}$", line));
    }

    [Fact]
    public void A_device_that_refuses_every_write_is_given_up_once_and_never_throws()
    {
        if (!File.Exists("/dev/full"))
            return; // Only Unix systems have a device that is always full.
        var console = new StringWriter();
        // Takes a stream that is already open, since the device is a file of its own and not a
        // folder to put a log in.
        var log = new FileLog("/dev/full", new FileStream("/dev/full", FileMode.Open, FileAccess.Write), console, new FixedTime(Now));

        log.Info("before the disk filled");
        for (var i = 0; i < 5; i++)
            log.Error($"refused write {i}");
        log.ErrorInFileOnly("a stack trace");
        log.Dispose();
        log.Error("after closing");

        var lines = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, line => line.Contains("The log file /dev/full can no longer be written", StringComparison.Ordinal));
        // One info, five refused errors and the line after closing make 7, and the single notice
        // about the file makes 8. The stack trace was meant for the file only, so it must not turn
        // up here.
        Assert.Equal(7 + 1, lines.Length);
        Assert.DoesNotContain(lines, line => line.Contains("a stack trace", StringComparison.Ordinal));
        Assert.Equal(7, log.LostLines);
    }

    [Fact]
    public void A_console_that_fails_as_well_still_throws_nothing()
    {
        if (!File.Exists("/dev/full"))
            return;
        using var log = new FileLog("/dev/full", new FileStream("/dev/full", FileMode.Open, FileAccess.Write), new RefusingWriter(), new FixedTime(Now));

        log.Error("nowhere to go");
        log.Info("still nowhere");

        // With the console failing too, no notice can be shown, so these two properties are the
        // only sign of the lost lines.
        Assert.True(log.FileFailed);
        Assert.Equal(2, log.LostLines);
    }

    [Fact]
    public void Memory_log_keeps_lines_and_errors_and_passes_them_on()
    {
        var inner = new MemoryLog();
        var log = new MemoryLog(inner);

        log.Info("loaded");
        log.Error("lost");

        // Lines carry the level in front, while Errors holds the bare message.
        Assert.Equal(["INFO loaded", "ERROR lost"], log.Lines);
        Assert.Equal(["lost"], log.Errors);
        Assert.Equal(log.Lines, inner.Lines);
    }

    public void Dispose() => folder.Dispose();

    // Standard error redirected to a file on the same full disk.
    private sealed class RefusingWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The base class sends its other Write and WriteLine overloads through this one, so
        /// overriding it makes text of any kind fail.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
