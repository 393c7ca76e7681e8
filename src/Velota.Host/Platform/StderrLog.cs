namespace Velota.Host.Platform;

/// <summary>A log that writes to standard error only, for runs that keep nothing on disk.</summary>
public sealed class StderrLog : ILog
{
    /// <inheritdoc />
    public void Info(string message) => Console.Error.WriteLine($"info  {message}");

    /// <inheritdoc />
    public void Error(string message) => Console.Error.WriteLine($"error {message}");
}
