using System.Text;

namespace Velota.Host.Platform;

/// <summary>
/// Writes each line, timestamped in UTC, to standard error and appends it to <c>velota.log</c> in
/// the data folder. The previous run's file is kept as <c>velota.log.1</c>. Every line is flushed
/// as it is written so a crash loses nothing that was logged; safe to call from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>The name of the current run's log file in the data folder.</summary>
    public const string FileName = "velota.log";

    /// <summary>The name the previous run's log file is kept under.</summary>
    public const string PreviousFileName = "velota.log.1";

    private readonly object gate = new();
    private readonly StreamWriter file;
    private readonly TextWriter console;
    private readonly TimeProvider time;
    private bool disposed;

    /// <summary>Starts the log in <paramref name="dataFolder"/>, writing to standard error as well.</summary>
    public FileLog(string dataFolder)
        : this(dataFolder, Console.Error, TimeProvider.System)
    {
    }

    /// <summary>Starts the log with a chosen console writer and clock.</summary>
    public FileLog(string dataFolder, TextWriter console, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        this.console = console ?? throw new ArgumentNullException(nameof(console));
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        Directory.CreateDirectory(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, FileName);
        KeepPreviousRun(Path, System.IO.Path.Combine(dataFolder, PreviousFileName));
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    /// <summary>The full path of the log file being written.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Info(string message) => Write(LogLine.InfoLevel, message);

    /// <inheritdoc />
    public void Error(string message) => Write(LogLine.ErrorLevel, message);

    /// <summary>Closes the log file; later lines go to standard error only.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            file.Dispose();
        }
    }

    private void Write(string level, string message)
    {
        var line = LogLine.Format(time.GetUtcNow(), level, message ?? string.Empty);
        lock (gate)
        {
            console.WriteLine(line);
            console.Flush();
            if (!disposed)
                file.WriteLine(line);
        }
    }

    private static void KeepPreviousRun(string current, string previous)
    {
        if (!File.Exists(current))
            return;
        try
        {
            File.Move(current, previous, overwrite: true);
        }
        catch (IOException)
        {
            // Another running copy of the game may hold the file where renaming an open file is
            // refused; appending to it then is better than losing either run's lines.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
