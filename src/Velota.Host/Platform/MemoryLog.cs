namespace Velota.Host.Platform;

/// <summary>
/// Keeps log lines in memory, for tests and the headless runner to read back, and optionally
/// passes each one on to another log. Safe to call from any thread.
/// </summary>
public sealed class MemoryLog : ILog
{
    private readonly object gate = new();
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];
    private readonly ILog? inner;

    /// <summary>Creates a log that only keeps lines.</summary>
    public MemoryLog()
    {
    }

    /// <summary>Creates a log that keeps lines and passes each on to <paramref name="inner"/>.</summary>
    public MemoryLog(ILog inner)
    {
        this.inner = inner ?? throw new ArgumentNullException(nameof(inner));
    }

    /// <summary>Every line so far, oldest first, each as <c>LEVEL message</c> (no timestamp).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return lines.ToArray();
        }
    }

    /// <summary>The messages of the error lines so far, oldest first.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (gate)
                return errors.ToArray();
        }
    }

    /// <inheritdoc />
    public void Info(string message)
    {
        lock (gate)
            lines.Add(LogLine.InfoLevel + " " + message);
        inner?.Info(message);
    }

    /// <inheritdoc />
    public void Error(string message)
    {
        lock (gate)
        {
            lines.Add(LogLine.ErrorLevel + " " + message);
            errors.Add(message);
        }
        inner?.Error(message);
    }
}
