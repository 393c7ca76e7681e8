using System.Text;

namespace Velota.Host.Platform;

/// <summary>
/// Writes each line, timestamped in UTC, to standard error and appends it to <c>velota.log</c> in
/// the data folder. The previous run's file is kept as <c>velota.log.1</c>. Every line is flushed
/// as it is written so a crash loses nothing that was logged; safe to call from any thread.
/// Once opened it never throws into a caller: a file the system stops taking (a full disk, a
/// removed drive) is given up with one line on standard error saying so, and the lines after it
/// are counted in <see cref="LostLines"/> while standard error still shows them.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>The name of the current run's log file in the data folder.</summary>
    public const string FileName = "velota.log";

    /// <summary>The name the previous run's log file is kept under.</summary>
    public const string PreviousFileName = "velota.log.1";

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly TimeProvider time;
    private StreamWriter? file;
    private bool disposed;
    private int lostLines;

    /// <summary>Starts the log in <paramref name="dataFolder"/>, writing to standard error as well.</summary>
    /// <exception cref="IOException">The log file cannot be opened for writing.</exception>
    /// <exception cref="UnauthorizedAccessException">The log file or the folder may not be written.</exception>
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
        file = Lines(stream);
    }

    /// <summary>A log onto a stream already open, named <paramref name="path"/> in its messages.</summary>
    internal FileLog(string path, Stream stream, TextWriter console, TimeProvider time)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        this.console = console ?? throw new ArgumentNullException(nameof(console));
        this.time = time ?? throw new ArgumentNullException(nameof(time));
        file = Lines(stream ?? throw new ArgumentNullException(nameof(stream)));
    }

    /// <summary>The full path of the log file being written.</summary>
    public string Path { get; }

    /// <summary>Lines that did not reach the file because it stopped taking them; all but the file-only details reached standard error.</summary>
    public int LostLines
    {
        get
        {
            lock (gate)
                return lostLines;
        }
    }

    /// <summary>Whether the file stopped taking lines this session.</summary>
    public bool FileFailed
    {
        get
        {
            lock (gate)
                return file is null && !disposed;
        }
    }

    /// <inheritdoc />
    public void Info(string message) => Write(LogLine.InfoLevel, message, toConsole: true);

    /// <inheritdoc />
    public void Error(string message) => Write(LogLine.ErrorLevel, message, toConsole: true);

    /// <summary>
    /// Writes an error line to the file alone: for details, such as a stack trace, that would bury
    /// the one readable line already shown on the console.
    /// </summary>
    public void ErrorInFileOnly(string message) => Write(LogLine.ErrorLevel, message, toConsole: false);

    /// <summary>Closes the log file; later lines go to standard error only.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            CloseFile();
        }
    }

    private void Write(string level, string message, bool toConsole)
    {
        var line = LogLine.Format(time.GetUtcNow(), level, message ?? string.Empty);
        lock (gate)
        {
            if (toConsole)
                WriteToConsole(line);
            if (disposed)
                return;
            if (file is null)
            {
                lostLines++;
                return;
            }
            try
            {
                file.WriteLine(line);
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUpFile(refused);
            }
        }
    }

    // A file that refused one line may hold half of it in its buffers; writing on would only
    // repeat the failure every line, so the file is closed for the rest of the session.
    private void GiveUpFile(Exception refused)
    {
        lostLines++;
        CloseFile();
        WriteToConsole(LogLine.Format(time.GetUtcNow(), LogLine.ErrorLevel,
            $"The log file {Path} can no longer be written ({refused.Message}); later lines go to standard error only."));
    }

    private void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            // The last buffered bytes had nowhere to go; the console has every line already.
        }
    }

    private void WriteToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
            console.Flush();
        }
        catch (Exception refused) when (refused is IOException or ObjectDisposedException)
        {
            // Standard error closed or on a full disk as well: nowhere is left to say it.
        }
    }

    private static StreamWriter Lines(Stream stream) =>
        new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };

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
