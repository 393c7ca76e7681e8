using Velota.Host.Platform;

namespace Velota.Desktop.Fuzz;

/// <summary>Passes lines on to another log and counts the error lines, keeping the first.</summary>
internal sealed class CountingLog(ILog inner) : ILog
{
    /// <summary>Error lines written so far.</summary>
    public int Errors { get; private set; }

    /// <summary>The first error line, or null.</summary>
    public string? FirstError { get; private set; }

    public void Info(string message) => inner.Info(message);

    public void Error(string message)
    {
        Errors++;
        FirstError ??= message;
        inner.Error(message);
    }
}
