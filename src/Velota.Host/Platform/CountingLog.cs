namespace Velota.Host.Platform;

/// <summary>
/// Passes every line on to another log and counts the error lines, keeping the first few, so a
/// long run can say how many went wrong without holding all its lines in memory.
/// </summary>
public sealed class CountingLog : ILog
{
    /// <summary>Error messages kept in <see cref="FirstErrors"/>.</summary>
    public const int KeptErrors = 5;

    private readonly ILog inner;
    private readonly List<string> firstErrors = new(KeptErrors);
    private int errors;

    /// <summary>Counts what passes on to <paramref name="inner"/>.</summary>
    public CountingLog(ILog inner) => this.inner = inner ?? throw new ArgumentNullException(nameof(inner));

    /// <summary>Error lines so far.</summary>
    public int Errors => Volatile.Read(ref errors);

    /// <summary>The first <see cref="KeptErrors"/> error messages, oldest first.</summary>
    public IReadOnlyList<string> FirstErrors
    {
        get
        {
            lock (firstErrors)
                return firstErrors.ToArray();
        }
    }

    /// <inheritdoc />
    public void Info(string message) => inner.Info(message);

    /// <inheritdoc />
    public void Error(string message)
    {
        Interlocked.Increment(ref errors);
        lock (firstErrors)
        {
            if (firstErrors.Count < KeptErrors)
                firstErrors.Add(message);
        }
        inner.Error(message);
    }
}
